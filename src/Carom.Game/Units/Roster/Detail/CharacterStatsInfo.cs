/*
 * Turns a unit's numbers into the texts, colours, icons and gauge of the stat panel. SetStatInfoUI
 * does all the filling: it walks the table of stat lines, passing each value through ShownValue
 * and then StatText, and then sets the portrait, strength, stars, level and class icons. Widgets
 * are found by path at each call instead of being kept in fields, and one that is not found is
 * skipped.
 */
namespace Carom.Game.Units;

/// <summary>The stat panel of the unit detail popup: seven stats with their rune and buff parts, strength and level.</summary>
public sealed partial class CharacterStatsInfo : Behaviour
{
    private static readonly Color Buffed = Theme.BuffedStat;
    private static readonly Color Debuffed = Theme.DebuffedStat;

    /// <summary>
    /// Pairs each stat with the name of its row under "StatLabels", which may differ from the
    /// enum's name, as "Def" does for Defence. A stat added here also needs a row of that name in
    /// the layout, or it is passed over.
    /// </summary>
    private static readonly (eStatType Stat, string Path)[] Lines =
    [
        (eStatType.HP, "HP"),
        (eStatType.Power, "Power"),
        (eStatType.Defence, "Def"),
        (eStatType.Speed, "Speed"),
        (eStatType.Mass, "Mass"),
        (eStatType.CriticalProb, "CriticalProb"),
        (eStatType.CriticalDamage, "CriticalDamage"),
    ];

    /// <summary>The text of one stat line: the rune part in green before the value, or in brackets when it takes away.</summary>
    public static string StatText(int value, int runePart, bool percent)
    {
        var unit = percent ? "%" : "";
        // The rune part is only displayed and is not added to the value: 120 with a part of 15
        // reads "(+15)  120", and with -15 it reads "(-15)  120", the minus coming from the number
        // itself.
        return runePart switch
        {
            > 0 => $"[2FED28](+{runePart})[-]  {value}{unit}",
            < 0 => $"({runePart})  {value}{unit}",
            _ => $"{value}{unit}",
        };
    }

    /// <summary>The value that a line shows: the stat with its buff, with mass and critical chance kept in range.</summary>
    public static int ShownValue(eStatType stat, int value, int buff) =>
        stat switch
        {
            eStatType.Mass => Math.Max(value + buff, CharacterHelper.LeastMass),
            eStatType.CriticalProb => Math.Max(value + buff, 0),
            _ => value + buff,
        };

    public void SetStatInfoUI(
        int strengthGrade,
        CharacterStats stats,
        CharacterStats buffs,
        CharacterStats runes,
        GameDB.CharacterInfo characterInfo,
        int level,
        int expPercent
    )
    {
        foreach (var (stat, path) in Lines)
        {
            if (Transform.Find($"StatLabels/{path}")?.Get<Label>() is not { } label)
                continue;
            var percent = stat is eStatType.CriticalProb or eStatType.CriticalDamage;
            label.Text = StatText(ShownValue(stat, stats[stat], buffs[stat]), runes[stat], percent);
            // The tint follows the sign of the buff, not the value shown: a critical chance of 5
            // with a buff of -8 is held at 0%, yet takes the debuffed colour.
            if (buffs[stat] != 0)
                label.Color = buffs[stat] > 0 ? Buffed : Debuffed;
        }

        Transform
            .Find("CharSprite")
            ?.Get<UIAnimationCharacter>()
            ?.SetCharacter(characterInfo.characterID, strengthGrade, useStrengthEffect: false, useclipping: true);
        SetText("STRENGTH/StrengthGrade", strengthGrade >= 1 ? $"+{strengthGrade}" : $"{strengthGrade}");
        SetText("STRENGTH/StrengthGradeMax", $"/{CharacterHelper.MaxStrength(characterInfo)}");
        Transform.Find("STAR/StarGradeIcon")?.Get<ClassGradeStar>()?.UpdateGrade(characterInfo.grade);
        SetText("LV/LevelLabel", level >= 1 ? $"{level}" : "1");
        // At or past the top level the experience percentage is ignored and the level serves as
        // its own maximum. Level 30 of 40 with 25 percent gives "/40" and a gauge at 0.25; level
        // 42 of 40 gives "/42" and a full gauge.
        var below = level < characterInfo.max_level;
        SetText("LV/MaxLevelLabel", $"/{(below ? characterInfo.max_level : level)}");
        Transform.Find("LV/Exp")?.Get<Slider>()?.sliderValue = below ? expPercent / 100f : 1;
        Transform.Find("INFO/BtnClassinfo/classIcon")?.Get<Sprite>()?.SpriteName = characterInfo.GetClassIcon(true);
        Transform.Find("INFO/BtnClassinfo/propertyIcon")?.Get<Sprite>()?.SpriteName = characterInfo.GetPropertyIcon();
    }

    private void SetText(string path, string text) => Transform.Find(path)?.Get<Label>()?.Text = text;
}
