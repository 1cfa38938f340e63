namespace Carom.Game.Scenes;

public partial class SceneMgr
{
    private static readonly string[] multiDisableScenes =
    [
        SceneNames.AsyncLoadingScene,
        SceneNames.AutoBattleScene,
        SceneNames.BattleTestScene,
        SceneNames.MultiCharacterSelect,
    ];

    private static ConnectedSocket? Hub => ConnectedSocket.UniqueInstance;

    private static bool IsInMatchingScreen =>
        CurrentLevelName is SceneNames.EventAdventDungeon or SceneNames.AdventInfo;

    /// <summary>Whether the player can be invited to a multiplayer game in a scene, by default the current one.</summary>
    public bool isMultiInviteEnable(string? scene = "")
    {
        var name = OrCurrentLevel(scene);
        return !multiDisableScenes.Any(disabled => disabled.EndsWith(name, StringComparison.Ordinal));
    }

    public static bool isMultiInviteStateChanged(string before, string after) =>
        instance.isMultiInviteEnable(before) != instance.isMultiInviteEnable(after);

    public void SendClientStatus(string scene)
    {
        var packet = new Packet("reqSetUserStatus");
        packet.AddValue("status", isMultiInviteEnable(scene) ? "online" : "disable");
        SendToChat(packet);
    }

    /// <summary>Gives up the match or the room of the current screen, unless <paramref name="level"/> is its next step.</summary>
    public static void CheckLeaveMultiplay(string level)
    {
        if (IsInMatchingScreen && level != SceneNames.MultiCharacterSelect)
            LeaveMatching();
        else if (CurrentLevelName == SceneNames.MultiCharacterSelect && level != SceneNames.AsyncLoadingScene)
            LeaveRoom(level);
    }

    /// <summary>Ends the wait for a match after the chat channel has closed.</summary>
    public IEnumerator CancelMultiRequest()
    {
        CommonTools.Log("[CancelMultiRequest] CurrentLevelInfo.name : " + ActiveScene.Name);
        var waiting = IsInMatchingScreen ? SceneObject.Find("Anchor - Center/MatchLoading") : null;
        if (waiting != null)
        {
            waiting.SetActive(false);
            CommonTools.MessageBox(Localization.Localize("SOCKET_RECONNECT_MSG"));
        }
        yield return null;
    }

    /// <summary>Brings the player to a safe screen after the multiplayer channel has closed.</summary>
    public static IEnumerator CancelMultiLoading(string sceneName = "")
    {
        if (Hub == null)
            yield break;
        NetworkManager.instance.ClearReqQueue();
        CommonTools.Log("[CancelMultiLoading] CurrentLevelName : " + CurrentLevelName);

        if (NetBattleController.instance == null || !NetBattleController.instance.IsLoadingDone)
        {
            Hub.nowMultiPlaying = false;
            yield return null;
            yield return AfterRunningLoad();
            LeaveUnstartedBattle(sceneName);
        }
        else if (CurrentLevelName is SceneNames.MultiCharacterSelect or SceneNames.AsyncLoadingScene)
        {
            Hub.nowMultiPlaying = false;
            CommonTools.MessageBox(Localization.Localize("MULTI_ROOM_DISCONNECT"));
            yield return null;
            yield return AfterRunningLoad();
            instance.LoadLevel(
                sceneName.Length > 0 ? sceneName : SceneNames.AdventSelect,
                push: false,
                clearStack: true
            );
        }
    }

    // Departure: the way out is kept until a running load (the battle's, behind the loading screen) has ended. Made at
    // once it would be refused, and the player left in a battle that waits for the others for good.
    private static IEnumerator AfterRunningLoad()
    {
        while (_state == State.Loading)
            yield return null;
    }

    private static void LeaveUnstartedBattle(string sceneName)
    {
        if (sceneName.Length == 0)
        {
            if (
                ActiveScene.Name
                is SceneNames.MultiCharacterSelect
                    or SceneNames.AsyncLoadingScene
                    or SceneNames.BattleTestScene
            )
                // Departure: the dungeon's own screen, the event screen for an event dungeon (AdventReturn).
                instance.LoadLevel(AdventReturn.ForChosenDungeon, push: false, clearStack: true);
        }
        else if (!IsNavigationBarScreen(sceneName))
        {
            instance.LoadLevel(sceneName, push: false);
        }
    }

    private static void LeaveMatching()
    {
        var matching = SceneObject.FindFirst<EventDungeonLoading>();
        if (matching != null && matching.goMatchUser.ActiveSelf)
            SendToChat(new Packet("reqCancelMulti"));
        Hub.OrNull()?.MultiplayOut();
    }

    private static void LeaveRoom(string level)
    {
        SendToChat(new Packet("reqCancelMulti"));
        // The room is over for this player: its members' picks go with it, as they do when its channel breaks.
        UserDB.DeleteMultiCharacterSet();
        if (IsNavigationBarScreen(level))
            Hub.OrNull()?.MultiplayOut(level);
        else
            Hub.OrNull()?.MultiplayOut();
    }

    private static bool IsNavigationBarScreen(string level) =>
        level is SceneNames.MainMenu or SceneNames.GiftBox or SceneNames.Friend or SceneNames.Mission;

    private static void SendToChat(Packet packet) => Hub.OrNull()?.SendPacket(ConnectedSocket.ServerType.chat, packet);
}
