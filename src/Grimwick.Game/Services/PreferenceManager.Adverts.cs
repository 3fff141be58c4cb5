namespace Grimwick.Game.Core;

/// <summary>The simulated advert network's settings, kept with the saved game.</summary>
public static partial class PreferenceManager
{
    public const string AdFillRateKey = "AdFillRate";
    public const string AdLoadLatencyKey = "AdLoadLatency";
    public const string NonRewardedAdsOffKey = "NonRewardedAdsOff";

    /// <summary>The share of advert requests the simulated network fills, 0 to 1 (default: all).</summary>
    public static float GetAdFillRate() => Math.Clamp(Store.GetFloat(AdFillRateKey, 1f), 0f, 1f);
    public static void SetAdFillRate(float rate) => Store.SetFloat(AdFillRateKey, Math.Clamp(rate, 0f, 1f));

    /// <summary>Seconds the simulated network takes to answer a request (default 1).</summary>
    public static float GetAdLoadLatency() => Math.Max(0f, Store.GetFloat(AdLoadLatencyKey, 1f));
    public static void SetAdLoadLatency(float seconds) => Store.SetFloat(AdLoadLatencyKey, Math.Max(0f, seconds));

    /// <summary>When set, only the rewarded videos the player asks for are shown.</summary>
    public static bool GetNonRewardedAdsOff() => IsOne(NonRewardedAdsOffKey, 0);
    public static void SetNonRewardedAdsOff(bool off) => Store.SetInt(NonRewardedAdsOffKey, off ? 1 : 0);
}
