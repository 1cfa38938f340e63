namespace Carom.Game.Data;

public partial class UserDB
{
    private readonly Dictionary<long, UserOwnedCharacter> _userOwnedCharacters = [];
    private readonly HashSet<long> _newUserCharacterSrls = [];

    public int userOwnedCharacterCount => _userOwnedCharacters.Count;
    public bool canMultiPlayCharacterCount => userOwnedCharacterCount > 2;

    /// <summary>Reads the "CHARACTERS" section. A character that the tables do not know is left out.</summary>
    public bool LoadUserCharacterList(JsonArray? characters)
    {
        if (characters is null or [])
            return false;
        _userOwnedCharacters.Clear();
        foreach (var character in characters.Sections().Select(entry => new UserOwnedCharacter(entry)).Where(IsKnown))
            _userOwnedCharacters.Add(character.characterSerial, character);
        return Loaded(nameof(LoadUserCharacterList), userOwnedCharacterCount);
    }

    /// <summary>One of the player's characters, or of those that a room's members brought.</summary>
    public UserOwnedCharacter? GetUserOwnedCharacter(long characterSerial) =>
        _userOwnedCharacters.GetValueOrDefault(characterSerial) ?? FindMultiCharacter(characterSerial);

    /// <summary>Resolves any serial that a battle or screen meets. A borrowed unit answers for every serial not found before it.</summary>
    public UserOwnedCharacter? GetUserCharacter(long characterSrl)
    {
        var parameters = MemPlayerPrefs.instance;
        return GetUserOwnedCharacter(characterSrl)
            ?? GetFriendInfobyLeaderCharacterSrl(characterSrl)?.leaderCharacter
            ?? parameters
                .GetObject<Dictionary<long, UserOwnedCharacter>>("PvPOppUserCharacterInfo")
                ?.GetValueOrDefault(characterSrl)
            ?? parameters.GetObject<Guild.MercenaryInfo>(Rental.MercenaryKey)?.leaderCharacter
            ?? parameters.GetObject<RecommendFrindInfo>(Rental.AdventurerKey)?.leaderCharacter
            ?? parameters.GetObject<UserFriendInfo>(BorrowedUnit.TrialBackupKey)?.leaderCharacter;
    }

    /// <summary>The characters that some serials name, in their order, without those that name none.</summary>
    public List<UserOwnedCharacter> GetUserOwnedCharacters(IEnumerable<long> serials) =>
        [.. serials.Select(GetUserOwnedCharacter).OfType<UserOwnedCharacter>()];

    public void AddUserOwnedCharacter(UserOwnedCharacter userOwnedCharacter, bool isNew = false)
    {
        // One the tables do not know has no grade or level to show, so it is neither kept nor marked new.
        if (!IsKnown(userOwnedCharacter))
            return;
        long serial = userOwnedCharacter.characterSerial;
        if (GetUserOwnedCharacter(serial) is null)
            _userOwnedCharacters.Add(serial, userOwnedCharacter);
        if (!isNew)
            return;
        _newUserCharacterSrls.Add(serial);
        AddUserCharacterIllustBook(userOwnedCharacter.characterID);
    }

    public void SetUserOwnedCharacter(UserOwnedCharacter userOwnedCharacter)
    {
        if (GetUserOwnedCharacter(userOwnedCharacter.characterSerial) is not null)
            _userOwnedCharacters[userOwnedCharacter.characterSerial] = userOwnedCharacter;
    }

    /// <summary>Frees the character's runes and weapons and forgets it. Its team slots are left to the server's reply.</summary>
    public void RemoveUserOwnedCharacter(long characterSerial)
    {
        if (GetUserOwnedCharacter(characterSerial) is not { } character)
            return;
        if (GetCharacterSlotInfo().Contains(characterSerial))
            CommonTools.LogError($"RemoveUserOwnedCharacter : {characterSerial}");
        foreach (var rune in userRuneDB.GetEquippedRune(character))
            rune.SetEquipCharSrl(0);
        // Its weapons go back to the bag too, or they would stay worn by a hero that no longer exists.
        foreach (var weapon in GetAllOwnedWeaponList().Where(weapon => weapon.equipCharacterSrl == characterSerial))
            weapon.equipCharacterSrl = 0;
        _userOwnedCharacters.Remove(characterSerial);
    }

    public void RemoveAllUserOwnedCharacter()
    {
        _userOwnedCharacters.Clear();
        _userCharacterSlotInfo.Clear();
    }

    public bool IsNewCharacter(long srl) => _newUserCharacterSrls.Contains(srl);

    public void ClearNewCharacter() => _newUserCharacterSrls.Clear();

    public bool HasCharacter(int id) => _userOwnedCharacters.Values.Any(character => character.characterID == id);

    public List<UserOwnedCharacter> GetAllUserOwnedCharacters() => [.. _userOwnedCharacters.Values];

    public List<long> GetCharacterSrlList(int characterID) =>
        SerialsWhere(character => character.characterID == characterID);

    public List<long> GetAllConsumptionLockCharacterSrl() => SerialsWhere(character => character.consumption_lock);

    /// <summary>
    /// Whether a hero is out of the player's hands for every material list: lent to the guild, or standing in the war's
    /// defence. Teams, training and the lock are each list's own choice.
    /// </summary>
    public bool IsLentOrDefending(long characterSrl) =>
        GetGuildMercenaryInfo(characterSrl) is not null || IsPvpWarLineUpOrBaseDefender(characterSrl);

    private static bool IsKnown(UserOwnedCharacter character)
    {
        if (!character.IsKnown)
            CommonTools.LogError($"Skipped character {character.characterSerial}: unknown id {character.characterID}");
        return character.IsKnown;
    }

    private List<long> SerialsWhere(Func<UserOwnedCharacter, bool> condition) =>
        [.. _userOwnedCharacters.Values.Where(condition).Select(character => character.characterSerial)];
}
