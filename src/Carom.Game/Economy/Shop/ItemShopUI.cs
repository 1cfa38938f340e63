namespace Carom.Game.Economy;

/// <summary>
/// The item shop's window: category tabs, a line about the category, the panels of its currencies and a grid of
/// products. It opens over the current screen, and the category it opens with decides which shop it is.
/// </summary>
public partial class ItemShopUI : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/@ItemShop/ItemShopUI";
    private const float DefaultDepth = -115;
    private const float AdventDepth = -160;
    private const float BattleDepth = -170;

    /// <summary>The atlas of the surprise ticket's cost icon, which the cost popups read.</summary>
    [Transient]
    public Atlas shopAtlas = null!;
    public Picture bg = null!;
    public ItemShopGridView gridView = null!;
    public VipBenefitListView vipBenefitView = null!;
    public readonly SceneObject?[] menuBtns = new SceneObject?[TabSlots];
    public readonly Dictionary<ITEMSHOPCATEGORY, int> menuBtnTable = [];
    public SceneObject honorPanel = null!;
    public SceneObject vipPointPanel = null!;
    public SceneObject guildPanel = null!;
    public SceneObject arenaPanel = null!;
    public SceneObject eventPointPanel = null!;
    public SceneObject randomShopUI = null!;
    public SceneObject runeShopPanel = null!;
    public SceneObject surpriseTicketPanel = null!;
    public SceneObject boostItemPanel = null!;
    public Component? backButtonClickListener;
    public string backButtonClickFunction = nameof(Close);
    public readonly List<ImageButton> menuBtnList = [];
    public ITEMSHOPCATEGORY selectedCategory;
    public int mSelectedProductID;
    public Label shopDescLabel = null!;
    public readonly List<int> soldOutProductList = [];

    private readonly Label?[] tabCaptions = new Label?[TabSlots];
    private Label titleLabel = null!;
    private bool started;
    private bool counted;
    private TopInfoAnchor? titleHiddenIn;

    /// <summary>The open window, if any.</summary>
    // Not a SingleWindow: showing it again keeps the open window, and its class-wide Close drops the close callbacks.
    public static ItemShopUI? instance { get; private set; }

    public ItemShopUI()
    {
        foreach (var (category, slot) in TabTable)
            menuBtnTable[category] = slot.Slot;
    }

    public static ItemShopUI? Show(ITEMSHOPCATEGORY category)
    {
        var shop = instance;
        if (shop == null)
        {
            if (CommonTools.PopupParent().OrNull() is not { } parent)
                return null;
            shop = CommonTools.AddChild<ItemShopUI>(parent, TemplatePath, applyChildTransfrom: true);
        }
        shop.Transform.LocalPosition = new(0, 0, DepthIn(SceneMgr.CurrentLevelName));
        shop.selectedCategory = category;
        // An open window goes to the category that its caller names, since callers count on it.
        if (shop.started)
            shop.SelectCategoryMenu(category);
        return shop;
    }

    public ITEMSHOPCATEGORY getSelectedCategory() => selectedCategory;

    public void Refresh() => SelectCategoryMenu(selectedCategory);

    /// <summary>Closes the open window without calling the close callbacks.</summary>
    public static void Close()
    {
        if (instance != null)
        {
            // Departure: this closing skips the callbacks rather than dropping them, so that the lobby and the
            // labyrinth, which stay subscribed until they end, still hear the later windows.
            instance.silent = true;
            instance.OnClose();
        }
        instance = null;
    }

    public void Back()
    {
        if (backButtonClickListener == null)
            backButtonClickListener = this;
        // The window's own back closes it as OnClose does rather than as the class-wide Close, so that the close
        // callbacks hear of it: the lobby restarts its random-shop countdown on one.
        if (backButtonClickListener == this)
            OnClose();
        else
            backButtonClickListener.Owner.Send(backButtonClickFunction);
    }

    public void OnClose()
    {
        if (selectedCategory == ITEMSHOPCATEGORY.RANDOM_SHOP)
        {
            MemPlayerPrefs.instance.SetString(UserDB.instance.uuid + "randomshop_newIcon", "FALSE");
            OnRandomShopClosed();
        }
        UIPopupTracker.instance.OnExitPopup(Owner);
        counted = false;
        foreach (var listener in silent ? [] : closeDelegates.ToList())
            if (listener())
                closeDelegates.Remove(listener);
        if (instance == this)
            instance = null;
        Owner.Destroy();
    }

    protected override void OnWake()
    {
        instance = this;
        shopAtlas = Resources.Require<Atlas>(Theme.AtlasPath);
    }

    protected override void OnStarted()
    {
        started = true;
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        bg.Enabled = bg.Texture != null;
        InitUI();
        SelectCategoryMenu(selectedCategory);
        UIPopupTracker.instance.OnAddPopup(Owner);
        counted = true;
        // The window has its own back button and title, under which the screen's would read twice. Another bar may
        // wake while the window is open (the friends window brings one), so the window gives back to the bar it hid.
        titleHiddenIn = TopInfoAnchor.inst;
        titleHiddenIn.OrNull()?.ShowTitle(false);
        if (selectedCategory == ITEMSHOPCATEGORY.RANDOM_SHOP)
            OnRandomShopOpened();
        if (selectedCategory == ITEMSHOPCATEGORY.ARENA)
            StartRoutine(NetworkManager.instance.RequestGetArenaShopInfo(OnArenaShopInfoResult));
    }

    private static float DepthIn(string scene) =>
        scene switch
        {
            "EventAdventDungeon" or "AdventSelect" or "AdventInfo" => AdventDepth,
            "BattleTestScene" => BattleDepth,
            _ => DefaultDepth,
        };
}
