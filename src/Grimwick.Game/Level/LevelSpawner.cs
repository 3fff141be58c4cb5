/*
 * Builds the level when the gameplay scene starts. Start settles which level number is wanted,
 * then CreateLevel goes from episode document to template name to instantiated template, and hands
 * the LevelData on its root to the camera, hints, teacher route and player. A missing episode,
 * template or content library is logged or reported and ends the build early, while a template
 * without LevelData throws. The episode and merged rules are left on CurrentPlay, where the win
 * screen reads them.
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
    /// <summary>The player's view distance until the opening flight ends: almost nothing is seen.</summary>
    public const float FarClipBeforeFlight = 1f;

    /// <summary>
    /// Static, so it outlives the scene; the win screen's retry copies it into
    /// Constant.ReplayLevel.
    /// </summary>
    public static int currentLevel = 1;

    public GameManager? gameManager;
    public SceneObject? ObjectsToOff;
    public List<SceneObject> RestrictDoors = [];
    public List<SceneObject> RestrictWindows = [];
    public LevelData? currentLevelObject;

    protected override void Start()
    {
        gameManager?.EnsureStarted();
        if (gameManager?.camObject?.GetComponentInChildren<Camera>(includeInactive: true) is { } view) view.farClip = FarClipBeforeFlight;
        TakeReplayRequest();
        CreateLevel();
    }

    /// <summary>
    /// Settles the level number before CreateLevel reads it. Retrying level 3 from the win screen
    /// leaves ReplayLevel at 3: both level numbers become 3, even if "Next" had already raised
    /// CurrLevel to 4, and the request returns to 0 so that the following load obeys CurrLevel
    /// again.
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
        var play = CurrentPlay.Of(World);
        if (FindEpisode() is not { } episode) return;
        // Stored before the template lookup, because LevelComplete asks this episode whether
        // another level follows.
        play.Episode = episode;
        gameManager?.mhud?.PlayAmbience(episode.ambience);
        if (!episode.leaveRestrictedAreas && CentralVariables.GAME_TYPE == gType.single) CloseOffStoryAreas();

        if (episode.LevelTemplate(currentLevel) is not { } templateName)
        {
            CommonMethods.Log($"no level {currentLevel} in {episode.File} (it has {episode.levels.Count}); nothing was built");
            return;
        }
        if (LoadTemplate(templateName) is not { } template) return;
        SceneObject levelObject;
        try
        {
            levelObject = template.Instantiate(World, intoCompleteScene: true);
        }
        catch (ContentException ex)
        {
            ContentProblems.Of(World).Report(ex.Message);
            return;
        }
        currentLevelObject = levelObject.GetComponent<LevelData>()
            ?? throw new InvalidOperationException($"level template '{levelObject.Name}' has no LevelData on its root");

        var level = currentLevelObject;
        // A level can only add to its episode's rules, as a field left at its default counts as
        // unset: with noSprint true in the episode and false in the level, the merged value is
        // true.
        play.Rules = level.rules.Over(episode.levelRules);
        if (play.Rules.sightOffAfter is { } sightOff) Invoke(nameof(SwitchOffTeacherSight), sightOff);
        // The spreads pass new collections, so changes to them leave the lists in LevelData
        // untouched.
        level.cameraObj?.Init([.. level.cameraWayPoints], level.CameraWaitBefore1stMove, level.LoopMovement);
        gameManager?.mhud?.EnableAssistant();
        gameManager?.hintManager?.SetHints(level.Hints);
        // She is placed and active before her route is initialised on the next line.
        PlaceTeacher(level);
        gameManager?.wayPointMovement?.Init([.. level.levelWayPoints], level.NeighborWaitBefore1stMove, level.LoopMovement);
        Place(gameManager?.player, level.PlayerStartPosition);
        // Runs after the route's Init, so the wander settings are written last.
        if (level.isBotMode) MakeTeacherWander(level);
        if (level.AnimController.Length > 0)
            gameManager?.neighbor?.GetComponentInChildren<EnemyAnimationController>(includeInactive: true)
                ?.ChangeAnimationController(level.AnimController);
    }

    /// <summary>The episode being played, or null (with the reason logged) when its document is missing or broken.</summary>
    private EpisodeDocument? FindEpisode()
    {
        try
        {
            var episode = Episodes.Of(World).ForPlay(Constant.CurrEP);
            if (episode == null) ContentProblems.Of(World).Report($"no episode document for episode {Constant.CurrEP}; nothing was built");
            return episode;
        }
        catch (ContentException ex)
        {
            ContentProblems.Of(World).Report(ex.Message);
            return null;
        }
    }

    private SceneTemplate? LoadTemplate(string name)
    {
        if (World.Scenes.Source is not ContentLibrary library)
        {
            CommonMethods.Log($"level template '{name}' needs a content library; nothing was built");
            return null;
        }
        try
        {
            return library.LoadTemplate(name);
        }
        catch (ContentException ex)
        {
            ContentProblems.Of(World).Report(ex.Message);
            return null;
        }
    }

    /// <summary>
    /// Doors and windows are handled in opposite ways: a door loses its DoorManual and its box
    /// collider, whereas a window has its box collider switched on.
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

    private void PlaceTeacher(LevelData level)
    {
        var teacher = gameManager?.neighbor;
        if (teacher == null) return;
        Place(teacher, level.NeighbourStartPosition);
        teacher.SetActive(true);
        // Brings the agent to the position just written to the transform; without a start point
        // that is simply where she already stood.
        teacher.GetComponent<NavAgent>()?.Warp(teacher.Transform.Position);
    }

    /// <summary>
    /// With either argument null nothing moves, so an object whose level names no start point keeps
    /// its place in the scene.
    /// </summary>
    private static void Place(SceneObject? obj, Transform? point)
    {
        if (obj == null || point == null) return;
        obj.Transform.Position = point.Position;
        obj.Transform.Rotation = point.Rotation;
    }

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
    /// Pressing Z logs the teacher's present position beside her start position, for comparison; it
    /// changes nothing.
    /// </summary>
    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.Z)) return;
        CommonMethods.Log($"gameManager.neighbor.transform.position {gameManager?.neighbor?.Transform.Position}");
        CommonMethods.Log($"currentLevelObject.NeighbourStartPosition.position {currentLevelObject?.NeighbourStartPosition?.Position}");
    }
}
