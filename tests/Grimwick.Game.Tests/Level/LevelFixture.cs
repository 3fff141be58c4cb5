using System.Numerics;
using System.Text.Json.Nodes;
using Grimwick.Engine.Content;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Input;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;
using Grimwick.Game.Services;

namespace Grimwick.Game.Tests.Level;

/// <summary>
/// A gameplay scene made of the real HUD template, a manager, a spawner, a player with a camera rig
/// and a teacher, in a throw-away content folder with small level templates, run headless frame by frame.
/// </summary>
public abstract class LevelFixture : IDisposable
{
    private readonly HashSet<Key> _held = [];
    private readonly string _content =
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"grimwick-level-{Guid.NewGuid():N}")).FullName;

    protected LevelFixture()
    {
        GameStatics.Reset(new InMemoryKeyValueStore());
        CentralVariables.GAME_TYPE = gType.single;
        AdMediationManager.Network = new NoVideoNetwork();
        Directory.CreateDirectory(Path.Combine(_content, "scenes"));
        Directory.CreateDirectory(Path.Combine(_content, "templates", "gameplay"));
        Directory.CreateDirectory(Path.Combine(_content, "templates", "levels"));
        File.Copy(Path.Combine(ContentPaths.Root, "templates", "gameplay", "Hud.json"),
            Path.Combine(_content, "templates", "gameplay", "Hud.json"));
        File.WriteAllText(Path.Combine(_content, "scenes", "Menu.json"), """{"objects": []}""");
        Host = new HeadlessHost(new World { RethrowScriptErrors = true });
        Host.BeforeFrame += w => { foreach (var k in Enum.GetValues<Key>()) w.Input.SetKey(k, _held.Contains(k)); };
    }

    protected HeadlessHost Host { get; }
    protected World World => Host.World;
    protected GameManager Manager => World.FindWithTag("Manager")!.GetComponent<GameManager>()!;
    protected LevelSpawner Spawner => World.FindObjectOfType<LevelSpawner>()!;
    protected HUD Hud => World.FindObjectOfType<HUD>()!;

    /// <summary>An object of the gameplay scene by its path, shown or hidden.</summary>
    protected SceneObject Obj(string path) =>
        World.Scenes.ActiveScene.FindByPath(path) ?? throw new InvalidOperationException($"no object at {path}");

    /// <summary>Writes a level template whose player and teacher start points are the given ones, with the given rule block (JSON).</summary>
    protected void WriteLevel(string name, Vector3 playerAt, float playerYaw, Vector3 teacherAt, float teacherYaw, bool botMode = false, string rules = "{}")
    {
        var json = $$"""
        {
          "name": "{{name}}",
          "components": [{ "class": "LevelData", "PlayerStartPosition": "PlayerStart", "NeighbourStartPosition": "TeacherStart",
                           "Hints": ["{{HintManager.RunAwayKey}}"], "isBotMode": {{(botMode ? "true" : "false")}}, "EnemySpeed": 1.25,
                           "rules": {{rules}} }],
          "children": [
            { "name": "PlayerStart", "position": [{{playerAt.X}}, {{playerAt.Y}}, {{playerAt.Z}}], "rotation": [0, {{playerYaw}}, 0] },
            { "name": "TeacherStart", "position": [{{teacherAt.X}}, {{teacherAt.Y}}, {{teacherAt.Z}}], "rotation": [0, {{teacherYaw}}, 0] }
          ]
        }
        """;
        File.WriteAllText(Path.Combine(_content, "templates", "levels", name + ".json"), json);
    }

    /// <summary>
    /// Writes the scene "GamePlay" and the four episode documents, the shipped ones with the given
    /// level lists (template names under levels/); the spawner's object comes before the manager's.
    /// </summary>
    protected void WriteGamePlay(string[] ep1, string[]? ep2 = null, string[]? ep3 = null, string[]? ep4 = null)
    {
        string[]?[] lists = [ep1, ep2, ep3, ep4];
        Directory.CreateDirectory(Path.Combine(_content, Episodes.Folder));
        for (var n = 1; n <= lists.Length; n++) WriteEpisode(n, lists[n - 1] ?? []);
        var json = """
        {
          "objects": [
            { "name": "Spawner", "components": [{ "class": "LevelSpawner", "gameManager": "Manager",
                "ObjectsToOff": "StoryOnly", "RestrictDoors": ["Doors/Shed"], "RestrictWindows": ["Windows/Attic"] }] },
            { "name": "Manager", "tag": "Manager", "components": [{ "class": "GameManager", "mhud": "HUD", "HUD": "HUD",
                "levelSpawner": "Spawner", "player": "Player", "neighbor": "Teacher", "wayPointMovement": "Teacher",
                "neighbourController": "Teacher" }] },
            { "name": "Player", "tag": "Player", "children": [
                { "name": "Rig", "tag": "PlayerCam", "children": [{ "name": "Camera", "tag": "MainCamera", "components": [{ "class": "Camera", "farClip": 30 }] }] }] },
            { "name": "Teacher", "tag": "Enemy", "active": false, "components": [
                { "class": "WayPointMovement" }, { "class": "NeighbourController" }, { "class": "NavAgent" }] },
            { "name": "StoryOnly" },
            { "name": "Doors", "children": [{ "name": "Shed", "components": [{ "class": "DoorManual" }, { "class": "BoxCollider" }] }] },
            { "name": "Windows", "children": [{ "name": "Attic", "components": [{ "class": "BoxCollider", "enabled": false }] }] },
            { "name": "HUD", "template": "gameplay/Hud", "set": {
                ":HUD": { "gameManager": "/Manager", "neighborObj": "/Teacher" },
                "LevelWinScreen:LevelComplete": { "gameManager": "/Manager" },
                "LevelFailScreen:LevelFail": { "gameManager": "/Manager" } } }
          ]
        }
        """;
        File.WriteAllText(Path.Combine(_content, "scenes", "GamePlay.json"), json);
    }

    /// <summary>The shipped document of episode <paramref name="number"/> with its levels replaced by <paramref name="levels"/>.</summary>
    private void WriteEpisode(int number, string[] levels)
    {
        var file = Episodes.PathOf(number);
        var document = JsonNode.Parse(File.ReadAllText(ContentPaths.Resolve(file)))!.AsObject();
        document["levels"] = new JsonArray([.. levels.Select(n => JsonValue.Create($"levels/{n}"))]);
        document["levelCount"] = Math.Max(levels.Length, document["levelCount"]!.GetValue<int>());
        File.WriteAllText(Path.Combine(_content, file), document.ToJsonString());
    }

    /// <summary>Edits a written level template's text.</summary>
    protected void EditLevel(string name, Func<string, string> edit)
    {
        var path = Path.Combine(_content, "templates", "levels", name + ".json");
        File.WriteAllText(path, edit(File.ReadAllText(path)));
    }

    /// <summary>The rule block of a shipped level template, as JSON.</summary>
    protected static string ShippedRules(string template)
    {
        var level = JsonNode.Parse(File.ReadAllText(ContentPaths.Resolve($"templates/levels/{template}.json")))!;
        var data = level["components"]!.AsArray().First(c => c!["class"]!.GetValue<string>() == nameof(LevelData))!;
        return data["rules"]?.ToJsonString() ?? "{}";
    }

    /// <summary>A scene with two authored levels in episode 1, with the rules of the shipped first two; most tests need no more.</summary>
    protected void WriteTwoLevelEpisode()
    {
        WriteLevel("E1L1", new Vector3(1, 0, 2), 90, new Vector3(5, 0, -3), 180, rules: ShippedRules("Episode1_Level1"));
        WriteLevel("E1L2", new Vector3(-4, 0, 6), 0, new Vector3(0, 0, -8), 45, rules: ShippedRules("Episode1_Level2"));
        WriteGamePlay(["E1L1", "E1L2"]);
    }

    /// <summary>Loads "GamePlay" and runs the frames in which every start step runs.</summary>
    protected void OpenGamePlay()
    {
        World.Scenes.Source = GameApp.CreateContentLibrary(_content);
        World.Scenes.LoadScene(Constant.SCENE.GAME_PLAY);
        // The spawner's start switches the teacher on, so her own start runs a frame later.
        Host.RunFrames(3);
    }

    protected void Press(Key key)
    {
        _held.Add(key);
        Host.RunFrame();
        _held.Remove(key);
        Host.RunFrame();
    }

    protected void Click(string path)
    {
        var button = Obj(path).GetComponent<Engine.Ui.Button>()
            ?? throw new InvalidOperationException($"no button at {path}");
        button.Click();
    }

    public virtual void Dispose()
    {
        Directory.Delete(_content, recursive: true);
        GC.SuppressFinalize(this);
    }
}
