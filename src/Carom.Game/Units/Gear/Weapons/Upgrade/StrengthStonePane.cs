namespace Carom.Game.Units;

/// <summary>One exchange: its gauge, the stones it costs and gives, and its button.</summary>
public sealed class StrengthStonePane : Behaviour
{
    public StrengthStoneChangePanel.StrengthStone kind;
    public Label costLabel = null!;
    public Label gainLabel = null!;
    public ImageButton changeButton = null!;
    public UISliderEx slider = null!;
    public SceneObject sliderGroup = null!;
    public SceneObject desc = null!;
    public Label minusLabel = null!;
    public Label plusLabel = null!;
    public SceneObject effect = null!;

    [Transient]
    public int gauge = 1;

    public int Lower =>
        kind == StrengthStoneChangePanel.StrengthStone.ToGold
            ? WeaponSelectManager.StoneSilver
            : WeaponSelectManager.StoneBronze;

    public int Higher => Lower + 1;

    /// <summary>Read at every use, never kept.</summary>
    public int Rate => GameDB.instance.GetBalanceSettingValue($"strangthstone_exchangerate_{(int)kind - 1}");

    public bool CanTrade => Rate >= 1 && User.GetItemCount(Lower) >= Rate;

    private const string Yellow = "[ffff00]";
    private const string Red = "[B45A5A]";

    private static UserDB User => UserDB.instance;

    private int Most => Rate >= 1 ? User.GetItemCount(Lower) / Rate : 0;

    public void UpdateInfo()
    {
        var can = CanTrade;
        sliderGroup.SetActive(can);
        desc.SetActive(!can);
        changeButton.IsEnabled = can;
        if (!can)
        {
            costLabel.Text = $"{Red}{Rate}[-]";
            gainLabel.Text = $"{Red}1[-]";
            return;
        }
        costLabel.Text = $"{Yellow}{Rate * gauge}[-]";
        slider.numberOfSteps = Most - 1;
        gainLabel.Text = $"{gauge}";
        slider.SetSilently(0);
    }

    /// <summary>
    /// The count that the slider stands for, rounded to the nearest stop in both panes: truncating it undid
    /// the count that the plus button had just set, whose position is not exact.
    /// </summary>
    public void OnGaugeChange(float value)
    {
        gauge = (int)Math.Round(slider.numberOfSteps * value, MidpointRounding.ToEven) + 1;
        ShowCount();
    }

    public void Step(int by)
    {
        if (!CanTrade || by < 0 && gauge < 2 || by > 0 && gauge - 1 >= slider.numberOfSteps)
            return;
        gauge += by;
        slider.Set((gauge - 1) / (float)slider.numberOfSteps);
        ShowCount();
    }

    public void ResetGauge()
    {
        gauge = 1;
        slider.SetSilently(0);
    }

    public void ShowFloating(Label label, string text)
    {
        label.Text = text;
        foreach (var tween in label.Owner.GetAll<Tween>())
        {
            tween.Reset();
            tween.Enabled = true;
        }
        label.Owner.SetActive(true);
    }

    public void Settle()
    {
        minusLabel.Owner.SetActive(false);
        plusLabel.Owner.SetActive(false);
        effect.SetActive(false);
    }

    /// <summary>The new count, with a pulse of the cost that it takes.</summary>
    private void ShowCount()
    {
        gainLabel.Text = $"{gauge}";
        costLabel.Text = $"{Rate * gauge}";
        if (costLabel.Get<Tween>() is { } pulse)
        {
            pulse.Reset();
            pulse.Enabled = true;
        }
    }
}
