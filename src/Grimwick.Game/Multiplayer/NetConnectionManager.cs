using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Net.Client;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// Gets the player into a two-seat room: connects to the room service, joins a random room or makes
/// one, and tells the match (through <see cref="NetEventHandler"/>) when an opponent is there or gone.
/// It lives in the match scene; leaving the scene leaves the room and the service.
/// </summary>
public sealed class NetConnectionManager : Component
{
    public static NetConnectionManager? instance;

    /// <summary>Raised with "OpenMainMenu" when matchmaking is asked for outside the online mode.</summary>
    public static event Action<string>? DeepLinkingOrNotEvent;

    /// <summary>
    /// A role asked for on the command line: a would-be thief always makes a room (its creator is the
    /// thief), a would-be teacher only joins one that waits. None plays whichever the room gives.
    /// </summary>
    public static MP_MODE PreferredRole = MP_MODE.None;

    public bool isConnecting;
    public bool isInternetAvailable;
    public Engine.Ui.Text? errorText;

    private IRoomService? _service;

    // A create or join is on its way: the room list may update again before the answer comes.
    private bool _roomAsked;
    private string _errorMessage = "";

    public string errorMessage
    {
        get => _errorMessage;
        set
        {
            _errorMessage = value;
            if (errorText != null) errorText.text = value;
            if (value.Length > 0) CommonMethods.Log(value);
        }
    }

    /// <summary>The room service of this world, or null when the game was started without one.</summary>
    public IRoomService? Service => _service;

    protected override void Awake()
    {
        instance = this;
        _service = World.TryGetService<IRoomService>();
        Listen(true);
        World.App.Paused += OnApplicationPause;
    }

    protected override void OnEnable()
    {
        CentralVariables.GAME_TYPE = gType.multi;
        // A match always starts from a fresh connection.
        _service?.Disconnect();
    }

    protected override void Update() => _service?.Poll();

    protected override void OnDestroy()
    {
        DisableConnection();
        _service?.Poll();
        Listen(false);
        World.App.Paused -= OnApplicationPause;
        if (instance == this) instance = null;
    }

    // The service outlives the scene, so the manager of each match scene signs off when it goes.
    private void Listen(bool on)
    {
        if (_service is not { } s) return;
        if (on)
        {
            s.ConnectedToMaster += OnConnectedToMaster; s.JoinedLobby += AnyQuickMatch; s.RoomListUpdated += AnyQuickMatch;
            s.JoinedRoom += OnJoinedRoom; s.JoinRandomFailed += OnJoinRandomFailed; s.JoinFailed += OnJoinFailed;
            s.CreateFailed += OnCreateFailed; s.PlayerEntered += OnPlayerEntered; s.PlayerLeft += OnPlayerLeft;
            s.LeftRoom += OnLeftRoom; s.Disconnected += OnDisconnected; s.ConnectionFailed += OnConnectionFailed;
        }
        else
        {
            s.ConnectedToMaster -= OnConnectedToMaster; s.JoinedLobby -= AnyQuickMatch; s.RoomListUpdated -= AnyQuickMatch;
            s.JoinedRoom -= OnJoinedRoom; s.JoinRandomFailed -= OnJoinRandomFailed; s.JoinFailed -= OnJoinFailed;
            s.CreateFailed -= OnCreateFailed; s.PlayerEntered -= OnPlayerEntered; s.PlayerLeft -= OnPlayerLeft;
            s.LeftRoom -= OnLeftRoom; s.Disconnected -= OnDisconnected; s.ConnectionFailed -= OnConnectionFailed;
        }
    }

    public void Connect()
    {
        InternetConnectionDoubleCheck();
        isConnecting = true;
        if (CentralVariables.GAME_TYPE != gType.multi)
        {
            DeepLinkingOrNotEvent?.Invoke("OpenMainMenu");
            return;
        }
        if (_service == null)
        {
            errorMessage = "Network Failure, Please Check Your Internet.";
            return;
        }
        if (_service.IsConnected)
        {
            if (_service.InRoom) return;
            AnyQuickMatch();
            return;
        }
        CommonMethods.Log("connecting to the room server at " + _service.Address);
        _service.Connect();
        NetEventHandler.myCallback?.Invoke(CentralVariables.CallBacks.Connecting);
    }

    /// <summary>
    /// Asks the room server whether it answers, twice if the first ask gets nothing; after a second ask
    /// the player is told the network is not there. Runs beside matchmaking and stops nothing.
    /// </summary>
    public void InternetConnectionDoubleCheck(Action<bool>? then = null)
    {
        if (_service == null)
        {
            isInternetAvailable = false;
            then?.Invoke(false);
            return;
        }
        _service.Probe(first =>
        {
            isInternetAvailable = first;
            if (first)
            {
                then?.Invoke(true);
                return;
            }
            _service.Probe(second =>
            {
                isInternetAvailable = second;
                NetEventHandler.myCallback?.Invoke(CentralVariables.CallBacks.NetworkIssue);
                errorMessage = "Internet Not Available";
                then?.Invoke(second);
            });
        });
    }

