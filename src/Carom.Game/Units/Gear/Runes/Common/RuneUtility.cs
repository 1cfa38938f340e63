namespace Carom.Game.Units;

/// <summary>How every rune screen names, prices and confirms runes.</summary>
public static partial class RuneUtility
{
    public const int ShardItem = (int)ITEMID.RUNE_SHARD;

    private const string ActiveSetColor = "[00FF00]";
    private const string InactiveSetColor = "[878787]";
    private const string MarkupEnd = "[-]";

    private static GameDB Tables => GameDB.instance;

    /// <summary>One option as its name and its signed value, "Attack +12" or "Attack -3", with "%" for a percentage.</summary>
    public static string GetOptionText(int optionType, int optionValue)
    {
        if (Tables.GetRuneOptionTypeInfo(optionType) is not { } info)
            return "";
        var sign = optionValue >= 1 ? " +" : " ";
        return $"{LineName(info)}{sign}{optionValue}{(info.is_percent != 0 ? "%" : "")}";
    }

    /// <summary>
    /// The option's name beside its value. The names of percentages end in "%" to tell them from the flat kinds in the
    /// inventory's option list; beside a value that carries the sign itself, that "%" is dropped so it reads once.
    /// </summary>
    public static string LineName(GameDB.RuneOptionTypeInfo info) =>
        info.is_percent != 0 && info.name.EndsWith('%') ? info.name[..^1].TrimEnd() : info.name;

    /// <summary>Fills one label per option position, and empties those of the empty positions.</summary>
    public static void SetOptionText(IReadOnlyList<Label> optionText, UserRuneDB.UserOwnedRune info)
    {
        for (var i = 0; i < optionText.Count; i++)
        {
            var id = info.optionId.ElementAtOrDefault(i);
            optionText[i].Text = id != 0 ? GetOptionText(Tables.GetRuneOptionType(id), info.optionValue[i]) : "";
        }
    }

    /// <summary>The option lines, and the set line: green when the set is complete on the given unit with this rune.</summary>
    public static void SetOptionText(
        IReadOnlyList<Label> optionText,
        Label setOptionText,
        UserDB.UserOwnedCharacter? chr,
        UserRuneDB.UserOwnedRune info
    )
    {
        SetOptionText(optionText, info);
        if (info.runeInfo is not { } record || Tables.GetRuneSetInfo(record.set_id) is not { } set)
            return;
        if (set.set_option_type == 0)
        {
            setOptionText.Text = "";
            return;
        }
        var text =
            $"{Localization.LocalizeFormat("RUNE_SET_PREFIX", set.set_piece)} {GetOptionText(set.set_option_type, set.set_option_value)}";
        var active = chr is not null && UserDB.instance.userRuneDB.IsRuneSetOptionActive(chr, info.runeSrl);
        setOptionText.Text = (active ? ActiveSetColor : InactiveSetColor) + text + MarkupEnd;
    }

    /// <summary>Shows the mark of the enchanted position only.</summary>
    public static void SetEnchantLock(IReadOnlyList<SceneObject> enchantLock, UserRuneDB.UserOwnedRune info)
    {
        for (var k = 0; k < enchantLock.Count; k++)
            enchantLock[k].SetActive(info.enchant == k + 1);
    }

    public static void SetProperty(Sprite spr, CharacterProperty propertyFixed)
    {
        string? name = propertyFixed switch
        {
            CharacterProperty.Property_Fire => "boss_info_fire",
            CharacterProperty.Property_Water => "boss_info_water",
            CharacterProperty.Property_Wood => "boss_info_wood",
            CharacterProperty.Property_Light => "boss_info_light",
            CharacterProperty.Property_Dark => "boss_info_dark",
            _ => null,
        };
        spr.Owner.SetActive(name is not null);
        if (name is not null)
            spr.SpriteName = name;
    }

    public static void SetClass(Sprite _class, SceneObject _classBG, CharacterClass classFixed)
    {
        var shown = (int)classFixed is >= 0 and <= 5;
        _class.Owner.SetActive(shown);
        _classBG.SetActive(shown);
        if (shown)
            _class.SpriteName = $"Unit_CharacInfo_ClassIcon_{(int)classFixed}";
    }

    public static void SetRuneName(Label runeName, UserRuneDB.UserOwnedRune info)
    {
        if (info.runeInfo is not { } record || Tables.GetRuneSetInfo(record.set_id) is not { } set)
            return;
        runeName.Text =
            Localization.LocalizeFormat("RUNE_NAME", set.name) + GetRarityText((UserRuneDB.RuneRarity)info.rarity);
    }

    public static string GetRuneName(UserRuneDB.UserOwnedRune? userRune) =>
        userRune?.runeInfo is { } record && Tables.GetRuneSetInfo(record.set_id) is { } set ? set.name : "";

    public static string GetRarityText(UserRuneDB.RuneRarity rarity) =>
        rarity switch
        {
            UserRuneDB.RuneRarity.Normal => " [FF8C69]N[-]",
            UserRuneDB.RuneRarity.Rare => " [698CFF]R[-]",
            UserRuneDB.RuneRarity.Epic => " [C864FF]E[-]",
            UserRuneDB.RuneRarity.Legendary => " [FFEB0A]L[-]",
            _ => "",
        };

    public static string GetStoneImageName(UserRuneDB.RuneRarity rarity) =>
        rarity switch
        {
            UserRuneDB.RuneRarity.Normal => "rune_stone0_normal",
            UserRuneDB.RuneRarity.Rare => "rune_stone1_rare",
            UserRuneDB.RuneRarity.Epic => "rune_stone2_epic",
            UserRuneDB.RuneRarity.Legendary => "rune_stone3_legendary",
            _ => "",
        };

    /// <summary>Whether the rune is worn by the unit, by another one, only in the trial set, or not at all.</summary>
    public static EnterRewardSlotRune.EquipType GetEquipType(
        long targetCharSrl,
        UserRuneDB.UserOwnedRune info,
        bool checkTemp
    )
    {
        if (targetCharSrl != 0 && info.equipCharSrl != 0)
            return info.equipCharSrl == targetCharSrl
                ? EnterRewardSlotRune.EquipType.EquippedByMe
                : EnterRewardSlotRune.EquipType.EquippedByOther;
        return checkTemp && RuneTempData.instance.IsEquipped(info.runeSrl)
            ? EnterRewardSlotRune.EquipType.EquippedTemporary
            : EnterRewardSlotRune.EquipType.NotEquipped;
    }
}
