using System.Numerics;
using System.Text.Json;
using Grimwick.Engine.Mathematics;

namespace Grimwick.Engine.Animation.Clips;

/// <summary>
/// Reads a clip document (content/animation/clips/NAME.json):
/// <code>
/// { "length": 1.0, "loop": true,
///   "poses":  { "stride": { "upperleg_l": [-25, 0, 0], "upperarm": [0, 0, 8], "root": [0, -0.02, 0] } },
///   "keys":   [ { "time": 0, "pose": "stride", "ease": "smooth" },
///               { "time": 0.5, "pose": "stride", "mirror": true },
///               { "time": 0.75, "pose": ["stride", "reach"], "bones": { "head": [5, 0, 0] } } ],
///   "events": [ { "time": 0.5, "handler": "Footstep" }, { "time": 0.9, "handler": "Shake", "arg": 2 } ] }
/// </code>
/// Rotations are Euler degrees (pitch x, yaw y, roll z) relative to the rest pose, where every bone
/// stands straight and the arms hang: +x swings a leg or arm forward, -x bends the knee, +x bends
/// the elbow, -x leans the spine or head forward; a left arm rises sideways with -z. "root" is the
/// pelvis offset measured in hip heights (the pelvis's rest height), so [0, -0.5, 0] halves it. A bone named without its side ("upperarm") sets both sides, the right
/// one mirrored. A key sets the bones of its poses (in order), then its own "bones" and "root";
/// "mirror" swaps left and right. A bone keeps moving between the keys that name it; "ease"
/// (smooth, linear, easeIn, easeOut, step) shapes the way from a key to the next.
/// </summary>
internal static class ClipReader
{
    private sealed class PoseValues
    {
        public readonly Dictionary<int, Vector3> Bones = [];
        public Vector3? Root;
    }

    public static AnimationClip Read(string name, string file, string text)
    {
        var json = new AnimationJson(file);
        var root = json.Parse(text);
        json.OnlyKeys(root, null, "length", "loop", "poses", "keys", "events");
        if (!root.TryGetProperty("length", out var lengthValue)) throw json.Fail("length", "a clip needs a \"length\" in seconds");
        var length = json.Number(lengthValue, "length");
        if (length <= 0f) throw json.Fail("length", $"the length must be above 0, got {length}");
        var loop = json.Bool(root, "loop", "clip", false);

        var poses = new Dictionary<string, PoseValues>(StringComparer.Ordinal);
        if (root.TryGetProperty("poses", out var posesValue))
            foreach (var pose in json.Object(posesValue, "poses").EnumerateObject())
                poses[pose.Name] = ReadPose(json, pose.Value, $"poses.{pose.Name}");

        if (!root.TryGetProperty("keys", out var keysValue) || json.Array(keysValue, "keys").GetArrayLength() == 0)
            throw json.Fail("keys", "a clip needs at least one key");

        var boneKeys = new Dictionary<int, List<Key<Quaternion>>>();
        var rootKeys = new List<Key<Vector3>>();
        var previousTime = float.NegativeInfinity;
        var index = 0;
        foreach (var keyValue in keysValue.EnumerateArray())
        {
            var item = $"keys[{index++}]";
            json.Object(keyValue, item);
            json.OnlyKeys(keyValue, item, "time", "pose", "bones", "root", "mirror", "ease");
            if (!keyValue.TryGetProperty("time", out var timeValue)) throw json.Fail(item, "a key needs a \"time\"");
            var time = json.Number(timeValue, $"{item}.time");
            if (time < 0f || time > length) throw json.Fail($"{item}.time", $"{time} is outside the clip (0 to {length})");
            if (time <= previousTime) throw json.Fail($"{item}.time", $"keys must be in time order: {time} does not come after {previousTime}");
            previousTime = time;

            var curve = ClipCurve.Smooth;
            if (keyValue.TryGetProperty("ease", out var easeValue))
            {
                var easeName = json.String(easeValue, $"{item}.ease");
                if (!ClipCurves.ByName.TryGetValue(easeName, out curve))
                    throw json.Fail($"{item}.ease", $"unknown ease '{easeName}' (known: {string.Join(", ", ClipCurves.ByName.Keys)})");
            }

            var values = ResolveKeyPose(json, keyValue, item, poses);
            foreach (var (bone, euler) in values.Bones)
            {
                if (!boneKeys.TryGetValue(bone, out var list)) boneKeys[bone] = list = [];
                list.Add(new Key<Quaternion>(time, Angles.ToQuaternion(euler), curve));
            }
            if (values.Root is { } offset) rootKeys.Add(new Key<Vector3>(time, offset, curve));
        }

        var rotationTracks = boneKeys.OrderBy(p => p.Key)
            .Select(p => new KeyTrack<Quaternion>(p.Key, [.. p.Value], Quaternion.Slerp)).ToList();
        var rootTrack = rootKeys.Count == 0 ? null : new KeyTrack<Vector3>(-1, [.. rootKeys], Vector3.Lerp);
        return new AnimationClip(name, length, loop, rotationTracks, rootTrack, ReadEvents(json, root, length));
    }

