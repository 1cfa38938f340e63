namespace Carom.Game.Economy;

/// <summary>The gift box: the rewards that wait for the player, by category and in either order.</summary>
public sealed partial class GiftBox : Behaviour
{
    /// <summary>The categories of the tabs, sent as the list's filter.</summary>
    public enum GiftBoxTab
    {
        Ap = 0,
        Money = 1,
        Item = 2,
        Total = 3,
    }

    public enum SortType
    {
        Get = 0,
        Remain = 1,
    }

    /// <summary>The serial of the row that the next filling of the list scrolls to; 0 for none.</summary>
    internal const string FocusKey = "GiftBoxFocusGiftSrl";

    public Picture? bg;
    public GiftListPanel giftListPanel = null!;
    public Label uiGiftCount = null!;
    public Sprite sortIcon = null!;
    public int giftCount;
    public int curGiftCount = -1;
    public int giftWeaponCount;
    public int giftCharacterCount;
    public SceneObject getAllGiftItemsButton = null!;
    public SceneObject waitText = null!;
    public GiftBoxTab selectedTab = GiftBoxTab.Ap;
    public SortType sortType = SortType.Get;

    [Transient]
    private bool shopWasOpen;

    public void OnTabClicked(SceneObject tab)
    {
        if (tab.Get<UITab>() is not { } picked)
            return;
        selectedTab = (GiftBoxTab)picked.tabIndex;
        RequestList();
    }

    public void OnSort()
    {
        sortType = sortType == SortType.Get ? SortType.Remain : SortType.Get;
        sortIcon.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        RequestList();
    }

    public void OnRefresh() => StartRoutine(Refresh());

    public IEnumerator Refresh()
    {
        giftListPanel.ClearGiftList();
        RequestList();
        yield return null;
    }

    public void OnOpenGiftBoxResult(JsonObject result, string? error)
    {
        // Not in the list reply's steps: a box that has gone while its list was on the way has no rows to fill.
        if (!string.IsNullOrEmpty(error) || this == null)
            return;
        var gifts = result.List("GIFT_LIST");
        giftCount = gifts.Count;
        giftListPanel.UpdateGiftList(gifts);
        UserDB.instance.giftsCount = giftCount;
        waitText.SetActive(false);
        TutorialManager.TutorialStart();
    }

    public void UpdateDesc()
    {
        if (Transform.Find("GiftBoxPanel/Desc") is { } desc)
            desc.Owner.SetActive(giftCount < 1);
    }

    public bool CheckGetAllGift() => true;

    public void OnClose()
    {
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.ClickButtonCancel);
        SceneMgr.instance.BackToLastLevel();
    }

    internal void RequestList() =>
        StartRoutine(NetworkManager.instance.RequestOpenGiftBox((int)selectedTab, (int)sortType, OnOpenGiftBoxResult));

    protected override void OnStarted()
    {
        if (Owner.GetInParents<GiftBoxPopupUI>() is null)
            SceneMgr.OnStartFunctionCalled();
        StartRoutine(Open());
    }

    protected override void OnFrame()
    {
        // The shop opens over the box, and what it sells waits here: the list is asked again once it closes.
        var shopOpen = ItemShopUI.instance.OrNull() is not null;
        if (shopWasOpen && !shopOpen)
            OnRefresh();
        shopWasOpen = shopOpen;
        if (curGiftCount == giftCount)
            return;
        curGiftCount = giftCount;
        uiGiftCount.Text = $"{giftCount:n0}";
        // An empty box has nothing to take: its button is dimmed rather than offered.
        getAllGiftItemsButton.Get<ImageButton>()!.IsEnabled = giftCount > 0;
    }

    private IEnumerator Open()
    {
        if (bg != null)
            bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        UserDB.instance.newGift = false;
        yield return null;
    }
}
