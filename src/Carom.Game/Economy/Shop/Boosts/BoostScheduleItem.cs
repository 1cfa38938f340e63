namespace Carom.Game.Economy;

/// <summary>One boost of the boost popup: its kind, share, days and the time it has left; its icons are also the shop's boost indicators.</summary>
public partial class BoostScheduleItem : Behaviour
{
    private const float Tick = 0.1f;

    public Sprite icon = null!;
    public Label nameLabel = null!;
    public Label periodLabel = null!;
    public Label? remainLabel;
    public Sprite remainIcon = null!;
    public BoostItemType boostType;
    public BoostItemPopupUI? parentUI;

    public static string GetBoostItemSpriteName(BoostItemType type, bool isOn) =>
        type switch
        {
            BoostItemType.CharacterExp => isOn ? "boostitem2_heroexp_on" : "boostitem2_heroexp_off",
            BoostItemType.GoldBonus => isOn ? "boostitem1_gold_on" : "boostitem1_gold_off",
            BoostItemType.AccountExp => isOn ? "boostitem0_lvexp_on" : "boostitem0_lvexp_off",
            _ => "",
        };

    public static string GetBoostItemString(BoostItemType type) =>
        type switch
        {
            BoostItemType.CharacterExp => Localization.Localize("BOOST_CHARACTER_EXP_BONUS"),
            BoostItemType.GoldBonus => Localization.Localize("BOOST_GOLD_BONUS"),
            BoostItemType.AccountExp => Localization.Localize("BOOST_ACCOUNT_EXP_BONUS"),
            _ => "",
        };

    /// <summary>A server time on the player's own clock.</summary>
    public static DateTime GetLocalTime(DateTime serverTime) =>
        serverTime + (TimeTool.getUTC0.AddMinutes(UserDB.instance.Timezone) - TimeTool.ServerNow);

    public void SetScheduleInfo(UserDB.UserBoostItem item) => SetInfo(item.type, item, null);

    public void SetInfo(BoostItemType type, UserDB.UserBoostItem? item, BoostItemPopupUI? parent)
    {
        (boostType, parentUI) = (type, parent);
        StopAllRoutines();
        icon.SpriteName = GetBoostItemSpriteName(type, item is not null);
        nameLabel.Text = GetBoostItemString(type);
        var look = item is null ? BoostLook.Idle : BoostLook.Running;
        if (item is not null)
        {
            var percent = GameDB.instance.GetItemInfo(item.itemID)?.param2 ?? 0;
            nameLabel.Text += $" [ffff00]{percent}%[-]";
            periodLabel.Text = $"{GetLocalTime(item.startDate):MM.dd}~{GetLocalTime(item.endDate):MM.dd}";
        }
        else
            periodLabel.Text = "-";
        (nameLabel.Color, periodLabel.Color) = (look.Text, look.Text);
        if (remainLabel == null)
            return;
        (remainLabel.Color, remainIcon.Color) = (look.Remain, look.RemainIcon);
        if (item is null)
            remainLabel.Text = "-";
        // One that has ended is not counted down: its countdown would at once ask for a refill that may name it again.
        else if (item.endDate >= TimeTool.ServerNow)
            StartRoutine(UpdateRemainTime(item.endDate));
        else
            remainLabel.Text = RemainText(TimeSpan.Zero);
    }

    /// <summary>Counts down every tenth of a second; at the end the popup refills its current boosts.</summary>
    public IEnumerator UpdateRemainTime(DateTime end)
    {
        while (true)
        {
            var remaining = end - TimeTool.ServerNow;
            if (remaining < TimeSpan.Zero)
            {
                parentUI.OrNull()?.UpdateBoostInfo();
                yield break;
            }
            remainLabel!.Text = RemainText(remaining);
            yield return WaitFor.Seconds(Tick);
        }
    }

    public static string RemainText(TimeSpan remaining) => Countdown.ClockOrDays(remaining, "BOOST_REMAIN_DAYS");

    /// <summary>Lit while a boost is shown, dimmed while its slot is empty.</summary>
    private readonly record struct BoostLook(Color Text, Color Remain, Color RemainIcon)
    {
        public static readonly BoostLook Running = new(Color.White, Theme.Parchment, Theme.Parchment);
        public static readonly BoostLook Idle = new(Theme.Muted, Theme.Danger, Theme.Danger);
    }
}
