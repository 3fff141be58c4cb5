namespace Grimwick.Game.Services;

/// <summary>
/// A full-screen advert handed to the overlay: its kind, what it shows, and where the overlay
/// reports the player's click and the end (true when it was watched through to its end).
/// </summary>
public sealed record FullScreenAd(string Kind, string Tag, AdCreative Creative, Action<bool> Ended, Action Clicked);

/// <summary>Shows full-screen adverts; the game's overlay, or a stand-in in tests.</summary>
public interface IAdPresenter
{
    void Present(FullScreenAd ad);
}
