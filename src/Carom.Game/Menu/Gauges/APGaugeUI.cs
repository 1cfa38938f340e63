namespace Carom.Game.Menu;

/// <summary>The AP gauge with its countdown. Between server replies it also gives the player each point that falls due.</summary>
public sealed class APGaugeUI : Behaviour
{
    private const int MostShown = 9998;

    private Label _labelGauge = null!;
    private Label _labelTime = null!;
    private Slider _slider = null!;
    private int _ap;
    private int _maxAp;
    private int apRecoveryTime;

    private static UserDB User => UserDB.instance;
    private TimeSpan Period => TimeSpan.FromMinutes(apRecoveryTime);

    /// <summary>The gauge's parts, to lie in a counter of the top bar.</summary>
    public Node[] Parts(out Label amount)
    {
        Node[] parts =
        [
            Gauge("Slider", "bar_fill_green").Size(118, 28).At(72, 0).Out(out _slider),
            Amount("LabelGauge", out _labelGauge).Look(Theme.SlotCountText).Width(100).At(72, 0),
            Amount("LabelTime", out _labelTime, "").Look(Theme.MarkText).Tint(Theme.Gold).Width(100).At(72, -20),
        ];
        amount = _labelGauge;
        return parts;
    }

    public void OnClickPlusButton()
    {
        if (User.vipLevelInfo is { can_buy_ap: true })
            CommonTools.MessageBoxLackAP();
        else
            ItemShopUI.Show(ITEMSHOPCATEGORY.AP);
    }

    protected override void OnStarted()
    {
        apRecoveryTime = GameDB.instance.GetBalanceSettingValue("recovery_ap_period_min");
        _labelTime.Text = Localization.Localize("AP_FULL");
        ShowPoints();
        // Without a period of recovery no point falls due: a zero period would give one every frame.
        if (apRecoveryTime > 0)
            StartRoutine(APRecovery());
        StartRoutine(UpdateData());
    }

    private IEnumerator UpdateData()
    {
        while (true)
        {
            if ((_ap, _maxAp) != (User.ap, User.maxAp))
                ShowPoints();
            var remaining = User.apUpdatedTime + Period - TimeTool.ServerNow;
            // Over the cap too, where a gift may leave it ("3030/88"): no point falls due, so there is no countdown.
            if (_ap >= _maxAp)
                _labelTime.Text = Localization.Localize("AP_FULL");
            else if (remaining > TimeSpan.Zero)
                _labelTime.Text = $"{remaining.Minutes}:{remaining.Seconds:D2}";
            yield return WaitFor.Seconds(1);
        }
    }

    private IEnumerator APRecovery()
    {
        while (true)
        {
            if (_ap < _maxAp)
                yield return CatchUp();
            yield return WaitFor.Seconds(1);
        }
    }

    private IEnumerator CatchUp()
    {
        while (TimeTool.ServerNow - User.apUpdatedTime > Period)
        {
            User.apUpdatedTime += Period;
            if (User.ap < User.maxAp)
                User.ap++;
            yield return null;
        }
    }

    private void ShowPoints()
    {
        (_ap, _maxAp) = (User.ap, User.maxAp);
        _labelGauge.Text = _ap > MostShown ? $"{MostShown + 1} {Localization.Localize("OVER")}" : $"{_ap}/{_maxAp}";
        _slider.sliderValue = (float)_ap / Math.Max(1, _maxAp);
    }
}
