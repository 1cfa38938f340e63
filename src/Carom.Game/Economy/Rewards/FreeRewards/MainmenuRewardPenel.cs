namespace Carom.Game.Economy;

/// <summary>
/// The lobby's free rewards in one window: a row for each, taken one at a time or all at once, each after the one
/// before has answered and its boxes are closed.
/// </summary>
public sealed partial class MainmenuRewardPenel : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/MainMenu/MainmenuRewardPenel";
    private const float Second = 1;

    /// <summary>Run when the window closes.</summary>
    public delegate void PanelCloseDelegate();

    public MainmenuRewardGridView gridView = null!;
    public ImageButton rcvAllBtn = null!;

    [Transient]
    private PanelCloseDelegate? _closeDelegate;

    [Transient]
    private readonly Queue<MainmenuRewardSlot> slotQueue = [];

    protected override void OnStarted()
    {
        InitItem();
        Refresh();
        StartRoutine(RefreshRcvAllBtn());
    }

    protected override void OnActivated() => UIPopupTracker.instance.OnAddPopup(Owner);

    // At quitting the tracker may have gone before the panel: there is nothing left to tell.
    protected override void OnDeactivated()
    {
        if (UIPopupTracker.HasInstance)
            UIPopupTracker.instance.OnExitPopup(Owner);
    }

    public PanelCloseDelegate? closeDelegate
    {
        get => _closeDelegate;
        set => _closeDelegate = value;
    }

    protected override void OnTeardown() => _closeDelegate = null;

    public void InitItem()
    {
        var vipShown = GameDB.instance.GetBalanceSettingValue("vip_enabled") == 1;
        foreach (var reward in GameDB.instance.GetFreeRewardList())
            if (vipShown || reward.vip != 1)
                gridView.addGridItem(reward);
    }

    public void Refresh() => gridView.Reposition();

    public IEnumerator RefreshRcvAllBtn()
    {
        while (true)
        {
            rcvAllBtn.IsEnabled = gridView.Rows.Any(row => row.Owner.ActiveInHierarchy && row.Receivable());
            yield return WaitFor.Seconds(Second);
        }
    }

    public void OnRequestReceiveAll()
    {
        slotQueue.Clear();
        foreach (var row in gridView.Rows.Where(row => row.EnableRcvBtn()))
            slotQueue.Enqueue(row);
        ReqGetReward();
    }

    public void ReqGetReward()
    {
        if (!slotQueue.TryDequeue(out var row))
            return;
        if (row != null)
            row.OnRequestFreeRewardAll(OnEndRequestReward);
    }

    public void OnEndRequestReward() => ReqGetReward();

    public void OnCloseMainmenuRewardPenel()
    {
        closeDelegate?.Invoke();
        Owner.Destroy();
    }
}