    private static PoseValues ResolveKeyPose(AnimationJson json, JsonElement key, string item, Dictionary<string, PoseValues> poses)
    {
        var merged = new PoseValues();
        if (key.TryGetProperty("pose", out var poseNames))
            foreach (var poseName in json.Names(poseNames, $"{item}.pose"))
            {
                if (!poses.TryGetValue(poseName, out var pose))
                    throw json.Fail($"{item}.pose", $"unknown pose '{poseName}'" + (poses.Count == 0 ? " (the clip defines no poses)" : $" (defined: {string.Join(", ", poses.Keys)})"));
                Merge(merged, pose);
            }
        Merge(merged, ReadPose(json, key, item, ownKeysOnly: true));
        return json.Bool(key, "mirror", item, false) ? Mirrored(merged) : merged;
    }

    private static PoseValues ReadPose(AnimationJson json, JsonElement element, string item, bool ownKeysOnly = false)
    {
        var pose = new PoseValues();
        json.Object(element, item);
        var bones = element;
        if (ownKeysOnly)
        {
            if (element.TryGetProperty("root", out var rootValue)) pose.Root = json.Vector(rootValue, $"{item}.root");
            if (!element.TryGetProperty("bones", out bones)) return pose;
            json.Object(bones, $"{item}.bones");
        }
        foreach (var entry in bones.EnumerateObject())
        {
            var where = $"{item}.{(ownKeysOnly ? "bones." : "")}{entry.Name}";
            if (!ownKeysOnly && entry.Name == "root") { pose.Root = json.Vector(entry.Value, where); continue; }
            var euler = json.Vector(entry.Value, where);
            var exact = HumanoidBones.IndexOf(entry.Name);
            if (exact >= 0) { pose.Bones[exact] = euler; continue; }
            var left = HumanoidBones.IndexOf(entry.Name + "_l");
            if (left < 0) throw json.Fail(where, $"unknown bone '{entry.Name}' (bones: {string.Join(", ", HumanoidBones.Names)})");
            pose.Bones[left] = euler;
            pose.Bones[HumanoidBones.IndexOf(entry.Name + "_r")] = MirrorEuler(euler);
        }
        return pose;
    }

    private static void Merge(PoseValues into, PoseValues from)
    {
        foreach (var (bone, euler) in from.Bones) into.Bones[bone] = euler;
        if (from.Root != null) into.Root = from.Root;
    }

    /// <summary>Left and right swapped: a rotation mirrored across the body's centre plane keeps its pitch and turns its yaw and roll the other way.</summary>
    private static PoseValues Mirrored(PoseValues pose)
    {
        var mirrored = new PoseValues();
        foreach (var (bone, euler) in pose.Bones)
            mirrored.Bones[HumanoidBones.IndexOf(HumanoidBones.Mirror(HumanoidBones.Names[bone]))] = MirrorEuler(euler);
        if (pose.Root is { } root) mirrored.Root = root with { X = -root.X };
        return mirrored;
    }

    private static Vector3 MirrorEuler(Vector3 euler) => new(euler.X, -euler.Y, -euler.Z);

    private static List<ClipEvent> ReadEvents(AnimationJson json, JsonElement root, float length)
    {
        var events = new List<ClipEvent>();
        if (!root.TryGetProperty("events", out var eventsValue)) return events;
        var index = 0;
        foreach (var e in json.Array(eventsValue, "events").EnumerateArray())
        {
            var item = $"events[{index++}]";
            json.Object(e, item);
            json.OnlyKeys(e, item, "time", "handler", "arg");
            if (!e.TryGetProperty("time", out var timeValue)) throw json.Fail(item, "an event needs a \"time\"");
            var time = json.Number(timeValue, $"{item}.time");
            if (time < 0f || time > length) throw json.Fail($"{item}.time", $"{time} is outside the clip (0 to {length})");
            if (!e.TryGetProperty("handler", out var handlerValue)) throw json.Fail(item, "an event needs a \"handler\" name");
            var handler = json.String(handlerValue, $"{item}.handler");
            events.Add(new ClipEvent(time, handler, e.TryGetProperty("arg", out var arg) ? ReadArgument(json, arg, $"{item}.arg") : null));
        }
        return events;
    }

    private static object ReadArgument(AnimationJson json, JsonElement arg, string item) => arg.ValueKind switch
    {
        JsonValueKind.String => arg.GetString()!,
        JsonValueKind.Number => arg.GetSingle(),
        JsonValueKind.True or JsonValueKind.False => arg.GetBoolean(),
        _ => throw json.Fail(item, $"an event argument is a string, a number or true/false, got {AnimationJson.Describe(arg)}"),
    };
}
