namespace Grimwick.Game.Core;

// The run-time state enumerations. Their numbers travel between components and over the
// network as plain integers, so each value is pinned.

/// <summary>What kind of game is running: a story level or an online match.</summary>
public enum gType
{
    single = 0,
    multi = 1,
    none = 2,
}

/// <summary>The local player's role in an online or bot match.</summary>
public enum MP_MODE
{
    Theif = 0,
    Neighbor = 1,
    None = 2,
}

/// <summary>How an online match was found.</summary>
public enum MP_TYPE
{
    QuickMatch = 0,
    PrivateMatch = 1,
    None = 2,
}

/// <summary>The thief's objective step in an online match.</summary>
public enum MP_TS
{
    ReachRoom = 0,
    CollectGiftBox = 1,
    Escape = 2,
}

/// <summary>Where the current online match stands.</summary>
public enum Mission_State
{
    PreLaunch = 0,
    Started = 1,
    TimeUp = 2,
    Caught = 3,
    Escaped = 4,
    Left = 5,
}
