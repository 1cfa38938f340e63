/*
 * Builds the node tree of a ranking row and ties its parts to the fields of an ArenaRankingItem.
 * Layout serves the row as the template at TemplatePath, while ArenaRankingPopup calls Row itself
 * for the pinned row and keeps the item. Parts that suit only some rows start hidden; the item's
 * Init and InitRank then switch them on or off.
 */
namespace Carom.Game.Modes;

public sealed partial class ArenaRankingItem
{
    /// <summary>
    /// The item can be discarded, since Row has already attached it to the node it returns.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout() => Row("ArenaRankingItem", out _).Build();

    /// <summary>A ranking row; the popup pins one more under its list for the player.</summary>
    public static Node Row(string name, out ArenaRankingItem item)
    {
        var view = item = new ArenaRankingItem();
        // The rank cell stacks its variants in one place, so Init must show the right ones. Rank 2
        // gets arena_rank_1 and icon_score_rank_1_b, with Left and RankLabel hidden; rank 4 gets
        // Left and RankLabel.
        return CardRow(
                name,
                Group(
                        "Rank",
                        Image("Left", out view.bg_left, "frame_inset").Size(116, 62),
                        Group(
                                "Basic",
                                Title("RankLabel", out view.rankLabel).Width(110),
                                Image("RankSprite", out view.rankSprite, "icon_score_rank_0_b").Size(56, 56).Hidden()
                            )
                            .Out(out view.bagicRankObj),
                        Column(
                                "Mine",
                                Heading("Label", out view.myRankLabel).Width(110).Tint(Theme.Gold),
                                Vocabulary.Row(
                                    Icon("Icon", out view.myRankFluctuationIcon, "icon_guildrank_2", 22),
                                    Amount("Change", out view.myRankFluctuationLabel).Width(40)
                                )
                            )
                            .Hidden()
                            .Out(out view.myRankObj),
                        Image("HighRanker", out view.bg_left_high_ranker, "arena_rank_0").Size(76, 64).Front(1).Hidden()
                    )
                    .Size(120, 70),
                UnitPortrait("Leader", out view.unitDisplaySlot, 70),
                PlayerLevel(out view.level),
                PlayerName(out view.userName).FillWidth(),
                Pill("Power", Icon("icon_battle", 30), Amount("Label", out view.power).Width(100).Align(Pivot.Right)),
                Image("Mine", "frame_select").Fill().Pin(Pivot.Center).Hidden().Out(out view.bg_mine)
            )
            .Size(Width, Height)
            .Pad(12, 4, 16, 4)
            .Gap(Theme.Gap)
            .With(view);
    }
}