    public void DisableConnection()
    {
        isConnecting = false;
        if (_service is { IsConnected: true }) _service.Disconnect();
    }

    public void CloseRoom() => _service?.CloseRoom();

    public void ShowErrorMessage(string message) => errorMessage = message;

    /// <summary>
    /// Back from the background in an online match with the connection gone: say so. A bot match
    /// needs no connection, so it says nothing.
    /// </summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused || CentralVariables.GAME_TYPE != gType.multi || CentralVariables.isLocalMultiplayer) return;
        if (_service is { IsConnected: true } || CentralVariables.MULTIPLAYER_TYPE == MP_TYPE.None) return;
        if (OutsideMatchScenes.Contains(World.Scenes.ActiveSceneName)) return;
        errorMessage = "Network Failure";
    }

    // Scenes where coming back without a connection is no failure: no match runs there.
    private static readonly string[] OutsideMatchScenes = ["Menu", "SocialAndNetManually", "SocialNetAuto", "AutoInviteFriends"];

    /// <summary>The first player of an empty lobby makes a room; a later one joins a room that waits.</summary>
    private void AnyQuickMatch()
    {
        if (_service == null || _service.InRoom || _roomAsked || !isConnecting || CentralVariables.MULTIPLAYER_TYPE != MP_TYPE.QuickMatch) return;
        var rooms = _service.RoomListCount;
        CommonMethods.Log($"rooms in the lobby: {rooms}");
        if (rooms == 0 && PreferredRole == MP_MODE.Neighbor) return;
        _roomAsked = true;
        if (rooms == 0 || PreferredRole == MP_MODE.Theif)
        {
            _service.CreateRoom(inLobby: true);
            Constant.LogDesignEvent("Multiplayer:Connect:CreateRoom");
        }
        else
        {
            _service.JoinRandomRoom();
            Constant.LogDesignEvent("Multiplayer:Connect:JoinRoom");
        }
    }

    private void OnConnectedToMaster() => NetEventHandler.myCallback?.Invoke(CentralVariables.CallBacks.WaitingForRoom);

    private void OnCreateFailed(string reason)
    {
        _roomAsked = false;
        CommonMethods.Log("create room failed: " + reason);
    }

    private static void OnLeftRoom() => NetEventHandler.ConnectionDisconnected?.Invoke();

    private void OnJoinRandomFailed(string reason)
    {
        CommonMethods.Log("join random room failed: " + reason);
        _roomAsked = false;
        if (_service is not { InRoom: false } || !isConnecting || PreferredRole == MP_MODE.Neighbor) return;
        _roomAsked = true;
        _service.CreateRoom(inLobby: false);
    }

    private void OnJoinFailed(string reason)
    {
        _roomAsked = false;
        if (CentralVariables.MULTIPLAYER_TYPE != MP_TYPE.QuickMatch) errorMessage = "Match not found. Plaease try again";
        else AnyQuickMatch();
    }

    private void OnJoinedRoom()
    {
        _roomAsked = false;
        if (_service!.PlayerCount > 1) OpponentIsHere();
        NetEventHandler.myCallback?.Invoke(CentralVariables.CallBacks.RoomJoined);
        NetEventHandler.master?.Invoke(_service.IsMasterClient);
    }

    private void OnPlayerEntered(RoomPlayer player)
    {
        NetEventHandler.myCallback?.Invoke(CentralVariables.CallBacks.OpponentFound);
        if (_service!.PlayerCount > 1) OpponentIsHere();
    }

    private void OpponentIsHere()
    {
        CloseRoom();
        NetEventHandler.startGame?.Invoke(false);
    }

    private void OnPlayerLeft(RoomPlayer player)
    {
        NetEventHandler.myCallback?.Invoke(CentralVariables.CallBacks.OpponentDisconneted);
        if (_service!.PlayerCount <= 1) _service.RemoveRoomFromList();
        NetEventHandler.OpponentLeft?.Invoke();
    }

    private void OnDisconnected()
    {
        isConnecting = false;
        _roomAsked = false;
        NetEventHandler.myCallback?.Invoke(CentralVariables.CallBacks.Disconnected);
    }

    private void OnConnectionFailed(string cause)
    {
        CommonMethods.Log("room server connection failed: " + cause);
        isConnecting = false;
        _roomAsked = false;
        errorMessage = "Network Failure, Please Check Your Internet.";
    }
}
