using System.Numerics;
using Grimwick.Engine.Content;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Player;
using Grimwick.Net.Client;
using Grimwick.Net.Protocol;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// Runs one online match, from the opponent (or the bot) being found to the result: the roles, the gift
/// boxes, the characters, the clock's start, the end of the match and the rematch handshake. It is the
/// scene view (id 1) that the match messages go through.
/// </summary>
public sealed partial class GameManagerMultiplayer : Component, INetworkView
{
    public const int ViewId = 1;
    public const int MatchSeconds = 300;

    /// <summary>The thief's and the teacher's networked characters: what the other client shows of each.</summary>
    public SceneTemplate? intrudor;
    public SceneTemplate? neighbor;
    public SceneTemplate? Bot;
    public SceneObject? BotClone;
    public SceneObject[] spawnPointIntruder = [];
    public SceneObject[] spawnPointNeighbor = [];
    public SceneObject? CnControls;

    /// <summary>The view over the house shown while waiting, until the player's own camera takes over.</summary>
    public SceneObject? waitingView;
    public SceneObject? exitColliders;
    public SceneObject? trapsParent;
    public SceneObject[] mtraps = [];
    public TrapSelect? selectTrapPopup;
    public MultiplayerUIController? mUIControllerMultiplayer;
    public LevelDataMultiplayer? mLevelDataMultiplayer;
    public GameManager? gameManager;
    public ControlsAdapter? mControlsAdapter;
    public bool isLevelComplete;
    public bool isLevelRematch;

    /// <summary>Seconds on the match clock; a setting lets tests and scripted runs play shorter matches.</summary>
    public int matchSeconds = MatchSeconds;

    /// <summary>Draws for the gift boxes' places and the spawn points.</summary>
    public Random random = Random.Shared;

    private bool _matchFound;
    private bool _trapsLaid;
    private int _thiefActor;
    private int _teacherActor;
    private SceneObject? _opponent;

    /// <summary>The other player's character as this client shows it (or the bot).</summary>
    public SceneObject? Opponent => _opponent;

    /// <summary>Which of its role's spawn points the local character started the round at.</summary>
    public int SpawnIndex { get; private set; }

    /// <summary>The local player's character, once the match has started.</summary>
    public SceneObject? LocalCharacter => gameManager?.player;

    private IRoomService? Service => NetConnectionManager.instance?.Service;

    protected override void Start()
    {
        CentralVariables.GAME_MODE = MP_MODE.None;
        if (World.TryGetService<MatchSettings>() is { } settings)
        {
            matchSeconds = settings.MatchSeconds;
            if (settings.Seed is { } seed) random = new Random(seed);
        }
        gameManager ??= World.FindObjectOfType<GameManager>();
        exitColliders?.SetActive(false);
        CnControls?.SetActive(false);
        gameManager?.player?.SetActive(false);
    }

    protected override void OnEnable()
    {
        NetEventHandler.startGame += StartGame;
        NetEventHandler.OpponentLeft += OnOpponentLeft;
        NetEventHandler.ConnectionDisconnected += OnLocalClientDisconnect;
        if (World.TryGetService<IRoomService>() is { } service)
        {
            service.CallReceived += OnCall;
            service.ObjectAdded += OnObjectAdded;
            service.ObjectRemoved += OnObjectRemoved;
        }
    }

    protected override void OnDisable()
    {
        NetEventHandler.startGame -= StartGame;
        NetEventHandler.OpponentLeft -= OnOpponentLeft;
        NetEventHandler.ConnectionDisconnected -= OnLocalClientDisconnect;
        if (World.TryGetService<IRoomService>() is { } service)
        {
            service.CallReceived -= OnCall;
            service.ObjectAdded -= OnObjectAdded;
            service.ObjectRemoved -= OnObjectRemoved;
        }
    }

    /// <summary>
    /// An opponent is here (or the bot's wait is over). Acts once per scene: both can arrive, and the
    /// roles, once given, never change for the room.
    /// </summary>
    public void StartGame(bool isLocal)
    {
        if (_matchFound) return;
        if (isLocal && Service is { PlayerCount: > 1 }) return;
        _matchFound = true;
        CentralVariables.isLocalMultiplayer = isLocal;
        Constant.LogDesignEvent(isLocal ? "Multiplayer:Connect:BotFound" : "Multiplayer:Connect:MatchFound");
        var isMaster = isLocal || Service is not { } service || service.IsMasterClient;
        CentralVariables.GAME_MODE = isMaster ? MP_MODE.Theif : MP_MODE.Neighbor;
        if (!isLocal && Service is { } room) TakeSeats(room);
        CommonMethods.Log($"match found: playing the {(isMaster ? "thief" : "teacher")}{(isLocal ? " against the bot" : "")}");
        mUIControllerMultiplayer?.MatchFound();
    }

