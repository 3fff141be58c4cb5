using Grimwick.Engine.Rendering;

namespace Grimwick.Game.Services;

/// <summary>
/// What an advert shows: a made-up product with its colours and lines. The simulated network
/// picks one per filled request from a fixed set, so the same seed always shows the same advert;
/// the overlays draw it from shapes at run time.
/// </summary>
public sealed record AdCreative(string Title, string Tagline, string CallToAction, Color Background, Color Accent, Color Ink, int Pattern)
{
    private static readonly AdCreative[] Catalogue =
    [
        new("Pillow Fort Tycoon", "Build the comfiest fort on the block!", "PLAY FREE", Hex("#2b5fa8"), Hex("#ffd23f"), Color.White, 0),
        new("Snail Mail Racing", "The slowest race in the world. Win it anyway.", "RACE NOW", Hex("#3f8f4e"), Hex("#f2f5e9"), Color.White, 1),
        new("Lunchbox Legends", "Trade, collect and battle your sandwiches.", "GET IT", Hex("#c2462f"), Hex("#ffe8c2"), Color.White, 2),
        new("Paper Plane Pilot", "Fold it, throw it, fly it across the classroom.", "FLY FREE", Hex("#7a4fb3"), Hex("#9fe3ff"), Color.White, 1),
        new("Detention Escape", "Twelve puzzles. One bell. Get out before it rings.", "ESCAPE", Hex("#23262f"), Hex("#ff6f59"), Color.White, 0),
        new("Garden Gnome Rescue", "The gnomes are missing. Only you can find them.", "HELP NOW", Hex("#1e7f78"), Hex("#ffb4a2"), Color.White, 2),
    ];

    /// <summary>The house advert of Grimwick's own studio, shown where no cross-promotion picture has arrived.</summary>
    public static readonly AdCreative House =
        new("Grimwick Episode 2", "Vexley has a new house. Sneak in again!", "PLAY NOW", Hex("#1b1530"), Hex("#f5b700"), Color.White, 3);

    public static AdCreative Pick(int seed) => Catalogue[(int)((uint)seed % (uint)Catalogue.Length)];

    private static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;
}
