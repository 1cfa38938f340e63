/*
 * Stores runes by serial and works out which options a character gets from worn runes and complete
 * sets. Questions about a character start from GetEquippedRune, which resolves the serials in
 * rune_srl and drops runes that record another wearer. GetRuneSetInfoList counts set pieces among
 * those, and GetRuneOptionValue adds both sources. GetRunePower then weighs the sums by type.
 * Nothing is cached, so a changed rune counts at the next call.
 */
namespace Carom.Game.Data;

/// <summary>A store of runes by serial, which also adds up what the runes worn by a character give it.</summary>
[SharedByClones]
public partial class UserRuneDB
{
    /// <summary>The battle side of the characters that use this store.</summary>
    public TeamSide side = TeamSide.None;

    private readonly Dictionary<long, UserOwnedRune> _userOwnedRunes = [];

    public enum RuneRarity
    {
        Invalid,
        Normal,
        Rare,
        Epic,
        Legendary,
    }

    public Dictionary<long, UserOwnedRune> userOwnedRunes => _userOwnedRunes;

    /// <summary>Reads a "RUNE_LIST" section.</summary>
    public void LoadUserRuneList(JsonArray? runeList)
    {
        _userOwnedRunes.Clear();
        // Loaded runes are not newly gained, so they get no new mark.
        foreach (var entry in runeList.Sections())
            AddUserRune(entry, checkNewmark: false);
    }

    /// <summary>
    /// Each rune is copied, so changes in one store do not show in the other. The source must be a
    /// different store, because this one is emptied first.
    /// </summary>
    public void LoadUserRuneList(UserRuneDB srcDB)
    {
        _userOwnedRunes.Clear();
        foreach (var (serial, rune) in srcDB._userOwnedRunes)
            _userOwnedRunes.Add(serial, new UserOwnedRune(rune));
    }

    public void AddUserRune(JsonObject rune, bool checkNewmark = true)
    {
        var added = new UserOwnedRune(rune);
        // A serial already present keeps its old rune, and the duplicate gets no new mark either.
        if (_userOwnedRunes.TryAdd(added.runeSrl, added) && checkNewmark)
            UserDB.instance.AddNewRune(added.runeSrl);
    }

    public bool RemoveUserRune(long srl) => _userOwnedRunes.Remove(srl);

    public UserOwnedRune? GetUserRuneBySrl(long srl) => srl == 0 ? null : _userOwnedRunes.GetValueOrDefault(srl);

    /// <summary>
    /// Both sides must agree: a serial listed by the character counts only if the rune names that
    /// character as its wearer.
    /// </summary>
    public UserOwnedRune? GetEquippedRune(UserDB.UserOwnedCharacter chr, long runeSrl) =>
        GetUserRuneBySrl(runeSrl) is { } rune && rune.equipCharSrl == chr.characterSerial ? rune : null;

    public List<UserOwnedRune> GetEquippedRune(UserDB.UserOwnedCharacter chr) =>
        [.. chr.rune_srl.Select(serial => GetEquippedRune(chr, serial)).OfType<UserOwnedRune>()];

    /// <summary>
    /// Invalid has to be ruled out first, because GetRuneSetInfoList takes it to mean all sets and
    /// any complete set would then give true.
    /// </summary>
    public bool HasRuneOptionType(UserDB.UserOwnedCharacter chr, RuneOption.OptionType type) =>
        type != RuneOption.OptionType.Invalid
        && chr.HasRune()
        && (
            GetEquippedRune(chr).Exists(rune => rune.HasRuneOptionType(type)) || GetRuneSetInfoList(chr, type).Count > 0
        );

    /// <summary>The sum of one option over worn runes and complete sets. A running battle shows the runes that fired.</summary>
    public int GetRuneOptionValue(UserDB.UserOwnedCharacter chr, RuneOption.OptionType type)
    {
        // For Invalid the set list below would return all complete sets and add up unrelated
        // bonuses.
        if (type == RuneOption.OptionType.Invalid || !chr.HasRune())
            return 0;
        bool showsInBattle = GameDB.instance.GetRuneOptionTypeInfo((int)type) is { battle_effect: not 0 };
        int sum = 0;
        foreach (var rune in GetEquippedRune(chr))
        {
            int value = rune.GetRuneOptionValue(type);
            sum += value;
            // Asking for a sum therefore has a side effect: each worn rune that contributes a
            // positive value is reported to the battle display, if the option has a battle effect.
            // GetRunePower comes through here too.
            if (value > 0 && showsInBattle && rune.runeInfo is { } info)
                BattleHelper.AddBattleRuneInfo(chr.characterSerial, info.slot_num);
        }
        // Set bonuses join the sum but are not reported. Runes giving 5 and 3 with a set giving 4
        // make 12.
        return sum + GetRuneSetInfoList(chr, type).Sum(set => set.set_option_value);
    }

