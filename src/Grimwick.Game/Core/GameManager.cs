using Grimwick.Engine.Scene;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;
using Grimwick.Game.Multiplayer;
using Grimwick.Game.Player;
using Grimwick.Game.Services;

namespace Grimwick.Game.Core;

/// <summary>
/// The level's hub, on the object tagged "Manager": holds the level's main components, the keys
/// and tools the player holds, and handles the back key during play: it answers the top panel that is up, else it pauses. Its start runs before the
/// level spawner's, which needs <see cref="camObject"/>.
/// </summary>
public sealed class GameManager : Component
{
    public HintManager? hintManager;
    public HUD? mhud;
    public NeighbourController? neighbourController;
    public WayPointMovement? wayPointMovement;
    public SoundManager? soundManager;
    public PlayerController? playerController;
    public LevelSpawner? levelSpawner;
    public AlertComponent? alertComponent;
    public StunnModule? stunnModule;
    public InventoryManager? inventoryManager;
    public SceneObject? player;
    public SceneObject? neighbor;
    public SceneObject? playerCam;
    public SceneObject? camObject;
    public SceneObject? HUD;
    public ControlsAdapter? multiplayerControlerAdpter;

    /// <summary>Identifiers of the keys and tools held in this level; only presence matters, and 0 is always held.</summary>
    public readonly Dictionary<int, bool> DoorKeys = [];

    /// <summary>Set once this manager's start has run; the spawner waits for it.</summary>
    public bool HasStarted { get; private set; }

    protected override void Awake() => HostAdBridge.CloseBigNative();

    protected override void Start() => EnsureStarted();

    /// <summary>Runs the start step now if the engine has not yet: the spawner calls it so the order never depends on scene order.</summary>
    public void EnsureStarted()
    {
        if (HasStarted) return;
        HasStarted = true;
        // The player may be hidden until the opening flight ends, and a hidden camera is not found:
        // keep the rig the scene wired rather than lose the player's view for good.
        camObject = World.FindWithTag(Constant.TAG.MAIN_CAMERA)?.Transform.Parent?.Object ?? camObject;
        soundManager = SoundManager.For(World);
        AddKeyToInventory(0);
        Constant.isCinematicEnd = false;
    }

    public bool hasKey(int keyId) => DoorKeys.ContainsKey(keyId);

    public void AddKeyToInventory(int keyId) => DoorKeys.TryAdd(keyId, true);

    public void ShowLevelWin() => mhud?.ShowLevelWin();

    protected override void Update()
    {
        // The store over the pause screen takes its own back key.
        if (mhud?.PauseScreen?.GetComponent<LevelStore>() is { IsOpen: true }) return;
        if (!World.Input.ClaimButtonDown(BackKeyAnswer.BackControl)) return;
        if (BackKeyAnswer.AnswerTop(World)) return;
        if (CentralVariables.GAME_TYPE != gType.single)
            World.FindObjectOfType<MultiplayerUIController>()?.OnPauseBtnPressed();
        else if (Constant.isCinematicEnd)
            mhud?.OnPausePressed();
    }
}
