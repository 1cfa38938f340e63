/*
 * Lays out one lending slot as a card with two panels in the same place, one for the empty slot
 * and one for a hero with its time, hires and earnings. Layout creates the behaviour, lets the out
 * arguments fill its fields and attaches it to the card. From then on the behaviour's UpdateInfo
 * decides which panel and which button are visible, using those fields.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildMercenaryArrangeSlot
{
    /// <summary>
    /// Also sets the width of the empty slot's text, which is 60 less, so 360, and may wrap over
    /// two lines.
    /// </summary>
    private const float Width = 420;
    /// <summary>
    /// Applies whichever panel is visible, so the info panel, being the taller stack of rows, is
    /// the one to check when this changes.
    /// </summary>
    private const float Height = 250;

    /// <summary>
    /// The caller receives the node to place in its tree and, through slot, the behaviour to drive.
    /// The name tells sibling slots apart in the tree.
    /// </summary>
    public static Node Layout(string name, out GuildMercenaryArrangeSlot slot)
    {
        // The second name keeps the out arguments below short; it is the same object that the
        // caller receives.
        var view = slot = new GuildMercenaryArrangeSlot();
        // Fields bound to whole groups, such as descPanel, infoPanel and profitGroup, let the
        // behaviour show or hide several nodes with one call. The profit row is bound separately
        // because it is hidden for a hero that is only chosen, while the rest of the info panel
        // stays.
        return Card(
                name,
                Group(
                    "Panels",
                    Column(
                            "Desc",
                            Icon("Icon", "guild_mercenary_empty", 72),
                            Paragraph("Label", Text("GUILD_MERCENARY_SLOT_EMPTY")).Lines(2).Width(Width - 60)
                        )
                        .Gap(Theme.TightGap)
                        .Out(out view.descPanel),
                    Column(
                            "Info",
                            Row(
                                    UnitDisplaySlot.Layout("Unit", out view.unitSlot, 88),
                                    Column(
                                            Heading("Name", out view.nameLabel).Look(Theme.RowHeadingText).Width(270),
                                            Gauge(
                                                    "TimeGauge",
                                                    "guild_rentalsoldier_time_0",
                                                    Amount("Time", out view.timeLabel).Look(Theme.CountText).Width(120)
                                                )
                                                .Size(270, 26)
                                                .Out(out view.timeGauge),
                                            Row(
                                                    Caption("RentalCaption", Text("GUILD_MERCENARY_RENTALS")),
                                                    Amount("RentalCount", out view.rentalCountLabel).Width(60)
                                                )
                                                .Gap(Theme.TightGap),
                                            Row(
                                                    "Profit",
                                                    Caption("Caption", Text("COLLECT_MONEY")),
                                                    Icon("icon_silver", Theme.SmallIcon),
                                                    Amount("Label", out view.profitLabel).Width(90).Tint(Theme.Gold)
                                                )
                                                .Gap(Theme.TightGap)
                                                .Out(out view.profitGroup)
                                        )
                                        .Items(Pivot.Left)
                                        .Gap(4)
                                )
                                .Gap(Theme.Gap),
                            Group(
                                "Buttons",
                                PrimaryButton("ArrangeButton", Text("GUILD_MERCENARY_LEND"), view, nameof(OnArrange))
                                    .Small()
                                    .Out(out view.arrangeButton),
                                SecondaryButton(
                                        "RecoveryButton",
                                        Text("GUILD_MERCENARY_RECOVER"),
                                        view,
                                        nameof(OnRecovery)
                                    )
                                    .Small()
                                    .Leading(Icon("icon_silver", Theme.SmallIcon))
                                    .Hidden()
                                    .Out(out view.recoveryButton)
                            )
                        )
                        .Gap(Theme.TightGap)
                        .Hidden()
                        .Out(out view.infoPanel)
                )
            )
            .Size(Width, Height)
            .With(view);
    }
}
