namespace Carom.Game.Modes;

/// <summary>
/// The matching overlay of the dungeon screens: the panel shown while the player waits for a match, with the times,
/// and the panel of an invitation that waits for a friend's answer, withdrawn by itself after thirty seconds.
/// </summary>
public partial class EventDungeonLoading : Behaviour
{
    public const int AUTO_FRIEND_INVITE_CLOSE_TIME = 30;
    private const string MatchMusic = "MULTIPLAY_BGM_MATCH";

    /// <summary>Active while the player waits for a match.</summary>
    public SceneObject goMatchUser = null!;

    public SceneObject goFriendInvite = null!;
    public Label labelPredictionTime = null!;
    public Label labelNowTime = null!;
    public Label labelFriendInviteTime = null!;

    [Transient]
    public DateTime startTime;

    [Transient]
    private bool attached;

    /// <summary>What the back button did before the wait for a match took it over, given back when the wait ends.</summary>
    [Transient]
    private (SceneObject? target, string message)? backBeforeMatching;

    protected override void OnStarted() => AttachSocketEvent(true);

    protected override void OnTeardown() => AttachSocketEvent(false);

    public void AttachSocketEvent(bool flag)
    {
        if (!ConnectedSocket.HasInstance || attached == flag)
            return;
        attached = flag;
        if (flag)
            ConnectedSocket.UniqueInstance.On("resRejectMulti", OnRejectMulti);
        else
            ConnectedSocket.UniqueInstance.Off("resRejectMulti", OnRejectMulti);
    }

    public bool IsActiveLoadingPopup() => goMatchUser.ActiveSelf || goFriendInvite.ActiveSelf;

    public void ActiveMatchUser()
    {
        goMatchUser.SetActive(true);
        labelPredictionTime.Text = "-";
        labelNowTime.Text = "";
        startTime = TimeTool.ServerNow;
        var back = BackButton();
        if (backBeforeMatching is null && back != null && back.FunctionName != "MatchingCancelBack")
            backBeforeMatching = (back.Target, back.FunctionName);
        Rebind("MatchingCancelBack", "MatchingCancelHome");
        BGMPlayer.instance.Play(MatchMusic, true);
    }

    public void InActiveMatchUser()
    {
        goMatchUser.SetActive(false);
        Rebind("Back", "GoHomeScene");
        // A screen that had pointed the back button at one of its own panels (the advent's room list) gets that back,
        // where a plain "Back" would leave the screen or reach a target with no such message.
        var back = BackButton();
        if (backBeforeMatching is { } before && back != null)
            (back.Target, back.FunctionName) = before;
        backBeforeMatching = null;
        BGMPlayer.instance.PlayCurrentSceneBGM();
    }

    public void SetMatchUserTime(int seconds) => labelPredictionTime.Text = Span(TimeSpan.FromSeconds(seconds));

    public void ActiveFriendInvite()
    {
        goFriendInvite.SetActive(true);
        startTime = TimeTool.ServerNow;
        BGMPlayer.instance.Play(MatchMusic, true);
    }

    public void OnClickCancelInvite()
    {
        goFriendInvite.SetActive(false);
        ConnectedSocket.UniqueInstance.SendPacket(ConnectedSocket.ServerType.chat, new Packet("reqCancelInvitation"));
        BGMPlayer.instance.PlayCurrentSceneBGM();
    }

    protected override void OnFrame()
    {
        var elapsed = TimeTool.ServerNow - startTime;
        if (goMatchUser.ActiveSelf)
        {
            labelNowTime.Text = Span(elapsed);
            return;
        }
        if (!goFriendInvite.ActiveSelf)
            return;
        labelFriendInviteTime.Text = Localization.LocalizeFormat(
            "ADVENT_DUNGEON_INFO_INVITE_FRIEND_LOADING_MSG2",
            AUTO_FRIEND_INVITE_CLOSE_TIME - elapsed.Seconds
        );
        if (elapsed.TotalSeconds >= AUTO_FRIEND_INVITE_CLOSE_TIME)
            OnClickCancelInvite();
    }

    /// <summary>Minutes within the hour and seconds: whole hours are dropped.</summary>
    public static string Span(TimeSpan span) => $"{span.Minutes}:{span.Seconds:D2}";

    public void OnRejectMulti(Packet packet)
    {
        var name = packet["inviteeName"].Text;
        // Only a stage of the stage table is named, and advents are not in it. An inviter is in a room, where this
        // overlay is not, so the box here and the chat's own for the same answer do not meet.
        if (GameDB.instance.GetPvEBaseInfo(packet["baseid"].Int) is { } stage)
            CommonTools.MessageBox(
                Localization.LocalizeFormat("ADVENT_DUNGEON_INFO_INVITE_FRIEND_REJECTED", name, stage.name)
            );
        goFriendInvite.SetActive(false);
    }

    private static ButtonMessage? BackButton() => SceneObject.Find("MenuBackButton")?.Get<ButtonMessage>();

    private static void Rebind(string back, string home)
    {
        foreach (var (control, message) in new[] { ("MenuBackButton", back), ("GoHomeBtn", home) })
            if (SceneObject.Find(control)?.Get<ButtonMessage>() is { } button)
                // The navigation bar's own listener answers these messages, whichever panel of the screen the button
                // was pointed at before: the advent's room list sends its back to the screen, which has no such handler.
                (button.Target, button.FunctionName) = (null, message);
    }
}
