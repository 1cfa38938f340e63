/*
 * Builds a badge from stars, a class icon and one or two equipment icons, and fills it from three
 * numbers. Layout makes the nodes and hands back the badge that holds them; Init must follow to
 * replace the placeholder sprites, and may be called again with other values.
 */
namespace Carom.Game.Modes;

/// <summary>A badge for the kind of equipment a dungeon gives, with its class and grade.</summary>
public sealed class DungeonReward : Behaviour
{
    private ClassGrade classGrade = null!;
    private Sprite classIcon = null!;
    private Sprite type1 = null!;
    private Sprite type2 = null!;
    private Sprite bg2 = null!;
    private Label label = null!;

    private static readonly Color Grey = Color.FromBytes(121, 116, 138);

    public static Node Layout(string name, out DungeonReward badge)
    {
        var view = badge = new DungeonReward();
        return Group(
                name,
                Image("BG2", out view.bg2, "circle").Size(84).Tint(Grey),
                Icon("ClassIcon", out view.classIcon, "Unit_CharacInfo_ClassIcon_6", 30).At(-30, 30),
                Icon("Type1", out view.type1, "Icon_Equipment_Empty_0", 44).At(-10, 0),
                Icon("Type2", out view.type2, "Icon_Equipment_Empty_1", 44).At(14, 0).Hidden(),
                GradeStars(out view.classGrade).At(0, -34),
                Caption("Label", out view.label).Width(140).At(0, -58)
            )
            .Size(100, 120)
            .With(view);
    }

    /// <summary>
    /// Grades count from 0, so grade 4 puts 5 into the label's text. A wclass of -1 takes class
    /// icon 6. Type -2 stands for weapon and armor together and is the one case with a second icon.
    /// </summary>
    public void Init(int grade, int type, int wclass)
    {
        classGrade.UpdateGrade(grade, Pivot.Center);
        classIcon.SpriteName = $"Unit_CharacInfo_ClassIcon_{(wclass == -1 ? 6 : wclass)}";
        (string Key, Color Tint, int Type1, int? Type2)? look = type switch
        {
            -2 => ("DUNGEON_REWARD_WEAPON_ARMOR", Grey, 0, 1),
            0 => ("DUNGEON_REWARD_WEAPON", Color.FromBytes(169, 115, 103), 0, null),
            1 => ("DUNGEON_REWARD_ARMOR", Color.FromBytes(133, 142, 99), 1, null),
            2 => ("DUNGEON_REWARD_ACCESSORY", Grey, 2, null),
            3 => ("DUNGEON_REWARD_RUNESTONE", Grey, 3, null),
            _ => null,
        };
        // An unlisted type, such as -1, keeps the former label, tint and equipment icons, though
        // the stars and class icon have already changed.
        if (look is not { } shown)
            return;
        label.Text = Localization.LocalizeFormat(shown.Key, grade + 1);
        bg2.Color = shown.Tint;
        type1.SpriteName = $"Icon_Equipment_Empty_{shown.Type1}";
        type2.Owner.SetActive(shown.Type2 != null);
        if (shown.Type2 is { } second)
            type2.SpriteName = $"Icon_Equipment_Empty_{second}";
    }
}
