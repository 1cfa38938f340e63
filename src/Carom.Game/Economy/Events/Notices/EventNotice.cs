namespace Carom.Game.Economy;

/// <summary>
/// The notice that greets the player after the login: its banner, its text and its web page, with a box that hides it
/// for the rest of the day. Closing it goes on to the lobby.
/// </summary>
public sealed partial class EventNotice : Behaviour
{
    public Picture eventTexture = null!;
    public Picture bg = null!;
    public SceneObject eventText = null!;
    public ScrollView panel = null!;
    public CheckBox noMoreCheckBox = null!;
    public SceneObject goBtn = null!;
    public SceneObject eventpanel = null!;

    [Transient]
    public UserDB.gameEvent currentEvent;

    private static UserDB User => UserDB.instance;

    protected override void OnWake()
    {
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        goBtn.SetActive(false);
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        if (User.gameEventList.Count == 0)
            return;
        // The first notice not hidden today; when all are, the first, as the lobby's notice button asks for them.
        currentEvent = User.gameEventList.FirstOrDefault(notice => !User.IsNotShowNoticeToday(notice.srl));
        if (currentEvent.eventname is null)
            currentEvent = User.gameEventList[0];
        DisplayEvent();
    }

    public void DisplayEvent()
    {
        if (!string.IsNullOrEmpty(currentEvent.imageName))
            eventTexture.Texture = AssetBundleManager.instance.LoadBannerImage(currentEvent.imageName);
        var hasText = !string.IsNullOrEmpty(currentEvent.notice_text);
        panel.Owner.SetActive(hasText);
        eventText.SetActive(hasText);
        if (hasText)
        {
            // The text goes in before the panel scrolls back, so that the panel measures this text: measured on the
            // one before, a longer notice started with its last line cut off below the window.
            eventText.Transform.Find("Label")!.Get<Label>()!.Text = currentEvent.notice_text;
            panel.ResetPosition();
        }
        goBtn.SetActive(!string.IsNullOrEmpty(currentEvent.webUrl));
        noMoreCheckBox.SetSilently(User.IsNotShowNoticeToday(currentEvent.srl));
    }

    public void OnCloseEvent()
    {
        if (eventpanel.ActiveSelf)
        {
            var hide =
                noMoreCheckBox.Owner.ActiveSelf
                && noMoreCheckBox.IsChecked
                && !string.IsNullOrEmpty(currentEvent.eventname);
            if (!string.IsNullOrEmpty(currentEvent.eventname))
                User.NoMoreEvent(currentEvent.srl, hide);
        }
        StartRoutine(LoadMainmenu());
    }

    public IEnumerator LoadMainmenu()
    {
        CommonTools.LockInputForUI();
        SceneMgr.instance.LoadLevelAsync(SceneNames.MainMenu);
        yield return null;
    }

    public void OnGoEvent()
    {
        if (!string.IsNullOrEmpty(currentEvent.webUrl))
            App.OpenAddress(currentEvent.webUrl);
    }

    protected override void OnTeardown()
    {
        if (UserDB.IsNull)
            return;
        try
        {
            User.SaveEventNotice();
        }
        catch (IOException ex)
        {
            CommonTools.LogError(ex.Message);
        }
    }
}
