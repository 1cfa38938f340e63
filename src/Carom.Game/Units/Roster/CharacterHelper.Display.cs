/*
 * Turns a unit's stats, grade and class into display texts and sprite names, and compares units
 * for sorting. The stat texts all come from one array of localization keys, read by the stat's
 * number. The two public comparisons differ only in the key they hand to CompareBy, which looks
 * both units up in GameDB.
 */
namespace Carom.Game.Units;

public static partial class CharacterHelper
{
    /// <summary>
    /// The position is the stat's number: GetStatString casts eStatType to an index here, and
    /// GetWeaponSetStat pairs each entry with the same index in the set's stats. A new or moved
    /// entry must match both.
    /// </summary>
    private static readonly string[] statName =
    [
        "HELPERCLASS_HEALTH",
        "HELPERCLASS_ATTACK",
        "HELPERCLASS_DEFENCE",
        "HELPERCLASS_SPEED",
        "HELPERCLASS_WEIGHT",
        "HELPERCLASS_CRITICALPROB",
        "HELPERCLASS_CRITICALDAMAGE",
    ];

    /// <summary>The seven stats' names, in the order of <see cref="eStatType"/>.</summary>
    public static IEnumerable<string> StatNames() => statName.Select(Localization.Localize);

    /// <summary>
    /// A value outside the enum's range gives an empty text instead of an index error.
    /// </summary>
    public static string GetStatString(eStatType stat) =>
        stat is >= 0 and < eStatType.Num ? Localization.instance.Get(statName[(int)stat]) : "";

    /// <summary>The stats that a full set raises or lowers, each with its bonus.</summary>
    public static string GetWeaponSetStat(GameDB.WeaponSetInfo set) =>
        string.Join(
            ", ",
            statName
                .Select((key, stat) => (key, bonus: set.stats[stat]))
                // Only the stats that the set changes: a set raises three or four of the seven, and "Weight +0" is no bonus.
                .Where(stat => stat.bonus != 0)
                .Select(stat => $"{Localization.instance.Get(stat.key)} {stat.bonus:+#;-#}")
        );

    /// <summary>
    /// The suffix is not the rarity's own number: G4 gives "4" but G2 gives "1". Other rarities
    /// have no mark and give an empty name.
    /// </summary>
    public static string GetGradeMark(GameDB.CharacterInfo info, bool isBig = false)
    {
        var prefix = isBig ? "Icon_GetGrade_Big_" : "Icon_GetGrade_";
        return RareToNumForSort(info.ext_data) switch
        {
            CharacterRarity.G4 => prefix + "4",
            CharacterRarity.G2 => prefix + "1",
            _ => "",
        };
    }

    public static string GetClassIcon(CharacterClass classType, bool big = false)
    {
        if (classType is < CharacterClass.All or >= CharacterClass.Num)
            return "";
        // All has no icon under its own number; it borrows the number of Num, one that no single
        // class can reach because of the check above.
        var number = (int)(classType == CharacterClass.All ? CharacterClass.Num : classType);
        return $"Unit_CharacInfo_ClassIcon_{number}{(big ? "_Big" : "")}";
    }

    public static CharacterRarity RareToNumForSort(CharacterExtData ext_data) =>
        (CharacterRarity)UnitFormulas.Rarity((int)ext_data);

    public static CharacterSlotGrade GetSlotGrade(UserDB.UserOwnedCharacter unit) =>
        GetSlotGrade(unit.characterInfo.grade);

    public static CharacterSlotGrade GetSlotGrade(int classGrade) => _GetSlotGradeByClassGrade(classGrade);

    /// <summary>
    /// A plain cast, so the numbers of CharacterSlotGrade must agree with the grades in the game
    /// data.
    /// </summary>
    public static CharacterSlotGrade _GetSlotGradeByClassGrade(int classGrade) => (CharacterSlotGrade)classGrade;

    /// <summary>
    /// Negated fields sort from high to low: grades 6 and 4 become -6 and -4, so 6 comes first.
    /// Ties fall to class, then higher rarity, property and original id.
    /// </summary>
    public static int CompareGrade(int leftId, int rightId) =>
        CompareBy(
            leftId,
            rightId,
            info => (-info.grade, info.classType, -Rarity(info), info.property, info.character_original_id)
        );

    /// <summary>
    /// Rarity leads here and grade comes last, not negated, so units alike in all else stand from
    /// low grade to high.
    /// </summary>
    public static int CompareOriginalID(int leftId, int rightId) =>
        CompareBy(
            leftId,
            rightId,
            info => (-Rarity(info), info.classType, info.property, info.character_original_id, info.grade)
        );

    private static int Rarity(GameDB.CharacterInfo info) => (int)RareToNumForSort(info.ext_data);

    /// <summary>
    /// Tuples compare field by field, and the first difference decides. An id that GameDB does not
    /// know makes the pair count as equal.
    /// </summary>
    private static int CompareBy<TKey>(int leftId, int rightId, Func<GameDB.CharacterInfo, TKey> key)
        where TKey : IComparable<TKey> =>
        GameDB.instance.GetCharacterInfo(leftId) is { } left && GameDB.instance.GetCharacterInfo(rightId) is { } right
            ? Math.Sign(key(left).CompareTo(key(right)))
            : 0;
}
