/*
 * Builds the record popup's object tree under the path that Show passes to AddChild: the boss's
 * picture and texts on the left, the five leaders and the slayer on the right, the step buttons
 * and the close button below. The out arguments store each built widget in the view's fields,
 * which the popup's other methods then use without null checks. The buttons reach their handlers
 * by method name.
 */
namespace Carom.Game.Modes;

public sealed partial class BossRaidRecordUI
{
    /// <summary>
    /// Shared by the leaders' rows and the slayer's row, so that all six line up. With the boss
    /// column's 280 it takes 840 plus one gap of the dialog's width.
    /// </summary>
    private const float RowWidth = 560;

    // The day's five leaders and the last blow stand whole, with no rows to scroll, so the popup stands lower, its foot
    // over the navigation bar, for its ribbon and close button to stand under the top bar: they lay over the purse.
    private const float Lowered = 30;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // One view runs through the whole build: the out arguments fill its fields, the buttons
        // call its handlers, and With(view) puts it on the dialog. A second instance anywhere in
        // the chain would leave handlers working on empty fields.
        var view = new BossRaidRecordUI();
        // Name and texts start blank and the icon starts as fire, because only an answered request
        // fills them. Rows are named from zero, so Damage0 is array element 0 and shows rank 1.
        return Dialog<Label>(
                "BossRaidRecordUI",
                Text("PREV_BOSSRAID_RECORD"),
                out view.titleLabel,
                DialogSize.Large,
                Row(
                        Column(
                                "Boss",
                                Art("BossTexture", out view.bossTexture).Size(260, 260),
                                Row(
                                        Icon("Property", out view.spriteProperty, "boss_info_fire", 36),
                                        Heading("BossName", out view.bossName, "").Width(210)
                                    )
                                    .Gap(Theme.TightGap),
                                Body("SimpleDesc", out view.bossSimpleDescLabel).Width(270).Lines(2),
                                Caption("Story", out view.bossDescLabel).Width(270).Lines(3)
                            )
                            .Gap(Theme.TightGap)
                            .Width(280),
                        Column(
                                "Ranking",
                                Caption("LeadersTitle", Text("BOSSRAID_RECORD_LEADERS")),
                                Column(
                                        Repeat(
                                            Leaders,
                                            i =>
                                                BossRaidRankItem.Line(
                                                    $"Damage{i}",
                                                    RowWidth,
                                                    out view.bossDamageTopRankItem[i]
                                                )
                                        )
                                    )
                                    .Gap(2),
                                Caption("SlayerTitle", Text("BOSSRAID_RECORD_SLAYER")),
                                BossRaidRankItem.Line("Slayer", RowWidth, out view.bossSlayerRankItem)
                            )
                            .Gap(Theme.TightGap)
                            .Items(Pivot.Left)
                    )
                    .Gap(Theme.Gap)
                    .Items(Pivot.Top),
                Row(
                        "Navigation",
                        SecondaryButton("PreButton", Text("BOSSRAID_RECORD_EARLIER"), view, nameof(OnPreButtonClick))
                            .Small(),
                        SecondaryButton("NextButton", Text("BOSSRAID_RECORD_LATER"), view, nameof(OnNextButtonClick))
                            .Small()
                    )
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnCloseButtonClick)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
