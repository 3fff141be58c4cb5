namespace Grimwick.Game.Core;

/// <summary>How the app is started: where saves live, what is recorded, which scene opens.</summary>
public sealed record GameAppOptions
{
    /// <summary>The save folder; null for the XDG data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>A file to append design events to; null records nothing.</summary>
    public string? AnalyticsFile { get; init; }

    /// <summary>The first scene; null for the start scene.</summary>
    public string? StartScene { get; init; }

    /// <summary>A story level to start straight in, as episode and level.</summary>
    public (int Episode, int Level)? Level { get; init; }

    public bool Headless { get; init; }

    /// <summary>An answer to the first start's privacy question given ahead (scripted runs); null asks the player.</summary>
    public bool? Consent { get; init; }

    /// <summary>Advert settings to keep in the saved game before the networks start; null leaves the saved one.</summary>
    public float? AdFillRate { get; init; }
    public float? AdLoadLatency { get; init; }
    public bool? NonRewardedAdsOff { get; init; }

    /// <summary>Start straight in an online match, asking for this role; null opens no match.</summary>
    public MP_MODE? Online { get; init; }

    /// <summary>The room server ("HOST:PORT"); null for the saved setting, else the one on this machine.</summary>
    public Multiplayer.RoomServerAddress? RoomServer { get; init; }

    /// <summary>The content server for downloaded episodes; null for the saved setting, else the one on this machine.</summary>
    public Uri? ContentServer { get; init; }

    /// <summary>Where a content server started inside the game takes its packs from; null for those built with the game.</summary>
    public string? BuiltPacks { get; init; }

    /// <summary>Seconds on the online match clock; null for the full five minutes.</summary>
    public int? MatchSeconds { get; init; }

    /// <summary>Where the app's report lines go ("scene: Menu" and the like).</summary>
    public Action<string> Report { get; init; } = _ => { };
}
