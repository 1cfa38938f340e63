/*
 * Builds the node tree of the unit panel and fills the panel's fields on the way. Layout creates
 * the panel, sizes its two arrays, then receives labels, sprites and groups in those fields
 * through out arguments, and attaches the panel to the finished row. StatNames sets how many stat
 * cells there are. The level, strength and stat captions start empty, and SetCharacter gives them
 * text later.
 */
namespace Carom.Game.Units;

public sealed partial class UnitSellingCharacterInfoUI
{
    private const float PortraitSize = 92;
    private const float StatIcon = 20;

    /// <summary>
    /// Runs index for index beside StatNames: entry 3, icon_attack, stands before the Power
    /// caption, whose value ShownStats puts fourth. It needs at least as many entries as StatNames,
    /// or the stat row would index past its end.
    /// </summary>
    private static readonly string[] StatIcons =
    [
        "icon_health",
        "icon_defense",
        "icon_mass",
        "icon_attack",
        "icon_speed",
    ];
    /// <summary>
    /// Gives skillSlots its length, which ShowSkills walks, so a unit's fifth icon and later ones
    /// have no place.
    /// </summary>
    private const int SkillSlotCount = 4;
    private const float StatWidth = 50;

    /// <summary>A row for the tray: the portrait beside the name line, the stats and the skills.</summary>
    public static Node Layout(out UnitSellingCharacterInfoUI panel)
    {
        // The local is needed because C# does not let the lambdas below capture an out parameter.
        var view = panel = new UnitSellingCharacterInfoUI();
        // Both arrays must have their full length before the tree is built: the lambdas pass
        // single elements as out arguments, and indexing the empty arrays they start with would
        // throw.
        view.skillSlots = new Sprite[SkillSlotCount];
        view.statLabels = new Label[StatNames.Length];
        // The sprite named here only fills the slot at build time, as ShowSkills either replaces
        // it or hides the slot.
        var skills = Repeat(
            SkillSlotCount,
            i => Icon($"Skill{i}", out view.skillSlots[i], "icon_attack", Theme.SmallIcon)
        );
        return Row(
                "UnitSellingCharacterInfoUI",
                Group("Portrait", Figure("Figure", out view.charAniSprite, PortraitSize)).Size(PortraitSize).Clipped(),
                Column(
                        Group(
                            "CharacterInfoUI",
                            Row(
                                    "UnitInfo",
                                    Icon("ClassIcon", out view.classIcon, "class_knight", Theme.SmallIcon),
                                    Icon("PropertyIcon", out view.propertyIcon, "element_fire", Theme.SmallIcon),
                                    Group(
                                        "Name",
                                        Image("NameBG", "frame_pill").Size(200, 30).Out(out view.nameFrame),
                                        Caption("Label", out view.charNameLabel).Width(188)
                                    ),
                                    Caption("Level", out view.levelLabel, "").Width(64),
                                    Overlay(
                                        StrengthMark.Chip(40, 24).Out(out view.strengthChip),
                                        Caption("StrengthLabel", out view.strengthLabel, "").Width(36)
                                    )
                                )
                                .Gap(Theme.TightGap)
                        ),
                        Row(GradeStars(out view.gradeUI), Row(skills).Gap(4)).Gap(Theme.Gap),
                        Group(
                                "StatPanel",
                                Row(
                                    "CurrentStat",
                                    Repeat(
                                        StatNames.Length,
                                        i =>
                                            Row(
                                                    Icon(StatIcons[i], StatIcon),
                                                    Caption(StatNames[i], out view.statLabels[i], "")
                                                        .Look(Theme.StatCaptionText)
                                                        .Width(StatWidth)
                                                )
                                                .Gap(2)
                                    )
                                )
                            )
                            .Out(out view.statPanel)
                    )
                    .Gap(4)
                    .Items(Pivot.Left)
            )
            .Gap(Theme.Gap)
            .With(view);
    }
}
