/*
 * Checks the 50 coin entry fee for an online match on its own, without a world or scene.
 * GrantFreeEntry may set a shared flag, and TakeFee reads it, takes what is due and clears it.
 */
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;

namespace Grimwick.Game.Tests.Multiplayer;

public sealed class EntryFeeTests
{
    /// <summary>
    /// Runs before every case, so no balance or free entry is carried over from another test.
    /// </summary>
    public EntryFeeTests() => GameStatics.Reset(new InMemoryKeyValueStore());

    [Theory]
    [InlineData(80, false, 30, 50)]
    [InlineData(50, false, 0, 50)]
    [InlineData(20, false, 0, 20)] // never below nothing
    [InlineData(30, true, 30, 0)] // the watched video pays the entry
    [InlineData(80, true, 30, 50)] // a video watched while the coins were there waives nothing
    public void The_fee_when_a_match_is_found(int balance, bool watchedVideo, int after, int taken)
    {
        PreferenceManager.SetCurrentBalance(balance);
        if (watchedVideo) OnlineMatchEntry.GrantFreeEntry();

        Assert.Equal(taken, OnlineMatchEntry.TakeFee());
        Assert.Equal(after, PreferenceManager.GetCurrentBalance());
        Assert.False(CentralVariables.WatchRewardedVideoToPlay);
    }

    [Fact]
    public void A_free_entry_counts_for_one_match_only()
    {
        PreferenceManager.SetCurrentBalance(60);
        // Set directly because GrantFreeEntry waives nothing when the coins are there, as with
        // these 60. The first call is free and the second takes 50, leaving 10.
        CentralVariables.WatchRewardedVideoToPlay = true;
        OnlineMatchEntry.TakeFee();
        OnlineMatchEntry.TakeFee();
        Assert.Equal(10, PreferenceManager.GetCurrentBalance());
    }
}
