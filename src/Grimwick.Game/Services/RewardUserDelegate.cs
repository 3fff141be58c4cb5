namespace Grimwick.Game.Services;

/// <summary>What the advert network reports for a rewarded video watched to the end.</summary>
public sealed record AdReward(string EventId, string RewardName, int RewardAmount);

/// <summary>Called once a rewarded video has been watched to the end; handlers pay their own amounts.</summary>
public delegate void RewardUserDelegate(AdReward ad);
