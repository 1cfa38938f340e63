using System.ComponentModel.DataAnnotations;

namespace Carom.Server.Players;

/// <summary>
/// Saving teams and choosing them. A team holds six places, each empty or an owned character; no character and no two
/// forms of one character stand in it twice, and places that the account's level has not opened stay empty.
/// </summary>
internal static class TeamHandlers
{
    /// <remarks>The base's guard may join a team: only the guard's popup refuses a hero who stands in one.</remarks>
    [Handles("setUserCharacterSlotInfo")]
    private static Reply SaveTeam(RequestContext context, [Range(0, Teams.Count - 1)] int unitIdx, long[] slots)
    {
        Arrange(context, unitIdx, slots);
        return Saved(context.Player.Teams);
    }

    [Handles("setUserAllCharacterSlotInfo")]
    private static Reply SaveEveryTeam(RequestContext context)
    {
        var teams = Enumerable.Range(0, Teams.Count).Select(team => context.Form.Get<long[]>($"unit{team}")).ToList();
        foreach (var (team, slots) in teams.Index())
            Arrange(context, team, slots);
        return Saved(context.Player.Teams);
    }

    /// <summary>The team that a screen uses. The weapon screen names no use ("-1"); its choice is kept apart.</summary>
    [Handles("setUserActiveUnit")]
    private static Reply ChooseTeam(RequestContext context, [Range(0, Teams.Count - 1)] int unitIdx, string sceneInfo)
    {
        var teams = context.Player.Teams;
        if (sceneInfo == Teams.NoUse)
            teams.ChosenWithoutUse = unitIdx;
        else
            teams.Chosen[Use(sceneInfo, defence: false)] = unitIdx;
        return Chosen(teams, sceneInfo, unitIdx);
    }

    [Handles("setUserDefenseUnit")]
    private static Reply ChooseDefence(
        RequestContext context,
        [Range(0, Teams.Count - 1)] int unitIdx,
        string sceneInfo
    )
    {
        var teams = context.Player.Teams;
        teams.Chosen[Use(sceneInfo, defence: true)] = unitIdx;
        return Chosen(teams, sceneInfo, unitIdx);
    }

    [Handles("setArenaDefenseUnit")]
    private static Reply ChooseArenaDefence(RequestContext context, [Range(0, Teams.Count - 1)] int unitIdx)
    {
        var teams = context.Player.Teams;
        teams.Chosen[ActiveUnitSceneInfo.DEFENSE_UNIT_ARENA] = unitIdx;
        return Chosen(teams, nameof(ActiveUnitSceneInfo.DEFENSE_UNIT_ARENA), unitIdx);
    }

    /// <summary>Checks the whole team before it changes anything, so that a refusal leaves the save as it was.</summary>
    private static void Arrange(RequestContext context, int team, long[] slots)
    {
        Refuse.Unless(slots.Length == Teams.Size, ErrorCode.InvalidTeam);
        var open = context.LevelOf(context.Player).TeamSize;
        Refuse.If(slots.Skip(open).Any(serial => serial != Teams.Empty), ErrorCode.InvalidTeam);
        var members = slots.Where(serial => serial != Teams.Empty).ToList();
        Refuse.Unless(members.Distinct().Count() == members.Count, ErrorCode.InvalidTeam);
        var catalog = context.Tables.Get<CharacterCatalog>();
        var lines = members.Select(serial => catalog.LineOf(context.Player.Roster.Get(serial).Id)).ToList();
        Refuse.Unless(lines.Distinct().Count() == lines.Count, ErrorCode.InvalidTeam);
        context.Player.Teams.Slots[team] = [.. slots];
    }

    /// <summary>A use by its name; a defence team is chosen only by the defence requests, and they choose nothing else.</summary>
    private static ActiveUnitSceneInfo Use(string sceneInfo, bool defence)
    {
        var named = Enum.TryParse<ActiveUnitSceneInfo>(sceneInfo, out var use) && !int.TryParse(sceneInfo, out _);
        named &= use is >= 0 and < ActiveUnitSceneInfo.MAX_COUNT;
        var defends = use is ActiveUnitSceneInfo.DEFENSE_UNIT_PVP or ActiveUnitSceneInfo.DEFENSE_UNIT_ARENA;
        Refuse.Unless(named && defends == defence, ErrorCode.InvalidTeam);
        return use;
    }

    private static Reply Chosen(Teams teams, string sceneInfo, int team) =>
        new()
        {
            ["SCENE_INFO"] = sceneInfo,
            ["ACTIVE_UNIT"] = team,
            ["SLOT_INFO"] = Records.TeamSlots(teams),
        };

    private static Reply Saved(Teams teams) => new() { ["SLOT_INFO"] = Records.TeamSlots(teams) };
}
