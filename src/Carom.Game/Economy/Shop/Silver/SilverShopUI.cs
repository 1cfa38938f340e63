namespace Carom.Game.Economy;

/// <summary>Trades crystals for silver, one trade a press, as often as the VIP level allows each day.</summary>
public sealed class SilverShopUI : SingleWindow<SilverShopUI>
{
    public const string TemplatePath = "Prefabs/UI/@ItemShop/SilverShopUI";
    private const int TradesPerTier = 3;
    private const int Tiers = 10;

    // The history's window holds three rows, a day's trades at the first VIP levels, and says while it is empty
    // what will fill it: a window of four rows stood as a 250-unit empty band until the first trade.
    private const int HistoryRows = 3;
    private const float RowPitch = 52;

    public Label todayCount = null!;
    public Label currentCrystal = null!;
    public Label currentSilver = null!;
    public SilverShopGridView shopView = null!;
    public Label emptyHistory = null!;

    private bool counted;

    private static UserDB User => UserDB.instance;

    public static SilverShopUI Show()
    {
        return Open(TemplatePath);
    }

    /// <summary>The crystals of the next trade after <paramref name="made"/> today.</summary>
    public static int PriceOf(int made) =>
        GameDB.instance.GetBalanceSettingValue($"buy_silver_crystal_{Math.Min(made / TradesPerTier + 1, Tiers)}");

    private static int Allowed => User.vipLevelInfo?.reward_buy_silver ?? 0;

    public void UpdateSilverInfo()
    {
        var used = User.exchangeSilverCount;
        todayCount.Text = Localization.LocalizeFormat("SILVER_SHOP_EXCHANGE", Allowed - used, Allowed);
        currentCrystal.Text = CommonTools.CostString(PriceOf(used));
        currentSilver.Text = CommonTools.CostString(GameDB.instance.GetBalanceSettingValue("buy_silver"));
        emptyHistory.Owner.SetActive(shopView.itemlist.Count == 0);
    }

    public void OnOk()
    {
        if (User.crystal < PriceOf(User.exchangeSilverCount))
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_007"));
            return;
        }
        if (User.exchangeSilverCount < Allowed)
        {
            StartRoutine(NetworkManager.instance.RequestexchangeCrystalToSilver(OnExchangeResult));
            return;
        }
        var box = CommonTools.MessageBox(Localization.Localize("SILVER_SHOP_OVER"), UIPopupType.YN, OnVipBuildingPopup);
        box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("INQUIRE_VIP"));
    }

    public void OnVipBuildingPopup(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        ItemShopUI.Show(ITEMSHOPCATEGORY.VIP_BENEFIT);
        OnClose();
    }

    public void OnExchangeResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        // Silver is a 32-bit count on both sides: the server's purse stops at its largest value rather than wrap.
        var (crystals, silver) = (User.crystal, User.silver);
        (User.crystal, User.silver) = (reply.Int("CRYSTAL"), reply.Int("SILVER"));
        User.exchangeSilverCount = reply.Int("EXCHANGE_SILVER");
        shopView.addItem(crystals - User.crystal, User.silver - silver, reply.Int("LUCKY_POINT"));
        UpdateSilverInfo();
    }

    public override void OnClose()
    {
        UIPopupTracker.instance.OnExitPopup(Owner);
        counted = false;
        base.OnClose();
    }

    protected override void OnStarted()
    {
        UpdateSilverInfo();
        UIPopupTracker.instance.OnAddPopup(Owner);
        counted = true;
        // The day's trades come back at the server's midnight: the window left open says so, at the first price.
        StartRoutine(TimeTool.EachServerDay(UpdateSilverInfo));
    }

    // As the item shop: a window that a scene change or the next window destroys stops counting as an open popup.
    protected override void OnTeardown()
    {
        base.OnTeardown();
        if (counted && UIPopupTracker.HasInstance)
            UIPopupTracker.instance.OnExitPopup(Owner);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new SilverShopUI();
        return Dialog(
                "SilverShopUI",
                Text("SILVER_SHOP_TITLE"),
                DialogSize.Medium,
                Row(
                        Pill(
                            "Trade",
                            Icon("Info_Crystal_Icon", 34),
                            Amount("Crystal", out view.currentCrystal).Width(80)
                        ),
                        Icon("icon_play", Theme.SmallIcon),
                        Pill("Gain", Icon("Info_Coin_Icon", 34), Amount("Silver", out view.currentSilver).Width(120))
                    )
                    .Gap(Theme.Gap),
                Caption("TodayCount", out view.todayCount).Width(520),
                Overlay(
                    ScrollList(
                            "History",
                            ItemGrid("Grid", columns: 1, 560, RowPitch)
                                .Width(560)
                                .With(view.shopView = new SilverShopGridView())
                        )
                        .Size(580, HistoryRows * RowPitch),
                    Caption("EmptyHistory", out view.emptyHistory, Text("SILVER_SHOP_NO_TRADE")).Width(520)
                ),
                PrimaryButton("OkButton", Text("SILVER_SHOP_TRADE"), view, nameof(OnOk)),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Front(30)
            .With(view)
            .Build();
    }
}
