/*
 * Builds the template of one battle log row: a card that holds, in order, the time capsule, the
 * outcome badge, the rank with its change, the rival's portrait, and the rival's level, name and
 * power. The builder calls write each widget into a field of the row component as the tree is put
 * together, and Init later fills those widgets from an ArenaRecord. The capsule's icon and the
 * badge's sprite given here only stand until Init sets them by attack or defence and by win or
 * loss.
 */
namespace Carom.Game.Modes;

public sealed partial class ArenaBattleLogItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The component has to exist before the tree, because the out arguments store widgets in
        // its fields, the portrait's click is bound to it, and With attaches this same instance to
        // the row. With a different instance, the fields that Init uses would stay null.
        var view = new ArenaBattleLogItem();
        // Three parts have fixed widths of 130, 100 and 104, and the portrait is given 70, which
        // makes 404 of the row's 676. The opponent column takes what padding and gaps leave, so
        // widening another part narrows the name and power. The name's label has encoding off
        // because its text is taken from the record as it came. A press on the portrait runs
        // OnPressHomeBtn, which needs the oppGsn that Init stored.
        return CardRow(
                "ArenaBattleLogItem",
                Column(
                        "BattleTime",
                        // Icon and title leave the capsule an inset on each side; at full width the icon met its rim.
                        Vocabulary
                            .Row(
                                Icon("TitleIcon", out view.battleTimeTitleIcon, "arena_record_attack", 30),
                                Heading("Title", out view.battleTimeTitleLabel).Look(Theme.CompactHeadingText).Width(80)
                            )
                            .Gap(Theme.TightGap),
                        Caption("Time", out view.battleTimeLabel).Width(120)
                    )
                    .Size(130, 76)
                    .Behind(Image("BG", out view.battleTimeBG, "frame_pill").Fill()),
                Group(
                        "Outcome",
                        Image("BG", out view.outcomeBG, "i_win").Size(96, 40),
                        Heading("Label", out view.outcomeLabel).Look(Theme.SmallHeadingText).Width(80)
                    )
                    .Size(100, 44),
                Column(
                        "Rank",
                        Heading("Label", out view.rankLabel).Width(96),
                        Vocabulary.Row(
                            Icon("Icon", out view.rankFluctuationIcon, "icon_guildrank_2", 22),
                            Amount("Change", out view.rankFluctuationLabel).Width(40)
                        )
                    )
                    .Width(104),
                UnitPortrait("Leader", out view.unitDisplaySlot, 70).OnClick(view, nameof(OnPressHomeBtn)).Pressable(),
                Column(
                        "Opponent",
                        Vocabulary.Row(
                            Group(
                                "Level",
                                Icon("i_lv_hero", 40),
                                Amount("Label", out view.level).Look(Theme.TagText).Width(30)
                            ),
                            Heading("Name", out view.oppName)
                                .Look(Theme.SmallHeadingText)
                                .Width(130)
                                .With<Label>(label => label.SupportEncoding = false)
                        ),
                        Pill("Power", Icon("icon_battle", 26), Amount("Label", out view.power).Width(90))
                    )
                    .Items(Pivot.Left)
                    .FillWidth()
            )
            .Size(Width, Height)
            .Pad(10, 4, 14, 4)
            .Gap(Theme.Gap)
            .With(view)
            .Build();
    }
}
