namespace Carom.Game.Modes;

/// <summary>The row of weekly gates, with the openings left today and the open keys owned.</summary>
public sealed partial class PvEWeeklyRegionMgr : Behaviour
{
    private const float RefreshPeriod = 1;
    private const int OpenKey = (int)ITEMID.PVEWEEKLY_OPEN_KEY;
    private const int TooltipWidth = 210;
    private static readonly Vector3 TooltipOffset = new(37, 19, 0);

    /// <summary>A gate for each day of the week, Sunday first.</summary>
    private const int Days = 7;

    private readonly PvEWeeklyRegion[] regions = new PvEWeeklyRegion[Days];

    public IReadOnlyList<PvEWeeklyRegion> Regions => regions;
    private Label labelOpenLimit = null!;
    private Sprite spriteKey = null!;
    private Label labelKeyCount = null!;
    private Picture bgTrans = null!;
    private float timer;
    private DayOfWeek? dayOfWeek;
    private Action<int, bool>? callback;

    public void Init(Action<int, bool> handler)
    {
        callback = handler;
        foreach (var region in regions)
        {
            region.callback = ClickCallback;
            region.InitProperty();
            region.InitUI();
        }
        UpdateRegions();
    }

    public void ClickCallback(int regionId, bool showQuick) => callback?.Invoke(regionId, showQuick);

    public PvEWeeklyRegion Gate(int regionId) => Array.Find(regions, region => region.regionId == regionId)!;

    public void UpdateRegions()
    {
        timer = 0;
        var now = CommonTools.GetUserDBLocalTime();
        var dayTurned = now.DayOfWeek != dayOfWeek;
        if (dayTurned)
            UpdateBG(now.DayOfWeek);
        foreach (var region in regions)
            region.Refresh(now);
        // A new day counts its openings afresh: the whole limit and the first price again.
        if (dayTurned)
            RefreshOpenings();
    }

    private void RefreshOpenings()
    {
        UpdateOpenLimit();
        foreach (var region in regions)
            region.RefreshCrystalCost();
    }

    public void UpdateBG(DayOfWeek day)
    {
        dayOfWeek = day;
        if (GameDB.instance.GetPvERegion(PvEWeeklyRegion.FirstRegion + (int)day) is { } region)
            bgTrans.Texture = AssetBundleManager.instance.LoadBackgroundImage(region.bg_image);
    }

    public void UpdateOpenLimit()
    {
        var shown = GameDB.instance.vipEnabled;
        labelOpenLimit.Owner.Transform.Parent!.Owner.SetActive(shown);
        if (shown)
            labelOpenLimit.Text = OpenLimitText(UserDB.instance.vipLevelInfo?.pveweekly_open_limit ?? 0);
    }

    /// <remarks>A level without a limit (-1) would read "0 left", though its openings never run out.</remarks>
    private static string OpenLimitText(int limit) =>
        limit == PvEWeeklyRegion.NoLimit
            ? Localization.Localize("PVEWEEKLY_OPEN_NO_LIMIT")
            : Localization.LocalizeFormat(
                "PVEWEEKLY_OPEN_LIMIT",
                Math.Max(0, limit - UserDB.instance.pveWeeklyOpenInfo.openCount)
            );

    public void UpdateKeyCount() => labelKeyCount.Text = $"{UserDB.instance.GetItemCount(OpenKey)}";

    public void OpenNewRegion()
    {
        UpdateKeyCount();
        UpdateRegions();
        RefreshOpenings();
    }

    public void OnPressPvEWeeklyOpenKey(SceneObject pressed, bool isPressed)
    {
        var label = labelKeyCount.Owner;
        if (!isPressed)
        {
            ToolTipPressed.Hide(label);
            return;
        }
        var text = Localization.LocalizeFormat(
            "PVEWEEKLY_OPENKEY_TOOLTIP",
            GameDB.instance.GetBalanceSettingValue("pveweekly_key_open_duration", 0, true)
        );
        var at = spriteKey.Transform.Parent!.TransformPoint(label.Transform.LocalPosition + TooltipOffset);
        ToolTipPressed.Show(label, text, at, TooltipWidth);
    }

    protected override void OnActivated()
    {
        // The server's weekday first, but the refresh after it turns the background to the player's day before any
        // frame shows it, where the two days differ.
        UpdateBG(TimeTool.ServerNow.DayOfWeek);
        UpdateRegions();
        UpdateOpenLimit();
        UpdateKeyCount();
    }

    protected override void OnFrame()
    {
        timer += CommonTools.GetDeltaTime();
        if (timer > RefreshPeriod)
            UpdateRegions();
    }
}
