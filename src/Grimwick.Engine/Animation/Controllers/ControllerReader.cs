/*
 * Builds an AnimatorController from JSON text, turning the names of parameters, states and bones
 * into indices as it goes. Read takes the parameters before the layers because conditions are
 * resolved against them, and ReadLayer takes the states before the default and the transitions,
 * which name states. Clips come from the caller's loadClip. A problem found by these checks is
 * thrown through AnimationJson.Fail with the path of the item at fault, so the caller gets either
 * a whole controller or an exception.
 */
using System.Text.Json;
using Grimwick.Engine.Animation.Clips;
using Grimwick.Engine.Content;

namespace Grimwick.Engine.Animation.Controllers;

/// <summary>
/// Reads a controller document (content/animation/controllers/NAME.json):
/// <code>
/// { "parameters": { "Anim": "int", "CupInHand": "bool", "Angry": "trigger" },
///   "layers": [
///     { "name": "Base", "weight": 1, "default": "Idle",
///       "states": { "Idle": "idle", "Walk": { "clip": "walk", "speed": 1.2 }, "Empty": null },
///       "transitions": [
///         { "from": "any", "to": "Walk", "when": "Anim == 1", "fade": 0.25 },
///         { "from": "Hit", "to": "Idle", "exitTime": 1, "fade": 0.3 },
///         { "from": "Idle", "to": "Sit", "when": ["Anim == 5", "!CupInHand"] } ] },
///     { "name": "Arms", "weight": 0, "bones": ["upperarm_r", "lowerarm_r", "hand_r"], "states": { ... } } ] }
/// </code>
/// A state names its clip (or null for a state that moves nothing). The first state is the default
/// unless "default" names another. "fade" is the cross-fade in seconds (default 0.25). An any-state
/// transition does not restart the state it leads to unless one of its conditions is a trigger.
/// </summary>
internal static class ControllerReader
{
    private const float DefaultFade = 0.25f;

    public static AnimatorController Read(string name, string file, string text, Func<string, AnimationClip> loadClip)
    {
        var json = new AnimationJson(file);
        var root = json.Parse(text);
        json.OnlyKeys(root, null, "parameters", "layers");
        var parameters = ReadParameters(json, root);
        if (!root.TryGetProperty("layers", out var layersValue) || json.Array(layersValue, "layers").GetArrayLength() == 0)
            throw json.Fail("layers", "a controller needs at least one layer");
        // ToList runs the reading here, layer by layer; the position goes into error paths such as
        // "layers[1].states.Walk".
        var layers = layersValue.EnumerateArray().Select((layer, i) => ReadLayer(json, layer, $"layers[{i}]", parameters, loadClip)).ToList();
        return new AnimatorController(name, parameters, layers);
    }

    /// <summary>
    /// A parameter's place in this list is the index that conditions store, so the document's order
    /// must be kept. Without "parameters" the list is empty, and any "when" then fails as naming an
    /// unknown parameter.
    /// </summary>
    private static List<ControllerParameter> ReadParameters(AnimationJson json, JsonElement root)
    {
        var parameters = new List<ControllerParameter>();
        if (!root.TryGetProperty("parameters", out var value)) return parameters;
        foreach (var p in json.Object(value, "parameters").EnumerateObject())
        {
            var kind = json.String(p.Value, $"parameters.{p.Name}") switch
            {
                "int" => ParameterKind.Int,
                "bool" => ParameterKind.Bool,
                "trigger" => ParameterKind.Trigger,
                var other => throw json.Fail($"parameters.{p.Name}", $"unknown parameter type '{other}' (int, bool or trigger)"),
            };
            parameters.Add(new ControllerParameter(p.Name, kind));
        }
        return parameters;
    }

