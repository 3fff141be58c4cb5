/*
 * Lints content against the game's compiled classes by reflection, without building a world. One
 * test matches the teacher's enum of states with the clips in the first layer of her controller.
 * The other walks scene and template JSON through ReceiversByController and Collect, which gather
 * the component classes found next to each Animator, then asks HasHandler whether one of them can
 * answer each clip event. The content library and animation library are shared statics, while the
 * receiver map is rebuilt on each request.
 */
using System.Reflection;
using System.Text.Json;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Content;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Tests.Content;

/// <summary>
/// Every state the teacher can be put in has a clip, and every event of a clip a character plays
/// reaches a handler on that character: a typo in a clip's handler fails here, not silently in a level.
/// </summary>
public class AnimationEventLintTests
{
    private static readonly ContentLibrary Library = GameApp.CreateContentLibrary();
    private static readonly AnimationLibrary Animations = new(Library.Root);

    [Fact]
    public void Every_teacher_state_has_a_clip_of_its_own_name()
    {
        // Only the first layer is searched. A state that is absent and a state that is present
        // without a clip both come out as null here, so both are reported as missing.
        var body = Animations.Controller("teacher").Layers[0];
        var missing = Enum.GetNames<Enemy_States>()
            .Where(state => body.States.FirstOrDefault(s => s.Name == state)?.Clip == null)
            .ToList();
        Assert.True(missing.Count == 0, $"states with no clip: {string.Join(", ", missing)}");
    }

    /// <summary>
    /// Gives one test case per controller, in ordinal order so that the list of cases doesn't
    /// depend on how the file system enumerates files.
    /// </summary>
    public static TheoryData<string> ControllersInUse() => [.. ReceiversByController().Keys.Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(ControllersInUse))]
    public void Every_clip_event_has_a_receiver_on_a_character_that_plays_it(string controllerName)
    {
        var receivers = ReceiversByController()[controllerName];
        // Events are flattened to pairs of clip and handler before Distinct, so a clip shared by
        // several states is reported once. One receiver with the handler is enough to answer a
        // pair.
        var unanswered = Animations.Controller(controllerName).Layers
            .SelectMany(layer => layer.States)
            .Where(state => state.Clip != null)
            .SelectMany(state => state.Clip!.Events.Select(e => (clip: state.Clip!.Name, e.Handler)))
            .Distinct()
            .Where(pair => !receivers.Any(type => HasHandler(type, pair.Handler)))
            .Select(pair => $"{pair.clip}: {pair.Handler}")
            .ToList();
        Assert.True(unanswered.Count == 0,
            $"clip events of '{controllerName}' that no component on its characters ({string.Join(", ", receivers.Select(r => r.Name))}) handles: {string.Join("; ", unanswered)}");
    }

    [Fact]
    public void A_misspelt_handler_is_caught()
    {
        // Guards the lint itself: a HasHandler that accepted everything would make the clip test
        // pass on any content. The two names differ by one final letter.
        Assert.True(HasHandler(typeof(AnimationEvents), nameof(AnimationEvents.EnableGlass)));
        Assert.False(HasHandler(typeof(AnimationEvents), "EnableGlas"));
    }

    /// <summary>For each animator controller named in content, the component classes that sit beside an animator playing it.</summary>
    private static Dictionary<string, List<Type>> ReceiversByController()
    {
        var registry = new ComponentRegistry().AddAssembly(typeof(GameApp).Assembly);
        var result = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Library.Root, "*.json", SearchOption.AllDirectories))
        {
            // Separators are normalised so the prefix checks also work where paths use
            // backslashes. The prefixes are matched from the content root, so a path such as
            // packs/NAME/scenes/a.json is skipped.
            var relative = Path.GetRelativePath(Library.Root, file).Replace('\\', '/');
            if (!relative.StartsWith("scenes/", StringComparison.Ordinal) && !relative.StartsWith("templates/", StringComparison.Ordinal)) continue;
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            Collect(document.RootElement, registry, result);
        }
        return result;
    }

    /// <summary>
    /// Walks the JSON tree depth first and adds to the shared result. Scalars end the recursion,
    /// and an object's own components are handled before its other properties.
    /// </summary>
    private static void Collect(JsonElement element, ComponentRegistry registry, Dictionary<string, List<Type>> result)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray()) Collect(item, registry, result);
            return;
        }
        if (element.ValueKind != JsonValueKind.Object) return;
        if (element.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
        {
            var classes = components.EnumerateArray()
                .Where(c => c.ValueKind == JsonValueKind.Object && c.TryGetProperty("class", out _))
                .ToList();
            foreach (var animator in classes.Where(c => c.GetProperty("class").GetString() == nameof(Animator) && c.TryGetProperty("controller", out _)))
            {
                var controller = animator.GetProperty("controller").GetString()!;
                if (!result.TryGetValue(controller, out var list)) result[controller] = list = [];
                // Classes from all objects that play the same controller are merged into one list
                // without duplicates. A handler on one such object therefore satisfies the lint
                // for the controller as a whole. Names the registry can't resolve are passed over.
                foreach (var c in classes)
                    if (registry.Find(c.GetProperty("class").GetString()!, out _) is { } type && !list.Contains(type)) list.Add(type);
            }
        }
        // The components array has been handled above, so the recursion goes only into the other
        // properties, where nested objects may hold components of their own.
        foreach (var property in element.EnumerateObject())
            if (property.Name != "components") Collect(property.Value, registry, result);
    }

    private static bool HasHandler(Type type, string handler)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Private methods count, but reflection doesn't return private methods declared on a base
        // class, so a handler inherited that way would be reported as unanswered.
        return type.GetMethods(flags).Any(m => m.Name == handler && m.ReturnType == typeof(void) && m.GetParameters().Length <= 1);
    }
}
