namespace Carom.Game.Modes;

/// <summary>What one row of the pre-battle panel shows of a round, whichever mode's data it comes from.</summary>
/// <param name="serials">The enemies' AI-character ids; 0 is an empty place. A copy, so the tables never change.</param>
public sealed record RoundLineUp(List<long> serials, int leader_index, int ai_power, bool userWinLeaderkill)
{
    public static RoundLineUp Of(GameDB.DungeonStageInfo stage) =>
        new([.. stage.spawn_object_srl], stage.leader_index, stage.ai_power, stage.user_win_kill_leader);

    public static RoundLineUp Of(GameDB.GamePvEBase stage) =>
        new([.. stage.GetAllSpawnObjects()], stage.leader_index, stage.teamPower, stage.userWinLeaderkill);

    public static RoundLineUp Of(GameDB.DungeonRules round, int aiPower) =>
        new([.. round.GetAllSpawnObjects()], round.leader_index, aiPower, round.user_win_leader_kill);

    public static RoundLineUp Of(GameDB.RoundRules round, int aiPower) =>
        new(round.CloneSpawnObjectSerials(), round.leader_index, aiPower, round.userWinLeaderkill);

    /// <summary>The stage with the event's boss in the leader's place. Its power is added where the row is shown.</summary>
    public static RoundLineUp Of(GameDB.GamePvEBase stage, UserDB.EventDungeonInfo? dungeon)
    {
        var round = Of(stage);
        if (dungeon != null && round.HasLeaderPlace)
            round.serials[round.leader_index] = UserDB.instance.GetEventDungeonBoss(dungeon).aiCharacterId;
        return round;
    }

    public bool HasLeaderPlace => leader_index >= 0 && leader_index < serials.Count;

    /// <summary>The enemies to show, the leader first and each kind once.</summary>
    public List<long> ShownOrder()
    {
        var shown = new List<long>();
        if (HasLeaderPlace && serials[leader_index] != 0)
            shown.Add(serials[leader_index]);
        shown.AddRange(serials.Where(serial => serial != 0 && !shown.Contains(serial)).Distinct());
        return shown;
    }
}
