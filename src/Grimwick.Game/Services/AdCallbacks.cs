namespace Grimwick.Game.Services;

/// <summary>A cross-promotion picture of that kind and size has arrived.</summary>
public delegate void AdAvailableDelegate(AdTypes ad, AdSizes size);

/// <summary>The advert network has read its configuration and takes requests.</summary>
public delegate void AdMediationReadyDelegate();
