namespace Carom.Game.Modes;

public sealed partial class MultiCharacterSelectScene
{
    private const int Elements = 5;
    private const int SmallTeam = 2;

    /// <summary>
    /// Picks the own default heroes into the places from the start index on: the last battle's picks first, then the
    /// first team, or every hero when that team is small, never two of one line. The list shows them as they echo.
    /// </summary>
    public void SelectDefaultCharacter(int capacity, int nStartIdx)
    {
        var limit = UserDB.CharacterSlotMax / capacity;
        var index = nStartIdx;
        foreach (var serial in LastPicks())
        {
            if (index >= limit)
                break;
            if (User.GetUserCharacter(serial) is { } unit && TryPick(unit, index))
                index++;
        }
        var team = User.GetSlotCharacters(0) ?? [];
        var fallback = team.Count <= SmallTeam ? User.GetAllUserOwnedCharacters() : team;
        foreach (var unit in fallback)
        {
            if (index >= limit)
                break;
            if (User.GetUserOwnedCharacter(unit.characterSerial) is null)
            {
                CommonTools.Log("SetMyPickCharacter my character is null!");
                continue;
            }
            if (TryPick(unit, index))
                index++;
        }
        // Nothing more can come back than was asked for: a player short of heroes must not wait for the rest.
        if (PickList.IsAllReceiveDefaultCharacter())
            CommonTools.UnlockInputForUI();
    }

    private static IEnumerable<long> LastPicks() =>
        DevicePrefs
            .GetString(MultiCharacterSelectList.LastPicksKey)
            .Split(',')
            .Select(entry => long.TryParse(entry, out var serial) ? serial : 0)
            .Where(serial => serial > 0);

    private bool TryPick(UserDB.UserOwnedCharacter unit, int slot)
    {
        var line = unit.characterInfo.character_original_id;
        if (myPickList.ContainsKey(line))
            return false;
        ReqPickCharacter($"{unit.characterSerial}", slot);
        myPickList[line] = $"{unit.characterSerial}";
        return true;
    }

    public void SetMyPickCharacter(long srl)
    {
        if (User.GetUserOwnedCharacter(srl) is not { } unit)
        {
            CommonTools.Log("SetMyPickCharacter my character is null!");
            return;
        }
        myPickList.TryAdd(unit.characterInfo.character_original_id, $"{srl}");
    }

    public void DeleteMyPickCharacter(long srl)
    {
        if (User.GetUserOwnedCharacter(srl) is not { } unit)
        {
            CommonTools.Log("SetMyPickCharacter my character is null!");
            return;
        }
        myPickList.Remove(unit.characterInfo.character_original_id);
    }

    /// <summary>Hit points, battle power and the pentagon of every member's picks together.</summary>
    public void UpdateTeamEfficiency()
    {
        var element = new int[Elements];
        var (hp, power) = (0L, 0L);
        foreach (var member in UserDB.MultiMembers())
        {
            if (UserDB.GetMultiCharactersByGSN(member) is not { } picks)
                continue;
            foreach (var unit in picks.Values)
            {
                hp += unit.GetHPStat(-1, getRuneValue: false, onlyBaseStat: false);
                if ((int)unit.characterInfo.property is var property and >= 1 and <= Elements)
                    element[property - 1] += CharacterHelper.GetSkillPower(unit);
            }
            power += CharacterHelper.GetTeamAndSkillPower(picks.Values);
        }
        labelTeamHp.Text = $"{hp:N0}";
        labelTeamPower.Text = $"{power:N0}";
        pentagonGraph.InitPentagonGraph(element);
    }
}
