/*
 * Runs the stone exchange dialog. Show opens the window, stores the callback and fills in the
 * counts; slider and button events go to one of two StrengthStonePane objects, which hold the
 * gauges. Trade checks the held stones and sends the request, and OnChangeResult books the answer
 * into the inventory, resets the gauges and starts the effect. The held counts on screen wait for
 * OnFloatingFinish, so they trail the inventory while the effect plays.
 */
namespace Carom.Game.Units;

/// <summary>Trades strength stones up at the rates of the balance settings: bronze for silver, silver for gold.</summary>
public sealed partial class StrengthStoneChangePanel : SingleWindow<StrengthStoneChangePanel>
{
    public const string TemplatePath = "Prefabs/UI/Weapon/StrengthStoneChangePanel";
    private const float Lift = 30;
    private const float StepSeconds = 0.3f;

    public Label uiOwnedBronzeCount = null!;
    public Label uiOwnedSilverCount = null!;
    public Label uiOwnedGoldCount = null!;
    public StrengthStonePane silverPane = null!;
    public StrengthStonePane goldPane = null!;

    [Transient]
    private OkClickDelegate? mOkDelegate;

    public delegate void OkClickDelegate();

    /// <summary>
    /// The numbers matter: they go out with the request, come back as TYPE, and less one they pick
    /// the rate setting, so ToSilver reads the setting that ends in 0 and ToGold the one that ends
    /// in 1.
    /// </summary>
    public enum StrengthStone
    {
        ToSilver = 1,
        ToGold = 2,
    }

    private static UserDB User => UserDB.instance;

    protected override void OnWake()
    {
        base.OnWake();
        // The layout gives the sliders no handler, unlike the buttons, so they are wired here.
        silverPane.slider.onValueChange = OnBronzeToSilverGaugeChange;
        goldPane.slider.onValueChange = OnSilverToGoldGaugeChange;
    }

    protected override void OnTeardown()
    {
        mOkDelegate = null;
        base.OnTeardown();
    }

    public static StrengthStoneChangePanel Show(OkClickDelegate? onOkClick, Transform? parentUI)
    {
        var panel = OpenInFront(TemplatePath, parentUI, Lift);
        panel.mOkDelegate = onOkClick;
        panel.UpdateStrengthStoneCount();
        panel.UpdateInfo();
        return panel;
    }

    public override void OnClose()
    {
        // Runs at every close, traded or not, so the callback is no sign that stones changed.
        mOkDelegate?.Invoke();
        base.OnClose();
    }

    public bool CheckBronzeToSilver() => silverPane.CanTrade;

    public bool CheckSilverToGold() => goldPane.CanTrade;

    public void UpdateStrengthStoneCount()
    {
        uiOwnedBronzeCount.Text = ItemHelper.GetOwnedStrengthStoneCountString(WeaponSelectManager.StoneBronze);
        uiOwnedSilverCount.Text = ItemHelper.GetOwnedStrengthStoneCountString(WeaponSelectManager.StoneSilver);
        uiOwnedGoldCount.Text = ItemHelper.GetOwnedStrengthStoneCountString(WeaponSelectManager.StoneGold);
    }

    public void UpdateInfo()
    {
        silverPane.UpdateInfo();
        goldPane.UpdateInfo();
    }

    public void OnSilverBtnMinus() => silverPane.Step(-1);

    public void OnSilverBtnPlus() => silverPane.Step(+1);

    public void OnGoldBtnMinus() => goldPane.Step(-1);

    public void OnGoldBtnPlus() => goldPane.Step(+1);

    public void OnBronzeToSilverGaugeChange(float value) => silverPane.OnGaugeChange(value);

    public void OnSilverToGoldGaugeChange(float value) => goldPane.OnGaugeChange(value);

    public void OnBronzeToSilverChange() => Trade(silverPane);

    public void OnSilverToGoldChange() => Trade(goldPane);

    public void OnChangeResult(JsonObject result, string? error)
    {
        // An error leaves the inventory and both gauges as they were.
        if (error is not null)
            return;
        // The amounts booked are those in the answer, not the gauge, which the player may have
        // moved since the request.
        var (type, used, got) = ((StrengthStone)result.Int("TYPE"), result.Int("USE_COUNT"), result.Int("GET_COUNT"));
        var pane = type == StrengthStone.ToGold ? goldPane : silverPane;
        User.RemoveItemFromInventory(pane.Lower, used);
        User.AddItemToInventory(pane.Higher, got);
        // Both gauges go back to 1, since a trade to silver also changes what the gold pane can
        // spend, and an old count might exceed the stones left. This comes before UpdateInfo,
        // which writes cost and gain from the gauge.
        silverPane.ResetGauge();
        goldPane.ResetGauge();
        StartRoutine(EffectStrengthStoneCount(type, used, got));
        UpdateInfo();
    }

    /// <summary>The lower stones float off, and a moment later the higher ones arrive.</summary>
    public IEnumerator EffectStrengthStoneCount(StrengthStone type, int userCount, int getCount)
    {
        if (type is not (StrengthStone.ToSilver or StrengthStone.ToGold))
            yield break;
        var pane = type == StrengthStone.ToGold ? goldPane : silverPane;
        pane.ShowFloating(pane.minusLabel, $"-{userCount}");
        SoundManager.instance.Play("STONE_EXCHANGE_EFX_LOW");
        // The wait lets the minus label start first; the halo follows after a second wait of the
        // same length.
        yield return WaitFor.Seconds(StepSeconds);
        pane.ShowFloating(pane.plusLabel, $"+{getCount}");
        yield return WaitFor.Seconds(StepSeconds);
        pane.effect.SetActive(true);
        SoundManager.instance.Play("STONE_EXCHANGE_EFX_HIGH");
        yield return null;
    }

    /// <summary>The end of a floating label's flight: the held counts catch up.</summary>
    public void OnFloatingFinish()
    {
        // The event does not tell which pane's label ended, so both are settled; for the idle pane
        // this changes nothing.
        silverPane.Settle();
        goldPane.Settle();
        UpdateStrengthStoneCount();
    }

    private void Trade(StrengthStonePane pane)
    {
        if (pane.gauge < 1)
            return;
        // The gauge counts the higher stones wanted, so at a rate of 10 a gauge of 3 needs 30
        // lower stones. The request carries the kind and the gauge, and the inventory changes only
        // once the answer arrives.
        if (User.GetItemCount(pane.Lower) >= pane.gauge * pane.Rate)
            StartRoutine(
                NetworkManager.instance.RequestChangeStrengthStone((int)pane.kind, pane.gauge, OnChangeResult)
            );
        else
            CommonTools.MessageBox(Localization.Localize("CANNOT_CHANGE_STRENGTH_STONE_LACK"));
    }
}
