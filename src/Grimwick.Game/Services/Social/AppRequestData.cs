namespace Grimwick.Game.Services.Social;

/// <summary>An invitation to the game (an app request), as the social network describes it.</summary>
public sealed record AppRequestData
{
    public _Application? application { get; init; }
    public string? created_time { get; init; }
    public string? data { get; init; }
    public From? from { get; init; }
    public string? message { get; init; }
    public To? to { get; init; }
    public string? id { get; init; }
}

/// <summary>The application an invitation is for.</summary>
public sealed record _Application
{
    public string? category { get; init; }
    public string? link { get; init; }
    public string? name { get; init; }
    public string? id { get; init; }
}

/// <summary>Who sent an invitation.</summary>
public sealed record From
{
    public string? name { get; init; }
    public string? id { get; init; }
}

/// <summary>Who an invitation was sent to.</summary>
public sealed record To
{
    public string? name { get; init; }
    public string? id { get; init; }
}
