namespace Grimwick.Game.Services;

/// <summary>The advert kinds as the network names them in its events.</summary>
public static class AdKinds
{
    public const string Interstitial = "INTERSTITIAL";
    public const string Video = "VIDEO";
    public const string Rewarded = "REWARD_AD";
    public const string Native = "NATIVE_AD";

    /// <summary>Kinds that cover the whole screen and hold the game while shown.</summary>
    public static bool IsFullScreen(string kind) => kind is Interstitial or Video or Rewarded;
}
