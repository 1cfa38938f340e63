namespace Carom.Game.Units;

/// <summary>The hero book: every released character, class by class, with the collection sets beside them.</summary>
public sealed partial class IllustBookScene : Behaviour
{
    public const string NewEntriesKey = MenuCountAlarm.NewBookEntriesKey;
    private const int NoPreselection = -1;

    public Picture bg = null!;
    public SceneObject menuBtn_IllustBook = null!;
    public SceneObject menuBtn_IllustBookEvent = null!;
    public IllustBookPanel illustBookPanel = null!;
    public SceneObject? illustBookEventPanel;
    public IllustBookEventPanel illustBookEvent = null!;

    protected override void OnWake()
    {
        illustBookPanel.getCharacterListDelegate = GameDB.instance.GetCharacterSameClassForIllustbook;
        MemPlayerPrefs.instance.SetInt(NewEntriesKey, 0);
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        CloseIllustBookEvent();
        StartRoutine(NetworkManager.instance.RequestGetIllustBookEvent(OnIllustBookEvent));
        SceneMgr.instance.OnCompleteLoadScene(Owner.Name);
    }

    /// <summary>The event's page fills itself from the reply; its tab is offered while the event runs.</summary>
    private void OnIllustBookEvent(JsonObject result, string? error)
    {
        illustBookEvent.OnGetIllustBookEventResult(result, error);
        // Departure: the steps that the reply reached are paid into the gift box, so its count marks the lobby's gift
        // box at once, as a collection's reward does; unread, the mark waited for the next reply that carried it.
        if (string.IsNullOrEmpty(error))
            UserDB.instance.TakeGiftBoxCount(result);
        // Departure: the tab is shown while the event runs; kept hidden for good, a running event's page could never
        // be opened.
        if (string.IsNullOrEmpty(error) && result.Text("IS_EVENT", "") == "YES")
            menuBtn_IllustBookEvent.SetActive(true);
    }

    public void CloseIllustBookEvent()
    {
        illustBookEventPanel.OrNull()?.SetActive(false);
        menuBtn_IllustBookEvent.SetActive(false);
    }

    public void OnPopularity() => HeroPopularityPopup.Show(NoPreselection, NoPreselection);
}
