namespace Carom.Game.Units;

/// <summary>
/// The trial set of the rune manager: a private copy of one unit, with its own copy of the rune store, on which runes
/// are tried before the arrangement is paid for. The player's own state is never touched.
/// </summary>
public sealed class RuneTempData : Singleton<RuneTempData>
{
    public const long TrialSerial = -1;

    private UserDB.UserOwnedCharacter? _tempChar;

    public UserDB.UserOwnedCharacter? tempChar => _tempChar;

    /// <summary>Starts afresh from a unit: same runes in the store, none in the slots. Without a unit, keeps the copy.</summary>
    public void Init(UserDB.UserOwnedCharacter? srcChar)
    {
        if (srcChar is null)
            return;
        _tempChar = new UserDB.UserOwnedCharacter(srcChar) { characterSerial = TrialSerial };
        Array.Clear(_tempChar.rune_srl);
    }

    public void EquipRune(long runeSrl, UserDB.UserOwnedCharacter.RuneChanged? callback) =>
        _tempChar?.EquipRune(runeSrl, callback);

    public void DisarmRune(long runeSrl, UserDB.UserOwnedCharacter.RuneChanged? callback) =>
        _tempChar?.DisarmRune(runeSrl, callback);

    public void DisarmAllRunes()
    {
        if (_tempChar is null)
            return;
        foreach (var serial in _tempChar.rune_srl.Where(serial => serial != 0).ToList())
            DisarmRune(serial, null);
    }

    public List<long> GetEquipRuneList() => _tempChar is null ? [] : [.. _tempChar.rune_srl];

    public bool IsEquipped(long runeSrl) =>
        _tempChar is not null && runeSrl != 0 && _tempChar.rune_srl.Contains(runeSrl);
}
