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
        // The book's event panel and its data are another screen's; until it is built no request is made for it.
        Unbuilt.Hook("the illustrated book's event panel");
        SceneMgr.instance.OnCompleteLoadScene(Owner.Name);
    }

    public void CloseIllustBookEvent()
    {
        illustBookEventPanel.OrNull()?.SetActive(false);
        menuBtn_IllustBookEvent.SetActive(false);
    }

    public void OnPopularity() => HeroPopularityPopup.Show(NoPreselection, NoPreselection);
}