    // The room's creator (its master client when the match is found) is the thief, the other the teacher.
    private void TakeSeats(IRoomService room)
    {
        room.RegisterSceneView(ViewId);
        foreach (var box in mLevelDataMultiplayer?.mCollectable ?? [])
            if (box.GetComponent<InteractableMultiplayer>() is { } gift) room.RegisterSceneView(gift.ViewId);
        var opponent = room.OpponentActor;
        (_thiefActor, _teacherActor) = CentralVariables.GAME_MODE == MP_MODE.Theif
            ? (room.LocalActor, opponent)
            : (opponent, room.LocalActor);
    }

    public void SpawnLevel() =>
        CentralVariables.MISSION_OBJECTIVE = mLevelDataMultiplayer?.SpawnLevel(random) ?? "";

    /// <summary>The objective pop-up has counted down: the characters come in and the clock starts.</summary>
    public void launchControls()
    {
        // A match that ended before it began (the other side left, or its clock ran out while the
        // traps were laid here) does not start when its pop-ups are done.
        if (isLevelComplete) return;
        if (CentralVariables.GAME_MODE == MP_MODE.Neighbor && selectTrapPopup != null && !_trapsLaid)
        {
            // The teacher lays her traps first; the panel starts the match when it is done.
            selectTrapPopup.Object.SetActive(true);
            return;
        }
        _trapsLaid = false;
        waitingView?.SetActive(false);
        CnControls?.SetActive(true);
        var isThief = CentralVariables.GAME_MODE == MP_MODE.Theif;
        PlaceLocalCharacter(isThief ? spawnPointIntruder : spawnPointNeighbor, isThief);
        Constant.LogDesignEvent(isThief
            ? CentralVariables.isLocalMultiplayer ? "Multiplayer:BotMatchStart:Theif" : "Multiplayer:MatchStart:Theif"
            : "Multiplayer:MatchStart:Teacher");
        PreferenceManager.setPlayedMultiplayer();
        trapsParent?.SetActive(true);
        isLevelComplete = false;
        Constant.isCinematicEnd = true;
        CentralVariables.Curr_Mission_State = Mission_State.Started;
        if (CentralVariables.isLocalMultiplayer) SpawnBot();
        if (isLevelRematch) mControlsAdapter?.OnStandPressed();
        mUIControllerMultiplayer?.StartGameplay(matchSeconds);
    }

    private void PlaceLocalCharacter(SceneObject[] points, bool isThief)
    {
        var player = gameManager?.player;
        if (player == null) return;
        var point = PickSpawnPoint(points);
        SpawnIndex = Math.Max(Array.IndexOf(points, point), 0);
        player.Tag = isThief ? Constant.TAG.PLAYER : Constant.TAG.ENEMY;
        if (point != null)
        {
            player.Transform.Position = point.Transform.Position;
            player.Transform.Rotation = point.Transform.Rotation;
        }
        player.SetActive(true);
        mControlsAdapter ??= player.GetComponent<ControlsAdapter>() ?? player.AddComponent<ControlsAdapter>();
        mControlsAdapter.ResetForMatch(isThief);
        if (!isThief && player.GetComponentInChildren<Neighbor>() == null) Neighbor.AddTo(player, this);
        if (isThief) GiveSightTrigger(player);
        if (!isLevelRematch && !CentralVariables.isLocalMultiplayer && Service is { InRoom: true } service)
        {
            var template = (isThief ? intrudor : neighbor)?.Name ?? (isThief ? "Thief" : "Neighbour");
            var view = service.Instantiate(template, player.Transform.Position, player.Transform.Rotation);
            (player.GetComponent<OnlineCharacter>() ?? player.AddComponent<OnlineCharacter>()).Bind(view, this);
        }
        else if (player.GetComponent<OnlineCharacter>() is { } online)
        {
            online.SnapTo(player.Transform.Position, player.Transform.Rotation);
        }
    }

