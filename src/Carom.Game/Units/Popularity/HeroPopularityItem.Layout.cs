/*
 * Builds the node tree of one hero row and ties its nodes to a HeroPopularityItem. Layout creates
 * the row object first, so that the out arguments can fill its fields while the tree is put
 * together, then attaches it and builds. SkillCell does the same for one skill slot. Clear and
 * SetInfo work on the fields filled here, so a node dropped from the tree leaves its field null
 * for them.
 */
namespace Carom.Game.Units;

public sealed partial class HeroPopularityItem
{
    public const float Width = 900;
    /// <summary>
    /// The row itself is built 8 lower than this, at 96; the rank group takes the whole 104.
    /// </summary>
    public const float Height = 104;
    private const float SkillSize = 64;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new HeroPopularityItem();
        // The rank group is centred at -900 / 2 + 86 = -364 and is 150 wide, so it begins 11 units
        // inside the row's left edge.
        return Group(
                "HeroPopularityItem",
                Image("Background", "frame_card").Fill(),
                Group(
                        "Rank",
                        Image("BasicBg", "frame_inset").Size(120, 84).Out(out row.basicBg),
                        Image("RankBg", out row.rankBg, "hero_rank_0").Size(150, 88),
                        Icon("Medal", out row.rankSprite, "icon_score_rank_0_b", 64).At(-24, 4),
                        Title("RankLabel", out row.rankLable, "4").Width(80).At(-14, 4),
                        RankingIcon.Layout("RankingDiff", out row.rankingDiff)
                    )
                    .Size(150, Height)
                    .At(-Width / 2 + 86, 0),
                Row(
                        "Contents",
                        RewardSlot("CharacterSlot", out row.characterSlot, 84),
                        Heading("Name", out row.nameLabel).Look(Theme.RowHeadingText).Width(220).Align(Pivot.Left),
                        Row(
                                "Skills",
                                [
                                    .. Repeat(Skills, i => SkillCell($"Skill{i}", out row.skillSlot[i])),
                                    Icon("EmptyActiveSkill", "skill_slot2_a", SkillSize)
                                        .Out(out row.EmptyActiveSkill)
                                        .Hidden(),
                                ]
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Gap(Theme.Gap)
                    .Out(out row.contents)
                    .At(90, 0)
            )
            .Size(Width, Height - 8)
            .With(row)
            .Build();
    }

    private static Node SkillCell(string name, out SkillInfoItem cell)
    {
        // A lambda can't capture an out parameter, so the WhenBuilt callback uses this local,
        // which refers to the same object as cell.
        var item = cell = new SkillInfoItem();
        return Group(
                name,
                Image("Frame", "frame_slot").Fill(),
                Icon("SkillIcon", out item.icon, "icon_attack", SkillSize - 14)
            )
            .Size(SkillSize)
            .Tappable()
            .OnClick(item, nameof(SkillInfoItem.OnClickSkill))
            .With(item)
            .WhenBuilt(_ => item.tooltipPos = item.Transform);
    }
}
