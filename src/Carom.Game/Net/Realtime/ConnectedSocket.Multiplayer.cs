namespace Carom.Game.Net;

public partial class ConnectedSocket
{
    private const float networklocktimeout = 10;

    /// <summary>Restarts of a room's channel that may fail in a row before its screen says the room is lost.</summary>
    private const int roomRestartsTried = 2;

    public bool nowMultiPlaying;

    private bool connectedSocketLock;
    private Routine? lockRelease;

    /// <summary>The room channel's sign-ins when the room's details came, and when its restarts were last counted.</summary>
    private int multiSignInsAtJoin;
    private int multiSignInsSeen;
    private int multiRestartsSinceSignIn;

    public void ConnectMultiServer(
        string address,
        string password,
        int matchID,
        long eventSrl,
        long masterGSN,
        int isInvitation
    )
    {
        ssMulti.SetServerInfo(ServerType.multiPlay, address, password, matchID, eventSrl, masterGSN, isInvitation);
        ssMulti.Connect();
        nowMultiPlaying = true;
        multiSignInsAtJoin = multiSignInsSeen = ssMulti.SignIns;
        multiRestartsSinceSignIn = 0;
    }

    public void ReconnectMulti()
    {
        ssMulti.Close();
        ssMulti.Connect();
    }

    /// <summary>
    /// Restarts the room's channel. On a room's screen, once the channel has signed in and then failed to come back in
    /// a few restarts (10 to 15 s), the player is told that the room is lost and goes back to the dungeon's screen. A
    /// room still opening, whose channel has not signed in yet, keeps trying.
    /// </summary>
    private void RestartMulti()
    {
        if (ssMulti.SignIns != multiSignInsSeen)
            (multiSignInsSeen, multiRestartsSinceSignIn) = (ssMulti.SignIns, 0);
        var everSignedIn = multiSignInsSeen != multiSignInsAtJoin;
        if (!everSignedIn || !IsInCharacterSelect || ++multiRestartsSinceSignIn <= roomRestartsTried)
        {
            ReconnectMulti();
            return;
        }
        nowMultiPlaying = false;
        ssMulti.Close();
        // Departure: this box was on no path, and a room whose server had gone retried in silence for good.
        OnDelayedPing(ServerType.multiPlay);
    }

    public void CloseMultiServer()
    {
        if (ssMulti.IsAvailable())
            LeaveRoom("");
        SceneObject.FindFirst<ReadyBtnMulti>().OrNull()?.bStarted = true;
    }

    public void MultiplayOut()
    {
        if (!nowMultiPlaying)
            return;
        nowMultiPlaying = false;
        CloseMultiServer();
    }

    public void MultiplayOut(string sceneName)
    {
        if (!nowMultiPlaying)
            return;
        nowMultiPlaying = false;
        LeaveRoom(sceneName);
    }

    /// <summary>Blocks input while a room screen waits for a realtime answer, for ten seconds at most.</summary>
    public void ActiveNetworkLock()
    {
        CommonTools.LockInputForUI();
        NetworkIndicator.Init();
        connectedSocketLock = true;
        StopRoutine(lockRelease);
        lockRelease = StartRoutine(CalcelNetworkLock());
    }

    public void InactiveNetworkLock(bool bForce = false)
    {
        if (!connectedSocketLock && !bForce)
            return;
        StopRoutine(lockRelease);
        connectedSocketLock = false;
        NetworkIndicator.Close();
        CommonTools.UnlockInputForUI();
    }

    private IEnumerator CalcelNetworkLock()
    {
        yield return WaitFor.Seconds(networklocktimeout);
        InactiveNetworkLock();
    }

    private void LeaveRoom(string sceneName)
    {
        ssMulti.Close();
        if (IsActiveAndEnabled)
            StartRoutine(SceneMgr.CancelMultiLoading(sceneName));
    }

    private void OnClose(Packet packet)
    {
        if (ChannelOf(packet) == ServerType.multiPlay && SceneLoader.Active.Name == SceneNames.AsyncLoadingScene)
            MultiplayOut();
    }

    private void onResRoomDestroyed(Packet packet)
    {
        var code = packet["ERROR"].Int;
        // Padded to three digits, as every error box reads a code: the texts are keyed so ("GAMEERR_009").
        var key = code < 1 ? "MULTI_ROOM_DESTROY_DEFAULT_DESC" : $"GAMEERR_{code:D3}";
        CommonTools.MessageBox(Localization.Localize(key), callback: _ => GotoEventMenu(push: true));
    }

    private static void GotoEventMenu(bool push)
    {
        Network.ClearReqQueue();
        // Departure: "AdventInfo" stands for the dungeon's own screen, which for an event dungeon is the event screen;
        // the advent screen has no page for one, and its guest met "This dungeon's details are missing." there.
        SceneMgr.instance.LoadLevel(AdventReturn.ForChosenDungeon, push);
    }
}
