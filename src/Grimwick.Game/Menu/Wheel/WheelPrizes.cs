using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Localization;

namespace Grimwick.Game.Menu;

/// <summary>One turn of the wheel, decided before it turns: the odds entry used, the slot (1..8) and where the wheel stops.</summary>
public sealed record WheelSpin(int Entry, int Slot, float Angle);

/// <summary>
/// The fortune wheel's prize rules, for every screen that shows the wheel (the menu's and the
/// teaser room's). The prize is drawn before the turn from the odds entry that the stored
/// "SpinCount" points at; the first spin ever is free; the prize is paid once, at the end of the turn.
/// </summary>
public sealed class WheelPrizes(IReadOnlyList<Probabilty> odds, IReadOnlyList<RewardItem> rewards, Random random)
{
    public const int Slots = 8;
    public const float SlotDegrees = 360f / Slots;
    public const int MinTurns = 10;
    public const int MaxTurns = 19;

    private WheelSpin? _turning;

    public IReadOnlyList<RewardItem> Rewards => rewards;

    public static bool FreeSpinAvailable => PreferenceManager.GetSpinCount() < 0;

    /// <summary>Whether a turn has been decided and not yet paid.</summary>
    public bool IsTurning => _turning != null;

    /// <summary>
    /// Decides a turn: a free one when <paramref name="free"/> and the free spin is unused, or one
    /// paid for by a watched video. Null while a turn is still going, or for a free spin already used.
    /// </summary>
    public WheelSpin? Begin(bool free)
    {
        if (_turning != null) return null;
        // A video spin while the free one is unused takes the free one.
        if (FreeSpinAvailable) PreferenceManager.UpdateSpinCount(1);
        else if (free) return null;
        var entry = EntryFor(PreferenceManager.GetSpinCount());
        var slot = DrawSlot(entry);
        var turns = random.Next(MinTurns, MaxTurns + 1);
        return _turning = new WheelSpin(entry, slot, StopAngle(slot, turns));
    }

    /// <summary>Ends the turn: pays its prize into the stock and moves the attempt on. Null when no turn was going.</summary>
    public RewardItem? Finish(World world)
    {
        if (_turning is not { } spin) return null;
        _turning = null;
        PreferenceManager.UpdateSpinCount(PreferenceManager.GetSpinCount());
        var prize = PrizeOf(spin.Slot);
        if (prize != null) RewardPayment.Pay(world, prize, "FortuneWheel");
        return prize;
    }

    /// <summary>The odds entry a stored count (1..10) uses: one below it, 10 using entry 9.</summary>
    public static int EntryFor(int spinCount) => ((spinCount - 1) % 10 + 10) % 10;

    /// <summary>Where the wheel stops so that slot <paramref name="slot"/> is under the pointer.</summary>
    public static float StopAngle(int slot, int turns) => 360f * turns - SlotDegrees * (slot - 1) + SlotDegrees / 2f;

    /// <summary>A slot drawn from an odds entry; an entry with no usable slot is logged and draws from all eight.</summary>
    public int DrawSlot(int entry)
    {
        var listed = entry >= 0 && entry < odds.Count ? odds[entry].indexesForResults.Where(s => s is >= 1 and <= Slots).ToList() : [];
        if (listed.Count == 0)
        {
            Log.Write($"fortune wheel: odds entry {entry} lists no slot from 1 to {Slots}; drawing from all of them");
            return random.Next(1, Slots + 1);
        }
        return listed[random.Next(listed.Count)];
    }

    public RewardItem? PrizeOf(int slot) => slot >= 1 && slot <= rewards.Count ? rewards[slot - 1] : null;

    /// <summary>"30 Coins": the quantity and the prize's name in the current language, plural in English above one.</summary>
    public static string Describe(RewardItem prize)
    {
        var name = LocalizationText.GetLocalizeTextByKey(prize.name.ToString());
        var english = LocalizationText.Curlanguage == LocalizationText.GameLanguage.Language_EN;
        return $"{prize.rewardQuantity} {name}{(english && prize.rewardQuantity > 1 ? "s" : "")}";
    }
}
