using System.Collections;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Cameras;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Types the level's mission while the opening flight shows the house, and hands the controls
/// back when the flight ends. Its skip button shows only while the flight may be skipped
/// (<see cref="CameraWaypointMovement.IsSkippable"/>).
/// </summary>
public sealed class Assistant : Component
{
    public GameManager? gameManager;
    public CameraWaypointMovement? CineCam;
    public Text? instruction;
    public SceneObject? Panel;
    public bool startMovement;
    public SceneObject? hudItems;
    public SceneObject? skipBtn;
    public SceneObject? joystick;

    protected override void Start()
    {
        if (CentralVariables.GAME_TYPE != gType.single) return;
        gameManager ??= World.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>();
        skipBtn?.SetActive(false);
        joystick?.SetActive(false);
        hudItems?.SetActive(false);
        Invoke(nameof(bindEvent), 1f);
    }

    public void bindEvent()
    {
        CineCam = gameManager?.levelSpawner?.currentLevelObject?.cameraObj ?? CineCam;
        if (CineCam == null) return;
        // Asked once the flight has started, as its start is what counts the level as played.
        skipBtn?.SetActive(CameraWaypointMovement.IsSkippable);
        CineCam.OnWayPointReached -= OnStop;
        CineCam.OnWayPointReached += OnStop;
        CineCam.getReady = false;
        // A slow first frame can carry the flight past its first waypoint before this runs.
        if (CineCam.LastReached >= 0) StartMission();
    }

    public void OnStop()
    {
        if (CineCam == null || CineCam.nextLocation != 0) return;
        StartMission();
    }

    private void StartMission()
    {
        if (Panel is { ActiveSelf: true }) return;
        showPanel();
        StartRoutine(showTextTypewriter());
    }

    public void showPanel() => Panel?.SetActive(true);

    public IEnumerator showTextTypewriter()
    {
        if (instruction == null) yield break;
        yield return Typewriter.Type(instruction, CurrentMission);
    }

    protected override void Update()
    {
        if (startMovement || CineCam == null || !CineCam.getReady) return;
        startMovement = true;
        hudItems?.SetActive(true);
        joystick?.SetActive(true);
        Object.SetActive(false);
        CineCam.Object.SetActive(false);
    }

    public void Skip() => CineCam?.Skip();

    public void ShowAssistant()
    {
        showPanel();
        Object.SetActive(true);
        if (instruction != null) instruction.text = CurrentMission;
    }

    protected override void OnDisable()
    {
        if (CineCam != null) CineCam.OnWayPointReached -= OnStop;
    }

    private string CurrentMission => AssistantText.For(CurrentPlay.Of(World).Episode, LevelSpawner.currentLevel);
}
