/*
 * Checks LightSelection.NearestReaching, which fills the caller's array with the lights whose
 * range touches a box, nearest to the viewer first, and returns how many it wrote. MakeLight
 * places lights along the x axis, so distances can be read off their positions. Tests through
 * Choose use a huge box, so that only the ranking counts; the later ones pass a small box to test
 * the reach as well.
 */
using System.Numerics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Rendering;

public class LightSelectionTests
{
    private readonly World _world = new();

    private Light MakeLight(string name, float x, LightType type = LightType.Point, float intensity = 1f, float range = 6f)
    {
        var obj = _world.CreateObject(name);
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        var light = obj.AddComponent<Light>();
        (light.type, light.intensity, light.range) = (type, intensity, range);
        return light;
    }

    /// <summary>
    /// Every light in these tests stands inside this box, so its range can never rule it out.
    /// </summary>
    private static readonly Bounds Everywhere = new(new Vector3(-1000f), new Vector3(1000f));

    private static string[] Choose(IReadOnlyList<Light> lights, Vector3 viewer, int slots = 8)
    {
        // Only the first count entries are read, as the rest of the array may be null. The scratch
        // array is as long as the slots because a shorter one is refused.
        var chosen = new Light?[slots];
        var count = LightSelection.NearestReaching(lights, Everywhere, viewer, chosen, new float[slots]);
        return chosen.Take(count).Select(l => l!.Object.Name).ToArray();
    }

    [Fact]
    public void Of_twelve_point_lights_the_eight_nearest_are_chosen_nearest_first()
    {
        // The shuffled order keeps the input order from passing as the answer. Light i stands at x
        // = 2i + 1, so seen from x = 30 the nearest are L11 at 7 m, L10 at 9 m and L9 at 11 m.
        var order = new[] { 7, 2, 11, 0, 9, 4, 1, 10, 3, 8, 6, 5 };
        var lights = order.Select(i => MakeLight($"L{i}", i * 2f + 1f)).ToList();

        Assert.Equal(["L0", "L1", "L2", "L3", "L4", "L5", "L6", "L7"], Choose(lights, Vector3.Zero));
        Assert.Equal(["L11", "L10", "L9"], Choose(lights, new Vector3(30f, 0f, 0f), slots: 3));
    }

    [Fact]
    public void Suns_and_lights_that_shine_not_at_all_are_left_out()
    {
        // The sun and the unlit lamp stand nearest to the viewer, so they would head the list if
        // they were let in.
        var lights = new List<Light>
        {
            MakeLight("Sun", 0f, LightType.Directional),
            MakeLight("Off", 0.5f, intensity: 0f),
            MakeLight("Lamp", 3f),
            MakeLight("Candle", 1f),
        };

        Assert.Equal(["Candle", "Lamp"], Choose(lights, Vector3.Zero));
    }

    [Fact]
    public void Scratch_shorter_than_the_slots_is_refused()
    {
        // The list of lights is empty, so the lengths must be checked even when there is nothing
        // to choose.
        Assert.Throws<ArgumentException>(() => LightSelection.NearestReaching([], Everywhere, Vector3.Zero, new Light?[8], new float[4]));
    }

    [Fact]
    public void Only_lights_whose_range_reaches_the_box_are_chosen_nearest_to_the_viewer_first()
    {
        // A box from x = 10 to 12; each light's reach is given so that some end just short of it.
        var lights = new List<Light>
        {
            MakeLight("ShortOfIt", 5f, range: 4.9f),
            MakeLight("JustInside", 5f, range: 5.1f),
            MakeLight("Within", 11f, range: 0.5f),
            MakeLight("BeyondReaching", 20f, range: 9f),
            MakeLight("BeyondShort", 20f, range: 7.5f),
            MakeLight("Sun", 11f, LightType.Directional),
        };
        // The light at x = 5 is 5 m from the box, so a range of 4.9 falls short and 5.1 reaches.
        // The one at 20 is 8 m from the far face, so 9 reaches and 7.5 does not.
        var box = new Bounds(new Vector3(10f, -1f, -1f), new Vector3(12f, 1f, 1f));
        var chosen = new Light?[8];

        var count = LightSelection.NearestReaching(lights, box, Vector3.Zero, chosen, new float[8]);

        // The order goes by distance to the viewer at the origin (5, 11, 20), not to the box;
        // otherwise Within, which stands inside it, would come first.
        Assert.Equal(["JustInside", "Within", "BeyondReaching"], chosen.Take(count).Select(l => l!.Object.Name));
    }

    [Fact]
    public void More_lights_reaching_a_box_than_slots_keeps_those_nearest_to_the_viewer()
    {
        // All five reach the box and are listed farthest from the viewer first, so the later,
        // nearer ones must push the earlier ones out of the two slots.
        var lights = Enumerable.Range(0, 5).Select(i => MakeLight($"L{i}", i, range: 20f)).ToList();
        var box = new Bounds(new Vector3(-1f), new Vector3(1f));
        var chosen = new Light?[2];

        var count = LightSelection.NearestReaching(lights, box, new Vector3(4f, 0f, 0f), chosen, new float[2]);

        Assert.Equal(["L4", "L3"], chosen.Take(count).Select(l => l!.Object.Name));
    }
}
