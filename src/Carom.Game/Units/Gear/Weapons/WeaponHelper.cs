namespace Carom.Game.Units;

/// <summary>The numbers and names that every weapon screen shows: prices, class icons, property texts and strength tints.</summary>
public static class WeaponHelper
{
    private static readonly string[] PropertyKeys =
    [
        "HELPERCLASS_HEALTH",
        "HELPERCLASS_ATTACK",
        "HELPERCLASS_DEFENCE",
        "HELPERCLASS_SPEED",
        "HELPERCLASS_WEIGHT",
    ];

    private static readonly Color[] StrengthTints =
    [
        Color.FromBytes(255, 255, 255),
        Color.FromBytes(255, 180, 120),
        Color.FromBytes(140, 255, 140),
        Color.FromBytes(100, 150, 255),
        Color.FromBytes(255, 0, 0),
        Color.FromBytes(220, 100, 255),
    ];

    private static GameDB Tables => GameDB.instance;

    public static string GetSetPropertyString(WeaponProperty property, bool isSetString)
    {
        if (property is < WeaponProperty.HP or >= WeaponProperty.Num)
            return "";
        var name = Localization.instance.Get(PropertyKeys[(int)property]);
        return isSetString ? $"{name} {Localization.instance.Get("SET")}" : name;
    }

    public static int GetWeaponSalePrice(int weaponId, int strengthGrade) =>
        GetWeaponSaleInfo(weaponId, strengthGrade)?.gold ?? 0;

    public static GameDB.WeaponSellInfo? GetWeaponSaleInfo(int weaponId, int strengthGrade) =>
        Tables.GetWeaponInfo(weaponId) is { } weapon ? Tables.GetWeaponSellInfo(weapon.grade, strengthGrade) : null;

    public static int GetWeaponUpgradeCostSilver(int grade, int strengthGrade) =>
        Tables.GetWeaponStrengthInfo(grade, strengthGrade)?.cost ?? 0;

    /// <summary>The tint of a strength grade's background; white outside 0 to 5.</summary>
    public static Color GetBGColor(int strengthGrade) =>
        strengthGrade >= 0 && strengthGrade < StrengthTints.Length ? StrengthTints[strengthGrade] : StrengthTints[0];

    public static int GetSlotTypeByFilterType(WeaponFilterType filter) =>
        filter is >= WeaponFilterType.Attack and <= WeaponFilterType.RuneStone ? (int)filter - 1 : -1;

    public static string GetClassIcon(int classType) =>
        $"Unit_CharacInfo_ClassIcon_{(classType is >= 0 and <= 5 ? classType : 6)}";

    public static bool CheckFirstOpenRuneStoneSlot(long characterSrl) => false;

    /// <summary>
    /// "Attack +52", or the bare number when it is not above 0, held on one line: a wrapped list of stats broke
    /// "Critical Chance +1" after "Critical".
    /// </summary>
    public static string StatText(int statType, int value) =>
        $"{CharacterHelper.GetStatString((eStatType)statType)} {(value > 0 ? "+" : "")}{value}".Replace(' ', NoBreak);

    private const char NoBreak = '\u00A0';

    /// <summary>The main stat, and the second one when it is above 0, joined by the separator.</summary>
    public static string StatLines(GameDB.WeaponInfo weapon, int strengthGrade, string separator)
    {
        var text = StatText(weapon.stat_type, weapon.GetStatValueByStrengthGrade(strengthGrade));
        var second = weapon.GetExtendStatValueByStrengthGrade(strengthGrade);
        return weapon.HasExtendStat() && second > 0 ? $"{text}{separator}{StatText(weapon.stat_type_1, second)}" : text;
    }

    /// <summary>An exclusive weapon's line: its hero's name, marked, before the words that say the weapon is theirs.</summary>
    public static string ExclusiveName(string hero) =>
        $"{CommonTools.redColorStr}{hero}[-] {Localization.Localize("EXCLUSIVE_WEAPON")}";

    /// <summary>The name of a set that is a hero's own, with that hero's name marked beside it.</summary>
    public static string CustomSetName(string set, string? hero) =>
        $"{set} ({CommonTools.redColorStr}{hero}[-]) {Localization.Localize("WEAPON_CUSTOMSET")}";
}