    private static ControllerLayer ReadLayer(AnimationJson json, JsonElement layer, string item, List<ControllerParameter> parameters, Func<string, AnimationClip> loadClip)
    {
        json.Object(layer, item);
        json.OnlyKeys(layer, item, "name", "weight", "bones", "states", "default", "transitions");
        // An unnamed layer is called by its path, such as "layers[1]".
        var name = layer.TryGetProperty("name", out var nameValue) ? json.String(nameValue, $"{item}.name") : item;
        var weight = json.Number(layer, "weight", item, 1f);
        if (weight is < 0f or > 1f) throw json.Fail($"{item}.weight", $"a layer weight is 0 to 1, got {weight}");

        var mask = BoneMask.All;
        if (layer.TryGetProperty("bones", out var bonesValue))
        {
            // This query is lazy: an unknown bone throws only when ToList runs on the next
            // statement.
            var indices = json.Names(bonesValue, $"{item}.bones").Select(b => HumanoidBones.IndexOf(b) is >= 0 and var i ? i
                : throw json.Fail($"{item}.bones", $"unknown bone '{b}' (bones: {string.Join(", ", HumanoidBones.Names)})"));
            mask = BoneMask.Of(indices.ToList());
        }

        if (!layer.TryGetProperty("states", out var statesValue) || !json.Object(statesValue, $"{item}.states").EnumerateObject().Any())
            throw json.Fail($"{item}.states", "a layer needs at least one state");
        var states = statesValue.EnumerateObject().Select(s => ReadState(json, s, $"{item}.states.{s.Name}", loadClip)).ToList();
        // Positions here match the states list, since LayerPlayer uses them to index its state
        // array. The match is by ordinal comparison, so "idle" does not find "Idle".
        var byName = states.Select((s, i) => (s.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);
        int StateIndex(string stateName, string where) => byName.TryGetValue(stateName, out var i) ? i
            : throw json.Fail(where, $"unknown state '{stateName}' (states: {string.Join(", ", byName.Keys)})");

        var defaultState = layer.TryGetProperty("default", out var defaultValue) ? StateIndex(json.String(defaultValue, $"{item}.default"), $"{item}.default") : 0;

        // Both lists keep the document's order, and that order is priority: LayerPlayer tries the
        // any-state list first, then those leaving the current state, and takes the first that
        // holds.
        var any = new List<StateTransition>();
        var fromState = new List<StateTransition>();
        if (layer.TryGetProperty("transitions", out var transitionsValue))
        {
            var index = 0;
            foreach (var t in json.Array(transitionsValue, $"{item}.transitions").EnumerateArray())
            {
                var where = $"{item}.transitions[{index++}]";
                var transition = ReadTransition(json, t, where, parameters, StateIndex);
                (transition.From == StateTransition.AnyState ? any : fromState).Add(transition);
            }
        }
        return new ControllerLayer(name, weight, mask, states, defaultState, any, fromState);
    }

    /// <summary>
    /// Reads the three forms of a state: null for no clip, a string for a clip at speed 1, or an
    /// object with "clip" and "speed". An object whose "clip" is missing or null also gives a state
    /// without a clip. Its speed still counts, because such a state measures its play time in
    /// seconds: at speed 2, an exit time of 3 is reached after 1.5 seconds.
    /// </summary>
    private static ControllerState ReadState(AnimationJson json, JsonProperty state, string item, Func<string, AnimationClip> loadClip)
    {
        string? clipName;
        var speed = 1f;
        switch (state.Value.ValueKind)
        {
            case JsonValueKind.Null:
                clipName = null;
                break;
            case JsonValueKind.String:
                clipName = json.String(state.Value, item);
                break;
            default:
                json.Object(state.Value, item);
                json.OnlyKeys(state.Value, item, "clip", "speed");
                clipName = state.Value.TryGetProperty("clip", out var clipValue) && clipValue.ValueKind != JsonValueKind.Null ? json.String(clipValue, $"{item}.clip") : null;
                speed = json.Number(state.Value, "speed", item, 1f);
                break;
        }
        AnimationClip? clip = null;
        if (clipName != null)
        {
            // Only a ContentException is rethrown with the state's path, so the error points at
            // the controller as well as the clip; other exceptions pass through unchanged.
            try { clip = loadClip(clipName); }
            catch (ContentException ex) { throw json.Fail(item, $"clip '{clipName}' cannot be used: {ex.Message}"); }
        }
        return new ControllerState(state.Name, clip, speed);
    }

    private static StateTransition ReadTransition(AnimationJson json, JsonElement t, string where, List<ControllerParameter> parameters, Func<string, string, int> stateIndex)
    {
        json.Object(t, where);
        json.OnlyKeys(t, where, "from", "to", "when", "fade", "exitTime");
        if (!t.TryGetProperty("from", out var fromValue)) throw json.Fail(where, "a transition needs \"from\" (a state or \"any\")");
        if (!t.TryGetProperty("to", out var toValue)) throw json.Fail(where, "a transition needs \"to\"");
        var fromName = json.String(fromValue, $"{where}.from");
        // "any" is tested before the state names, so a state called "any" cannot be the source of
        // a transition.
        var from = fromName == "any" ? StateTransition.AnyState : stateIndex(fromName, $"{where}.from");
        var to = stateIndex(json.String(toValue, $"{where}.to"), $"{where}.to");

        // The conditions must all hold together; a transition without "when" keeps an empty list
        // and depends on its exit time alone.
        var conditions = new List<Condition>();
        if (t.TryGetProperty("when", out var whenValue))
            foreach (var text in json.Names(whenValue, $"{where}.when"))
                conditions.Add(Condition.Parse(text, parameters, out var problem) ?? throw json.Fail($"{where}.when", $"\"{text}\": {problem}"));

        // A fade of 0 is allowed and switches at once: LayerPlayer is in transition only while
        // elapsed is below the fade length, so it never divides by that 0.
        var fade = json.Number(t, "fade", where, DefaultFade);
        if (fade < 0f) throw json.Fail($"{where}.fade", $"a fade cannot be negative, got {fade}");
        // Counted in passes through the clip, so 0.5 is half way and 2 is after two full passes.
        // When absent it stays null, and the comparison with 0 below is then false.
        float? exitTime = t.TryGetProperty("exitTime", out var exitValue) ? json.Number(exitValue, $"{where}.exitTime") : null;
        if (exitTime < 0f) throw json.Fail($"{where}.exitTime", $"an exit time cannot be negative, got {exitTime}");
        if (conditions.Count == 0 && exitTime == null) throw json.Fail(where, "a transition needs a \"when\" condition or an \"exitTime\"");
        // With only an exit time, such a transition would pull every other state of the layer to
        // its target once that state had played long enough.
        if (from == StateTransition.AnyState && conditions.Count == 0) throw json.Fail(where, "a transition from any state needs a \"when\" condition");
        // Lets an any-state transition restart the state it leads to. A trigger is set back to 0
        // when its transition is taken, but "Anim == 1" stays true and would restart the state on
        // each frame.
        var usesTrigger = conditions.Exists(c => parameters[c.Parameter].Kind == ParameterKind.Trigger);
        return new StateTransition(from, to, conditions, fade, exitTime, usesTrigger);
    }
}