    /// <summary>Each kind of option that the character has, in order of first appearance.</summary>
    public List<RuneOption.OptionType> GetRuneOptionTypeList(UserDB.UserOwnedCharacter chr) =>
        [
            .. GetEquippedRune(chr)
                .SelectMany(rune => rune.optionId)
                .Select(GameDB.instance.GetRuneOptionType)
                .Concat(GetRuneSetInfoList(chr).Select(set => set.set_option_type))
                .Select(type => (RuneOption.OptionType)type)
                .Where(type => type is > RuneOption.OptionType.Invalid and < RuneOption.OptionType.MAX)
                .Distinct(),
        ];

    /// <summary>The complete sets in id order: all of them, or those that give one kind of option.</summary>
    public List<GameDB.RuneSetInfo> GetRuneSetInfoList(
        UserDB.UserOwnedCharacter chr,
        RuneOption.OptionType type = RuneOption.OptionType.Invalid
    ) =>
        [
            .. from worn in GetEquippedRune(chr)
                .Select(rune => rune.runeInfo)
                .OfType<GameDB.RuneInfo>()
                .CountBy(info => info.set_id)
            let set = GameDB.instance.GetRuneSetInfo(worn.Key)
            where set is { set_piece: > 0 } && worn.Value >= set.set_piece
            where type == RuneOption.OptionType.Invalid || set.set_option_type == (int)type
            orderby set.set_id
            select set,
        ];

    /// <summary>
    /// The type list holds each type once, which matters because GetRuneOptionValue already sums
    /// over all worn runes. A base_power of 2 and a total of 12 add 24; a type without a table row
    /// adds 0.
    /// </summary>
    public double GetRunePower(UserDB.UserOwnedCharacter chr) =>
        GetRuneOptionTypeList(chr)
            .Sum(type =>
                GameDB.instance.GetRuneOptionTypeInfo((int)type) is { } info
                    ? info.base_power * GetRuneOptionValue(chr, type)
                    : 0
            );

    /// <summary>
    /// Tells whether the set of this worn rune is complete. The rune itself is the leading 1 and is
    /// left out of the count, so a set_piece of 4 needs three others. A rune that the character
    /// does not wear gives false.
    /// </summary>
    public bool IsRuneSetOptionActive(UserDB.UserOwnedCharacter chr, long runeSrl) =>
        GetEquippedRune(chr, runeSrl)?.runeInfo is { } info
        && GameDB.instance.GetRuneSetInfo(info.set_id) is { set_piece: > 0 } set
        && 1 + GetEquippedRune(chr).Count(other => other.runeSrl != runeSrl && other.runeInfo?.set_id == info.set_id)
            >= set.set_piece;

    /// <summary>
    /// Like the setters after it, does nothing when the serial is not in the store.
    /// </summary>
    public void SetRuneEnchantCount(long runeSrl, int enchantCount) =>
        GetUserRuneBySrl(runeSrl)?.SetEnchantCount(enchantCount);

    public void SetRuneEnchantOption(long runeSrl, int optionIndex, int candidateId, int candidateValue) =>
        GetUserRuneBySrl(runeSrl)?.SetEnchantOption(optionIndex, candidateId, candidateValue);

    /// <summary>
    /// Marks the position as enchanted but keeps the option's id and value, unlike the overload
    /// that takes a candidate.
    /// </summary>
    public void SetRuneEnchantOption(long runeSrl, int optionIndex) =>
        GetUserRuneBySrl(runeSrl)?.SetEnchantOption(optionIndex);

    public void SetRuneLocked(long runeSrl, int isLocked) => GetUserRuneBySrl(runeSrl)?.SetRuneLocked(isLocked);
}
