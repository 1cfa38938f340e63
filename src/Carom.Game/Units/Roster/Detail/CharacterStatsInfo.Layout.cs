/*
 * Builds the widget tree that CharacterStatsInfo later fills, and ties that behaviour to the
 * tree's root. The names given to nodes are what holds the two halves together: SetStatInfoUI
 * finds its labels, icons and gauge by path, such as "STRENGTH/StrengthGrade" or "StatLabels/Def".
 * Those lookups pass over a missing node without an error, so a node renamed or moved here simply
 * stops being updated. The texts and sprites set here stand only until SetStatInfoUI replaces
 * them.
 */
namespace Carom.Game.Units;

public partial class CharacterStatsInfo
{
    /// <summary>
    /// Stays under the 700 of the view that scrolls this panel. A stat row asks for 24 for its
    /// icon, 178 for its name and 220 for its value, besides gaps of 6, so narrowing the panel
    /// squeezes those rows first.
    /// </summary>
    private const float PanelWidth = 680;

    /// <summary>Room for the longest stat's name; with the value's room it fills the column beside the portrait.</summary>
    private const float TitleWidth = 178;

    /// <summary>The portrait with strength, stars and level beside the seven stat lines; each value stands against its "/" maximum.</summary>
    public static Node Layout(string name, out CharacterStatsInfo panel)
    {
        // The caller keeps this instance through the out parameter, and With attaches the same one
        // to the finished row, so its paths start from that row.
        panel = new CharacterStatsInfo();
        // The left column has no name and the lookup paths leave it out, as in "CharSprite" or
        // "LV/Exp", while the right column's name does begin the paths of the stat values.
        return Row(
                name,
                Column(
                        Figure("CharSprite", out _, 150),
                        Row(
                                "STRENGTH",
                                Caption("Title", Text("STRENGTH")),
                                Amount("StrengthGrade").Width(50).Align(Pivot.Right),
                                Caption("StrengthGradeMax").Width(50)
                            )
                            .Gap(4),
                        Group("STAR", GradeStarTrack(out _, 20, "StarGradeIcon")),
                        Column(
                                "LV",
                                Row(
                                        Caption("Title", "Lv"),
                                        Amount("LevelLabel").Width(50).Align(Pivot.Right),
                                        Caption("MaxLevelLabel").Width(60)
                                    )
                                    .Gap(4),
                                Gauge("Exp", "bar_fill_teal").Size(170, 16)
                            )
                            .Gap(4),
                        Row(
                            "INFO",
                            Group(
                                "BtnClassinfo",
                                Icon("classIcon", "Unit_CharacInfo_ClassIcon_0_Big", 36),
                                Icon("propertyIcon", "element_fire", 22).At(16, -14)
                            )
                        )
                    )
                    .Gap(6)
                    .Width(200),
                Column(
                        "StatLabels",
                        StatRow("HP", "HELPERCLASS_HEALTH", "icon_health"),
                        StatRow("Power", "HELPERCLASS_ATTACK", "icon_attack"),
                        StatRow("Def", "HELPERCLASS_DEFENCE", "icon_defense"),
                        StatRow("Speed", "HELPERCLASS_SPEED", "icon_speed"),
                        StatRow("Mass", "HELPERCLASS_WEIGHT", "icon_mass"),
                        StatRow("CriticalProb", "HELPERCLASS_CRITICALPROB", "icon_critical"),
                        StatRow("CriticalDamage", "HELPERCLASS_CRITICALDAMAGE", "icon_critical")
                    )
                    .Gap(4)
                    .FillWidth()
            )
            .Framed("frame_inset")
            .Pad(14)
            .Gap(Theme.Gap)
            .Width(PanelWidth)
            .With(panel);
    }

    /// <summary>A stat's name at the left and its value, named as the stat, at the right.</summary>
    private static Node StatRow(string name, string title, string icon) =>
        Row(
                Icon(icon, 24),
                Body("Title", Text(title)).Width(TitleWidth),
                Spacer(),
                Amount(name).Width(220).Align(Pivot.Right)
            )
            .Gap(6)
            .FillWidth();
}
