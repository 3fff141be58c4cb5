namespace Grimwick.Game.Services.Ads;

/// <summary>
/// How long each full-screen kind runs and when the player may close it. An interstitial is a
/// still picture that closes from 3 s on; a video can be skipped from 5 s and ends at 10 s; a
/// rewarded video can be closed at any time but pays only when it reaches its end at 15 s.
/// </summary>
public sealed record FullScreenAdTiming(float ClosableAfter, float? EndsAfter)
{
    public static FullScreenAdTiming For(string kind) => kind switch
    {
        AdKinds.Rewarded => new(0f, 15f),
        AdKinds.Video => new(5f, 10f),
        _ => new(3f, null),
    };
}
