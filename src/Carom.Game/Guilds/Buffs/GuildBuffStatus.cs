using System.Globalization;

namespace Carom.Game.Guilds;

/// <summary>One buff of the buff popup: its gauge, the time it still runs and the two ways to donate to it.</summary>
public sealed partial class GuildBuffStatus : Behaviour
{
    /// <summary>A gauge that has begun never reads as empty.</summary>
    private const float LeastShare = 0.01f;

    public Label nameLabel = null!;
    public Label periodLabel = null!;
    public Sprite icon = null!;
    public Slider gauge = null!;
    public Label gaugeLabel = null!;
    public Sprite lightEffect = null!;
    public Label buffPercent = null!;
    public ImageButton goldButton = null!;
    public ImageButton crystalButton = null!;
    public int buffType;

    [Transient]
    private Routine? countdown;

    public void SetInfo(int type)
    {
        if (UserDB.instance.GetGuildBuffInfo((GuildBuffType)type) is not { } buff)
        {
            Clear();
            ShowLocked(type);
            return;
        }
        buffType = type;
        if (GameDB.instance.GetGuildBuffInfoById(buff.id) is not { } step)
        {
            Clear();
            return;
        }
        nameLabel.Text = BuffName(buff.type, step.buff_value);
        buffPercent.Text = $"{step.buff_value}%";
        gauge.numberOfSteps = step.buff_gauge;
        if (buff.isVaild())
            ShowRunning(buff, step);
        else
            ShowGathering(buff, step);
        goldButton.IsEnabled = crystalButton.IsEnabled = true;
        icon.Owner.SetActive(true);
    }

    public void Clear()
    {
        StopCountdown();
        icon.Owner.SetActive(false);
        buffPercent.Text = gaugeLabel.Text = "";
        gauge.numberOfSteps = 0;
        gauge.SetSilently(0);
        lightEffect.Owner.SetActive(false);
        periodLabel.Text = Localization.Localize("GUILD_BUFF_NONE");
        goldButton.IsEnabled = crystalButton.IsEnabled = false;
    }

    /// <summary>Writes the time the buff still runs until it is drawn again or cleared, or its run ends.</summary>
    public IEnumerator UpdateRemainTime(DateTime end) =>
        GuildCountdown.Run(periodLabel, "GUILD_BUFF_PERIOD", end, OnRunEnded);

    /// <summary>
    /// A buff whose run ends while the popup is open is asked for again: it no longer runs, or, with a full gauge
    /// gathered meanwhile, the server has started its next run; drawn as it stood, it read a full gauge at "0:00:00".
    /// </summary>
    private void OnRunEnded() => Owner.GetInParents<GuildBuffPopupUI>().OrNull()?.GetGuildBuffInfoToServer();

    public void OnDonationGold() => GuildDonationPopupUI.Show(GuildDonationPopupUI.Type.Gold, Shown, OnDonationResult);

    public void OnDonationCrystal() =>
        GuildDonationPopupUI.Show(GuildDonationPopupUI.Type.Crystal, Shown, OnDonationResult);

    public void OnDonationResult() => SetInfo(buffType);

    private GuildBuffType Shown => (GuildBuffType)buffType;

    /// <summary>A buff's text with its value, such as "Attack +4%": the texts of the buff types hold the place of the value.</summary>
    public static string BuffName(int type, float value) =>
        string.Format(CultureInfo.InvariantCulture, GameDB.instance.GetGuildBuffString(type), value);

    private void ShowRunning(Guild.BuffData buff, GameDB.GuildBuffInfo step)
    {
        var full = step.buff_gauge;
        gauge.SetSilently((full + buff.gauge) / (float)full);
        gaugeLabel.Text = $"{(buff.gauge + full) * 100 / full}%";
        icon.SpriteName = step.icon;
        StopCountdown();
        countdown = StartRoutine(UpdateRemainTime(TimeTool.DateTimeParse(buff.endDate)));
        lightEffect.Owner.SetActive(true);
        lightEffect.Color = GuildHelper.GetBuffColor(buffType);
    }

    private void ShowGathering(Guild.BuffData buff, GameDB.GuildBuffInfo step)
    {
        StopCountdown();
        var share = buff.gauge / (float)step.buff_gauge;
        var percent = buff.gauge * 100 / step.buff_gauge;
        if (share is > 0 and <= LeastShare)
            (share, percent) = (LeastShare, 1);
        gauge.SetSilently(share);
        // Whole numbers, so that 29 of 100 reads 29% where a float would give 28.99.
        gaugeLabel.Text = $"{percent}%";
        icon.SpriteName = step.icon + "_disable";
        periodLabel.Text = Localization.Localize("GUILD_BUFF_NONE");
        lightEffect.Owner.SetActive(false);
    }

    /// <summary>
    /// A buff that the guild's level has not reached yet is named, greyed, with the level that opens it, so that its
    /// row is not an empty frame.
    /// </summary>
    private void ShowLocked(int type)
    {
        if (
            GameDB.instance.GetGuildBuffDefault(type) is not { } first
            || first.guild_level <= UserDB.instance.userGuildInfo.level
        )
            return;
        nameLabel.Text = BuffName(type, first.buff_value);
        icon.SpriteName = first.icon + "_disable";
        icon.Owner.SetActive(true);
        periodLabel.Text = Localization.LocalizeFormat("GUILD_BUFF_OPENS", first.guild_level);
    }

    private void StopCountdown()
    {
        StopRoutine(countdown);
        countdown = null;
    }
}
