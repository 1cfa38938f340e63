using MongoDB.Bson;

namespace Carom.Game.Modes;

/// <remarks>Rounds and the game end on the server's word; players come and go; the way out of the battle.</remarks>
public partial class NetBattleController
{
    /// <summary>Above the dock, whose panels covered the toast's words lower down.</summary>
    private static readonly Vector3 ToastPlace = new(0, -130, -200);

    private void hitNotifyEndGame(Packet packet)
    {
        if (state is not (State.NetWaiting or State.UserWaiting))
        {
            LogWrongState("NotifyEndGame");
            return;
        }
        Battle.StartRoutine(Battle.EndControl());
        int isDone = packet["isDone"].Int;
        if (isDone == -1)
            return;
        if (isDone == 0 && Battle.curRound < Battle.battleSetupInfo.lastRound)
            ReqRoundEnd(Battle.curRound);
        else
            ReqGameEnd();
    }

    private void HitResRoundEnd(Packet packet)
    {
        MemPlayerPrefs.instance.SetObject("red", packet["red"] as BsonDocument);
        Battle.curRound = packet["round"].Int;
        NetworkIndicator.Close();
        Battle.GoNextRound(midway: false);
    }

    private void HitResNextRoundReadyGame(Packet packet) => Battle._DispatchReadyGame();

    private void HitResEndGame(Packet packet)
    {
        if (packet["ERROR"].Text.Length > 0)
        {
            CommonTools.Log("HitResEndGame No Reward");
            LoadScene(AdventReturn.ForChosenDungeon);
            return;
        }
        isValidLogBattle = packet["masterGsn"].Long == UserDB.instance.gsn;
        Battle.EndGame((TeamSide)packet["winTeam"].Int, (BattleController.BattleDefeatReason)packet["reason"].Int);
        if (state != State.Sleep)
            RunStateWork(State.Sleep);
    }

    private void HitResBackToRoom(Packet packet)
    {
        if (packet["ERROR"].Text is { Length: > 0 } error)
            CommonTools.GameErrorMessageBox(int.TryParse(error, out int code) ? code : 0, GotoEventMenu);
        else
            LoadScene(SceneNames.MultiCharacterSelect);
    }

    private void HitResExitGame(Packet packet) => GotoEventMenu(UIPopupState.SUBMIT);

    /// <summary>Leaves for the dungeon screen. It doubles as a message box's callback, whose button it ignores.</summary>
    /// <remarks>
    /// Departure: the dungeon's own screen, the event screen for an event dungeon, where the advent screen ("AdventInfo")
    /// stood for every dungeon and had no page for an event one.
    /// </remarks>
    public void GotoEventMenu(UIPopupState state)
    {
        var screen = AdventReturn.ForChosenDungeon;
        if (SceneMgr.ActiveScene.Name == screen)
        {
            CommonTools.LogError("GotoEventMenu: the dungeon screen is open already");
            return;
        }
        LoadScene(screen);
    }

    private void HitResUserOut(Packet packet)
    {
        if (Battle.battleUIManager.battleUIState == BattleUIManager.BattleUIState.Result)
            return;
        var (name, slot) = (packet["username"].Text, packet["userSlot"].Int);
        (Battle.battleUIManager.dock as MultiDock).OrNull()?.OnDisconnect(slot);
        if (CommonTools.UiCamera == null)
            return;
        var toast = ToastMsgBox.Create();
        // Two players lost together would have their notices in one place, the one over the other: they stack.
        toast.StackAt(ToastPlace);
        toast.PlayNetworkMsg(Localization.LocalizeFormat("MULTI_DISCONNECT_ALRET", name));
    }

    private void HitResUserIn(Packet packet) =>
        (Battle.battleUIManager.dock as MultiDock).OrNull()?.OnConnect(packet["userSlot"].Int);

    private void HitResEmotion(Packet packet) => Battle.PlayChatEmotion(packet["gsn"].Long, packet["emotionNum"].Int);

    private static void LoadScene(string scene) => SceneMgr.instance.LoadLevel(scene);
}
