namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The teams that count where a question is about "the party".</summary>
    private const int PartyUnits = 3;

    public int userPartyCharacterCount =>
        Enumerable.Range(0, PartyUnits).Sum(unit => SlotsOf(unit).Count(serial => serial > 0));

    /// <summary>The current team's characters, in slot order.</summary>
    public List<UserOwnedCharacter> GetSlotCharacters() => GetSlotCharacters(ActiveUnitIndex) ?? [];

    public List<UserOwnedCharacter>? GetSlotCharacters(int unitIndex) =>
        unitIndex < 0
            ? null
            : [.. SlotsOf(unitIndex).Select(_userOwnedCharacters.GetValueOrDefault).OfType<UserOwnedCharacter>()];

    public List<long> GetAllCharacterSlotInfo() => [.. _userCharacterSlotInfo.Values.SelectMany(slots => slots)];

    /// <summary>A copy of the current team's serials; empty when this screen has no team.</summary>
    public List<long> GetCharacterSlotInfo() =>
        activeUnit.TryGetValue(CommonTools.GetUserSelectSceneUnitInfo(), out int unit)
        && _userCharacterSlotInfo.TryGetValue(unit, out var slots)
            ? [.. slots]
            : [];

    public List<long> GetCharacterSlotInfo(int unitIdx) => [.. SlotsOf(unitIdx)];

    public long GetCharacterSrlBySlotID(int slotID) => SerialAt(GetCharacterSlotInfo(), slotID);

    public long GetCharacterSrlBySlotID(int slotID, int unitIdx) =>
        SerialAt(_userCharacterSlotInfo.GetValueOrDefault(unitIdx) ?? [], slotID);

    /// <summary>Whether a character leads the current team or, without <paramref name="isActive"/>, one of the first three.</summary>
    public bool IsLeaderCharacter(long characterSrl, bool isActive = true) =>
        isActive
            ? SlotsOf(CurrentUnit)[0] == characterSrl
            : Enumerable.Range(0, PartyUnits).Any(unit => SlotsOf(unit)[0] == characterSrl);

    public UserOwnedCharacter? GetFirstCharacterInSlots(int unitIndex = CurrentUnit) =>
        (unitIndex == CurrentUnit ? GetCharacterSlotInfo() : SlotsOf(unitIndex)).Find(serial => serial > 0)
            is > 0
                and var first
            ? GetUserOwnedCharacter(first)
            : null;

    /// <summary>How many places of a team the player's level has opened.</summary>
    public int OpenTeamSlots => Tables.GetUserLevelTable(level).maxTeamCharacter;

    /// <summary>Looks only at the slots that the player's level has opened.</summary>
    public bool IsThereEmptySlotInUnitArrangement(int unitIndex = CurrentUnit) =>
        SlotsOf(unitIndex).Take(OpenTeamSlots).Any(serial => serial <= 0);

    public int GetSlotIDByCharacterSrl(long characterSrl) => HasCharacterSerialInParty(characterSrl);

    public int GetSlotIDByCharacterOriginalID(int character_original_id) =>
        SlotsOf(CurrentUnit)
            .FindIndex(serial =>
                GetUserOwnedCharacter(serial)?.characterInfo.character_original_id == character_original_id
            );

    public bool IsInActiveUnit(int CharacterOriginalId) => GetSlotIDByCharacterOriginalID(CharacterOriginalId) >= 0;

    public List<CharacterSlotInfo> GetSlotInfoByCharacterSrl(long characterSrl) =>
        [
            .. from unit in _userCharacterSlotInfo
            from slot in unit.Value.Index()
            where slot.Item == characterSrl
            select new CharacterSlotInfo(unit.Key, slot.Index),
        ];

    public bool IsUnitArrangedCharcterSrl(long characterSrl) =>
        _userCharacterSlotInfo.Values.Any(slots => slots.Contains(characterSrl));

    public bool IsActiveUnitArrangedCharcterSrl(long characterSrl) => HasCharacterSerialInParty(characterSrl) >= 0;

    /// <returns>The character's slot in the team, or -1.</returns>
    public int HasCharacterSerialInParty(long characterSerial, int unitIdx = CurrentUnit) =>
        SlotsOf(unitIdx).IndexOf(characterSerial);

    /// <summary>How many copies of each character sit in no team.</summary>
    public Dictionary<int, int> GetMaterialCountDictionary()
    {
        // A copy set in several teams is taken off once, not once a slot, so that a spare copy still counts.
        HashSet<long> placed = [.. GetAllCharacterSlotInfo()];
        return _userOwnedCharacters
            .Values.Where(character => !placed.Contains(character.characterSerial))
            .CountBy(character => character.characterID)
            .ToDictionary();
    }

    private static long SerialAt(List<long> slots, int slotID) =>
        slotID >= 0 && slotID < slots.Count ? slots[slotID] : EmptySlot;

    /// <summary>One slot of one team.</summary>
    public sealed record CharacterSlotInfo(int unitIdx = -1, int slotIdx = -1);
}
