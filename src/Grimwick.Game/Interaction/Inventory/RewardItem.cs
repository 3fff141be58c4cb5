namespace Grimwick.Game.Interaction;

/// <summary>A reward handed out by the daily gifts and the fortune wheel.</summary>
public sealed class RewardItem
{
    public RewardItemNames name;
    public int rewardQuantity;
    /// <summary>The picture shown on the reward's card (a sprite name).</summary>
    public string rewardThumbnail = "";
}
