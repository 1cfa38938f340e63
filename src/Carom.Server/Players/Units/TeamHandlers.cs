using System.ComponentModel.DataAnnotations;

namespace Carom.Server.Players;

/// <summary>Saving teams. A team holds six places, each empty or an owned character that no other place holds.</summary>
internal static class TeamHandlers
{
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

    /// <summary>Checks the whole team before it changes anything, so that a refusal leaves the save as it was.</summary>
    private static void Arrange(RequestContext context, int team, long[] slots)
    {
        Refuse.Unless(slots.Length == Teams.Size, ErrorCode.InvalidTeam);
        var members = slots.Where(serial => serial != Teams.Empty).ToList();
        Refuse.Unless(members.Distinct().Count() == members.Count, ErrorCode.InvalidTeam);
        members.ForEach(serial => context.Player.Roster.Get(serial));
        context.Player.Teams.Slots[team] = [.. slots];
    }

    private static Reply Saved(Teams teams) => new() { ["SLOT_INFO"] = Records.TeamSlots(teams) };
}
