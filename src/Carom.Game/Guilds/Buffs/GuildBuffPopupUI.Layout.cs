/*
 * Builds the guild buff popup: the guild level, a button to the buff table, help, and one row per
 * buff type with its gauge and two donation buttons. Layout binds the popup's own fields and
 * handlers to view, while BuffRow creates a GuildBuffStatus for each row and binds that row's
 * parts to it. A donation click therefore reaches the row's own object, which already holds its
 * buffType. DonateButton is the shared shape of the gold and crystal buttons.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildBuffPopupUI
{
    /// <summary>
    /// The head row and the buff rows both use this width, so their edges line up. In a buff row
    /// the badge, name and gauge take 72 + 200 + 300 = 572 of it, leaving 368 for padding, gaps and
    /// the two buttons; widening a column eats into that.
    /// </summary>
    internal const float RowWidth = 940;
    private const float RowHeight = 96;
    private const float IconSize = 64;

    /// <summary>
    /// The number of rows is the distance from None to Gold, and each row gets index + 1 as its
    /// type. This relies on the types running without gaps from just after None, with None at 0; a
    /// type added after Gold would get no row.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildBuffPopupUI();
        return Dialog(
                "GuildBuffPopupUI",
                Text("GUILD_BUFF_TITLE"),
                DialogSize.Large,
                Row(
                        LiveRow(
                                "Level",
                                Pivot.Left,
                                Theme.TightGap,
                                Caption("Caption", Text("GUILD_ACTIVITY_LEVEL")).Origin(Pivot.Left),
                                Amount("LevelLabel", out view.levelLabel).Width(80).Origin(Pivot.Left)
                            )
                            .Out(out view.level),
                        Spacer(),
                        SecondaryButton("TableButton", Text("GUILD_BUFF_TABLE"), view, nameof(OnBuffTable)).Small(),
                        IconButton("HelpButton", "icon_help", view, nameof(OnHelpButton)).Size(48)
                    )
                    .Width(RowWidth)
                    .Gap(Theme.Gap),
                Column("BuffPanel", Repeat(GuildBuffType.Gold - GuildBuffType.None, index => BuffRow(index + 1)))
                    .Gap(Theme.TightGap)
                    .Out(out view.buffPanel),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// The type goes into both the row's buffType and its node name, BuffInfo_1 for the first. The
    /// light is sized 1.6 times the icon, 102.4 against a badge of 72, so that its glow reaches out
    /// around the icon.
    /// </summary>
    private static Node BuffRow(int type)
    {
        var row = new GuildBuffStatus { buffType = type };
        return CardRow(
                $"BuffInfo_{type}",
                Group(
                        "Badge",
                        Halo("Light", Color.White, IconSize * 1.6f).Out(out row.lightEffect),
                        Icon("Icon", out row.icon, "", IconSize)
                    )
                    .Size(IconSize + 8, IconSize + 8),
                Column(
                        Body("Name", out row.nameLabel).Width(200),
                        Amount("Percent", out row.buffPercent).Width(200).Tint(Theme.Gold)
                    )
                    .Items(Pivot.Left),
                Column(
                        Gauge("Gauge", "bar_fill_gold", Amount("GaugeLabel", out row.gaugeLabel).Width(120))
                            .Size(300, 28)
                            .Out(out row.gauge),
                        Caption("Period", out row.periodLabel).Width(300)
                    )
                    .Gap(4),
                Spacer(),
                DonateButton("GoldButton", "Info_Coin_Icon", row, nameof(GuildBuffStatus.OnDonationGold))
                    .Out(out row.goldButton),
                DonateButton("CrystalButton", "Info_Crystal_Icon", row, nameof(GuildBuffStatus.OnDonationCrystal))
                    .Out(out row.crystalButton)
            )
            .Size(RowWidth, RowHeight)
            .Pad(14, 4, 14, 4)
            .Gap(Theme.Gap)
            .With(row);
    }

    /// <summary>
    /// The handler is passed by name and is looked for on the row, not on the popup, so it must
    /// name a method of GuildBuffStatus; the callers use nameof so that a rename carries over.
    /// </summary>
    private static Node DonateButton(string name, string currency, GuildBuffStatus row, string handler) =>
        Button(
                name,
                ButtonLook.Secondary,
                Icon("Currency", currency, Theme.SmallIcon),
                ButtonLabel("Label", Text("GUILD_DONATE"))
            )
            .OnClick(row, handler)
            .Pressable()
            .Small();
}