    // What the bot's sight volume notices of the thief: a trigger the size of the body.
    private static void GiveSightTrigger(SceneObject thief)
    {
        if (thief.SelfAndDescendants().Any(o => o.Tag == Constant.TAG.PlayerTrigger)) return;
        var body = thief.World.CreateObject("PlayerTrigger", thief.Transform);
        body.Tag = Constant.TAG.PlayerTrigger;
        var box = body.AddComponent<Engine.Physics.BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.6f, 1.7f, 0.6f);
        box.center = new Vector3(0f, 0.85f, 0f);
    }

    // One of the first three points, as the spawn draw has always done.
    private SceneObject? PickSpawnPoint(SceneObject[] points)
    {
        if (points.Length == 0) return null;
        return points[Math.Min(random.Next(0, 98) / 33, points.Length - 1)];
    }

    private void SpawnBot()
    {
        if (BotClone != null) World.Destroy(BotClone);
        if (Bot == null) return;
        var point = PickSpawnPoint(spawnPointNeighbor);
        BotClone = Bot.Instantiate(World, null, point?.Transform.Position, point?.Transform.Rotation);
        BotClone.SetActive(true);
        BotClone.GetComponent<NavAgent>()?.Warp(BotClone.Transform.Position);
        _opponent = BotClone;
        if (gameManager != null)
        {
            gameManager.neighbor = BotClone;
            gameManager.neighbourController = BotClone.GetComponent<NeighbourController>();
            gameManager.wayPointMovement = BotClone.GetComponent<WayPointMovement>();
        }
        var route = mLevelDataMultiplayer?.botWayPoints.Select(p => p.GetComponent<WayPoint>()).OfType<WayPoint>().ToArray() ?? [];
        BotClone.GetComponent<WayPointMovement>()?.Init(route, 2f, true);
    }

    /// <summary>Ends the match with this result, once; tells the other client unless it left or is the bot.</summary>
    public void MissionComplete(MP_MODE pWinner, Mission_State missionState)
    {
        if (!EndLocally(pWinner, missionState)) return;
        if (missionState != Mission_State.Left)
            CommonMethods.Call_RPC(this, nameof(remoteMissionComplete), RpcTarget.AllViaServer, (int)pWinner, (int)missionState);
    }

    public void remoteMissionComplete(MP_MODE pWinner, Mission_State pMissionState) => EndLocally(pWinner, pMissionState);

    private bool EndLocally(MP_MODE winner, Mission_State state)
    {
        if (isLevelComplete || !_matchFound) return false;
        CnControls?.SetActive(false);
        isLevelComplete = true;
        CentralVariables.Curr_Mission_State = state;
        selectTrapPopup?.Object.SetActive(false);
        mUIControllerMultiplayer?.gameModePopup?.SetActive(false);
        var bot = CentralVariables.isLocalMultiplayer;
        if (isLevelRematch) Constant.LogDesignEvent(bot ? "Multiplayer:Bot:Rematch:End" : "Multiplayer:Rematch:End");
        Constant.LogDesignEvent(state == Mission_State.TimeUp
            ? bot ? "Multiplayer:Bot:MatchDraw" : "Multiplayer:MatchDraw"
            : (bot ? "Multiplayer:BotMatchEnd:" : "Multiplayer:MatchEnd:") + winner + ":" + state);
        DisableControls();
        mUIControllerMultiplayer?.LevelWinLose(winner, state);
        MatchOutcome.ReportEnded(state);
        return true;
    }

    public void ObjectStolen() => exitColliders?.SetActive(true);

    public void PlayerHitTrap() => mControlsAdapter?.PlayerStuckInTrap();

    public void DisableControls()
    {
        if (mControlsAdapter == null) return;
        mControlsAdapter.DisablePlayerControls = true;
        CnControls?.SetActive(false);
    }

    public void enableControls()
    {
        if (mControlsAdapter == null) return;
        mControlsAdapter.DisablePlayerControls = false;
        CnControls?.SetActive(true);
    }

    public void OnOpponentLeft()
    {
        if (!_matchFound || CentralVariables.isLocalMultiplayer) return;
        if (isLevelComplete)
        {
            // Gone while a rematch was being asked for: that is a no.
            if (_awaitingRematchAnswer) IsRematch(false);
            return;
        }
        MissionComplete(CentralVariables.GAME_MODE, Mission_State.Left);
    }

    public void OnLocalClientDisconnect()
    {
        if (CentralVariables.isLocalMultiplayer || CentralVariables.Curr_Mission_State != Mission_State.Started) return;
        MissionComplete(CentralVariables.GAME_MODE == MP_MODE.Theif ? MP_MODE.Neighbor : MP_MODE.Theif, Mission_State.Left);
    }

    void INetworkView.SendRpc(string methodName, RpcTarget target, object?[] args) =>
        Service?.Rpc(ViewId, methodName, target, [.. args.Select(a => a!)]);

    private void OnObjectAdded(NetworkObject view)
    {
        var template = view.Template == intrudor?.Name ? intrudor : view.Template == neighbor?.Name ? neighbor : null;
        var expectedOwner = view.Template == intrudor?.Name ? _thiefActor : _teacherActor;
        if (template == null || view.OwnerActor != expectedOwner || _opponent != null)
        {
            CommonMethods.Log($"dropped character '{view.Template}' from actor {view.OwnerActor}: not the opponent's character");
            return;
        }
        _opponent = template.Instantiate(World, null, view.Position, view.Rotation);
        (_opponent.GetComponent<OnlineCharacter>() ?? _opponent.AddComponent<OnlineCharacter>()).Bind(view, this);
    }

    private void OnObjectRemoved(NetworkObject view)
    {
        if (_opponent?.GetComponent<OnlineCharacter>()?.View != view) return;
        World.Destroy(_opponent);
        _opponent = null;
    }
}
