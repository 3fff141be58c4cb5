/*
 * Turns the episode and level number held in Constant into a furnished scene. Start settles the
 * number first, because both the sight switch-off and CreateLevel read currentLevel. CreateLevel
 * then instantiates one template and passes the LevelData on its root to the camera flight, the
 * hints, the teacher, her route and the player, most of them reached through gameManager. A number
 * with no template builds no level and leaves currentLevelObject null.
 */
using Grimwick.Engine.Content;
using Grimwick.Engine.Input;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Rendering;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Level;

/// <summary>
/// Builds the level being played inside the gameplay scene: picks its template from the
/// episode's list, places the player and the teacher and starts her route and the opening flight.
/// </summary>
public sealed class LevelSpawner : Component
{
    /// <summary>Seconds after start at which episode 1's first two levels switch the teacher's sight off.</summary>
    public const float AlertOffDelay = 2f;

    /// <summary>The player's view distance until the opening flight ends: almost nothing is seen.</summary>
    public const float FarClipBeforeFlight = 1f;

    /// <summary>
    /// Counts from 1. Being static, it outlives the scene, and LevelComplete reads it to request a
    /// replay.
    /// </summary>
    public static int currentLevel = 1;

    public GameManager? gameManager;
    public List<SceneTemplate> levelEp1 = [];
    public List<SceneTemplate> levelEp2 = [];
    public List<SceneTemplate> levelEp3 = [];
    public List<SceneTemplate> levelEp4 = [];
    public SceneObject? ObjectsToOff;
    public List<SceneObject> RestrictDoors = [];
    public List<SceneObject> RestrictWindows = [];
    public LevelData? currentLevelObject;

    /// <summary>The level list of the episode being played; an episode outside 1 to 4 plays episode 1's.</summary>
    public List<SceneTemplate> LevelsOfCurrentEpisode => Constant.CurrEP switch
    {
        2 => levelEp2,
        3 => levelEp3,
        4 => levelEp4,
        _ => levelEp1,
    };

    protected override void Start()
    {
        gameManager?.EnsureStarted();
        if (gameManager?.camObject?.GetComponentInChildren<Camera>(includeInactive: true) is { } view) view.farClip = FarClipBeforeFlight;
        TakeReplayRequest();
        if (Constant.CurrEP == 1 && currentLevel is 1 or 2) Invoke(nameof(SwitchOffTeacherSight), AlertOffDelay);
        CreateLevel();
    }

    /// <summary>
    /// A waiting replay request wins over CurrLevel and also resets it: after level 3 is won, Next
    /// raises CurrLevel to 4, and a replay of 3 puts both numbers back to 3. Clearing the request
    /// makes it count once, so the next start follows CurrLevel again.
    /// </summary>
    private static void TakeReplayRequest()
    {
        if (Constant.ReplayLevel > 0)
        {
            currentLevel = Constant.ReplayLevel;
            Constant.CurrLevel = Constant.ReplayLevel;
            Constant.ReplayLevel = 0;
        }
        else
        {
            currentLevel = Constant.CurrLevel;
        }
    }

    private void SwitchOffTeacherSight() => AlertComponent.deactive = true;

    private void CreateLevel()
    {
        // Runs before the range check, so the areas are closed even if no level gets built.
        if (Constant.CurrEP != 3 && CentralVariables.GAME_TYPE == gType.single) CloseOffStoryAreas();

        var levels = LevelsOfCurrentEpisode;
        // Levels count from 1 and the list from 0: with 10 templates, level 10 takes index 9,
        // while 0 and 11 are logged and build nothing.
        if (currentLevel < 1 || currentLevel > levels.Count)
        {
            CommonMethods.Log($"no level {currentLevel} in episode {Constant.CurrEP} (it has {levels.Count}); nothing was built");
            return;
        }
        var levelObject = levels[currentLevel - 1].Instantiate(World);
        currentLevelObject = levelObject.GetComponent<LevelData>()
            ?? throw new InvalidOperationException($"level template '{levelObject.Name}' has no LevelData on its root");

        var level = currentLevelObject;
        level.cameraObj?.Init([.. level.cameraWayPoints], level.CameraWaitBefore1stMove, level.LoopMovement);
        gameManager?.mhud?.EnableAssistant();
        gameManager?.hintManager?.SetHints(level.Hints);
        PlaceTeacher(level);
        gameManager?.wayPointMovement?.Init([.. level.levelWayPoints], level.NeighborWaitBefore1stMove, level.LoopMovement);
        Place(gameManager?.player, level.PlayerStartPosition);
        if (level.isBotMode) MakeTeacherWander(level);
        if (level.AnimController.Length > 0)
            gameManager?.neighbor?.GetComponentInChildren<EnemyAnimationController>(includeInactive: true)
                ?.ChangeAnimationController(level.AnimController);
    }

    /// <summary>
    /// Doors lose their script and box while windows gain their box, so the two loops set opposite
    /// values. An object without the component is passed over.
    /// </summary>
    private void CloseOffStoryAreas()
    {
        ObjectsToOff?.SetActive(false);
        foreach (var door in RestrictDoors)
        {
            if (door.GetComponent<DoorManual>() is { } manual) manual.Enabled = false;
            if (door.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        }
        foreach (var window in RestrictWindows)
            if (window.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
    }

    /// <summary>
    /// A level without a start point for the teacher leaves her where she stands. She is still
    /// switched on, and the warp takes the position her transform has by then, so agent and object
    /// agree.
    /// </summary>
    private void PlaceTeacher(LevelData level)
    {
        var teacher = gameManager?.neighbor;
        if (teacher == null) return;
        Place(teacher, level.NeighbourStartPosition);
        teacher.SetActive(true);
        teacher.GetComponent<NavAgent>()?.Warp(teacher.Transform.Position);
    }

    private static void Place(SceneObject? obj, Transform? point)
    {
        if (obj == null || point == null) return;
        obj.Transform.Position = point.Position;
        obj.Transform.Rotation = point.Rotation;
    }

    /// <summary>
    /// Applies in bot mode alone; for other levels this class leaves the agent's speed and the
    /// route's ghost flag as they are.
    /// </summary>
    private void MakeTeacherWander(LevelData level)
    {
        if (gameManager?.wayPointMovement is { } route)
        {
            route.isGhost = true;
            route.maxDistanceFromPLayer = level.DistanceFromPlayerForRandomMovement;
        }
        if (gameManager?.neighbor?.GetComponent<NavAgent>() is { } agent) agent.speed = level.EnemySpeed;
    }

    /// <summary>
    /// Pressing Z logs where the teacher is and where the level wanted her, so the two can be
    /// compared; a missing object prints as blank.
    /// </summary>
    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.Z)) return;
        CommonMethods.Log($"gameManager.neighbor.transform.position {gameManager?.neighbor?.Transform.Position}");
        CommonMethods.Log($"currentLevelObject.NeighbourStartPosition.position {currentLevelObject?.NeighbourStartPosition?.Position}");
    }
}
