using System.Runtime.InteropServices;

namespace Carom.Game.Data;

public partial class UserDB
{
    // A "unit" here is a team: six slots of character serials, the first of them the leader's.
    public const int UnitMax = 9;
    public const int CharacterSlotMax = 6;
    public const long EmptySlot = -1;

    /// <summary>As a team number: the team of the current screen or battle.</summary>
    public const int CurrentUnit = -1;

    /// <summary>The team chosen for each use, by the names of <see cref="ActiveUnitSceneInfo"/>.</summary>
    public readonly Dictionary<string, int> activeUnit = [];

    private readonly Dictionary<int, List<long>> _userCharacterSlotInfo = [];
    private readonly Dictionary<int, string> _userCharacterSlotNameInfo = [];

    /// <summary>The number of the team of the current screen or battle.</summary>
    public int ActiveUnitIndex => activeUnit[CommonTools.GetUserSelectSceneUnitInfo()];

    public static List<long> EmptySlots() => [.. Enumerable.Repeat(EmptySlot, CharacterSlotMax)];

    public void InitUnitList() => ClearUnitList();

    public void ClearUnitList()
    {
        for (int unit = 0; unit < UnitMax; unit++)
            (_userCharacterSlotInfo[unit], _userCharacterSlotNameInfo[unit]) = (EmptySlots(), "");
    }

    /// <summary>Reads the "USER_UNIT_INFO" section.</summary>
    public bool LoadUserUnitInfo(JsonObject data)
    {
        activeUnit.Clear();
        foreach (
            string use in Enum.GetNames<ActiveUnitSceneInfo>()
                .Take((int)ActiveUnitSceneInfo.MAX_COUNT)
                .Where(data.ContainsKey)
        )
            activeUnit[use] = data.Int(use);
        return true;
    }

    /// <summary>Reads the "SLOT_INFO" section. The teams' names come from this device.</summary>
    public bool LoadUserCharacterSlotInfo(JsonArray? slots)
    {
        if (slots is null)
            return false;
        ClearUnitList();
        foreach (var entry in slots.Sections())
        {
            int unit = entry.Int("UNIT_INDEX");
            entry.Slots().CopyTo(CollectionsMarshal.AsSpan(_userCharacterSlotInfo[unit]));
            _userCharacterSlotNameInfo[unit] = PlayerPrefsWrapper.GetString(UnitNameKey(unit), GetUnitName(unit));
        }
        return Loaded(nameof(LoadUserCharacterSlotInfo));
    }

    public void OnSetUserCharacterSlotInfoResult(JsonObject? result, string? error)
    {
        if (error is null)
            LoadUserCharacterSlotInfo(result?.ListOrNull("SLOT_INFO"));
        CommonTools.UnlockInputForUI();
        TutorialManager.ClearCheck<FETutorial>(TutorialData.ClearCheckTiming.ArrangeUnit);
    }

    public string CharacterSlotSerialize() => Json.Write(_userCharacterSlotInfo);

    public List<int> CharacterSlotDeserialize(string json) => Json.ParseList(json).Ints();

    /// <summary>The preference under which this device keeps a team's name.</summary>
    public static string UnitNameKey(int unitIdx) => $"Unit_{unitIdx}_Edit_Name";

    public string GetUnitName(int unitIdx)
    {
        if (_userCharacterSlotNameInfo.GetValueOrDefault(unitIdx) is { Length: > 0 } name)
            return name;
        string word = Localization.instance.Get("MENU_UNITMGR_BUTTON");
        return unitIdx < 0 ? word : $"{word} {unitIdx + 1}";
    }

    public bool SetUnitName(int unitIdx, string name)
    {
        if (!_userCharacterSlotNameInfo.ContainsKey(unitIdx))
            return false;
        _userCharacterSlotNameInfo[unitIdx] = name;
        return true;
    }

    /// <summary>Fills or empties a slot on this device only. A character sits in a team at most once.</summary>
    public void SetCharacterSerialInParty(int slotID, long characterSerial, int unitIdx = CurrentUnit)
    {
        if (
            slotID is < 0 or >= CharacterSlotMax
            || !_userCharacterSlotInfo.TryGetValue(Resolve(unitIdx), out var slots)
        )
            return;
        if (
            characterSerial == EmptySlot
            || (GetUserOwnedCharacter(characterSerial) is not null && !slots.Contains(characterSerial))
        )
            slots[slotID] = characterSerial;
    }

    public void RemovePartyBySlotID(int slotID, int unitIdx = CurrentUnit) =>
        SetCharacterSerialInParty(slotID, EmptySlot, unitIdx);

    public void RemovePartyByCharacterSerial(long characterSerial, int unitIdx = CurrentUnit) =>
        RemovePartyBySlotID(HasCharacterSerialInParty(characterSerial, unitIdx), unitIdx);

    private int Resolve(int unitIdx) => unitIdx == CurrentUnit ? ActiveUnitIndex : unitIdx;

    private List<long> SlotsOf(int unitIdx) => _userCharacterSlotInfo[Resolve(unitIdx)];
}
