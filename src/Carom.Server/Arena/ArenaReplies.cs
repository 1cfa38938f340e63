namespace Carom.Server.Arena;

/// <summary>The arena's records on the wire.</summary>
internal static class ArenaReplies
{
    public const int NoRank = -1;

    public static Reply Info(RequestContext context, Player player)
    {
        var standing = player.State<ArenaStanding>();
        var defence = player.Teams.ChosenFor(ActiveUnitSceneInfo.DEFENSE_UNIT_ARENA);
        return new()
        {
            ["GSN"] = player.Gsn,
            ["RANK"] = standing.IsRanked ? standing.Rank : NoRank,
            ["LAST_BATTLE_TIME"] = standing.LastBattleTime,
            ["IGNORE_COOL_TIME"] = standing.IgnoreCoolTime ? 1 : 0,
            ["TODAY_BATTLE_COUNT"] = BattlesToday(context, player),
            ["PREV_RANK"] = standing.PrevRank,
            ["MAX_RANK"] = standing.MaxRank,
            ["MAX_RANK_TIME"] = standing.MaxRankTime,
            ["DEFENSE_UNIT"] = defence,
            ["LEADER_CID"] = player.Team(defence) is [var leader, ..] ? leader.Id : 0,
            // The defence's own power; the fight's reinforcement raises it, and the replay's header shows that figure.
            ["POWER"] = context.PowerOf(player, player.Team(defence)),
            ["REWARD_RCV_TIME"] = standing.RewardRcvTime,
        };
    }

    /// <summary>A rival of the search, or a row of the ranking: its standing, name, level and defence leader.</summary>
    public static Reply Rival(RequestContext context, Player player) =>
        Info(context, player)
            .With(
                new()
                {
                    ["NAME"] = player.Profile.Name,
                    ["EXP"] = player.Profile.Exp,
                    ["LEADER_CHARACTER"] = player.TeamFor(ActiveUnitSceneInfo.DEFENSE_UNIT_ARENA) is [var leader, ..]
                        ? Records.Character(player, leader)
                        : null,
                }
            );

    /// <summary>A battle of the log: the rival's team as it fought, or, in an older record, its defence as it stands.</summary>
    public static Reply Record(RequestContext context, Player owner, ArenaRecord record)
    {
        var opponent = context.Store.FindPlayer(record.OppGsn);
        var foe = record.Foe ?? (opponent is null ? null : ArenaFoe.Of(context, opponent, DefenceOf(opponent)));
        return new()
        {
            ["GSN"] = owner.Gsn,
            ["OPP_GSN"] = record.OppGsn,
            ["OPP_NAME"] = opponent?.Profile.Name ?? "",
            ["OPP_LEVEL"] = opponent is null ? 1 : context.LevelOf(opponent).Level,
            ["OPP_LEADER_CID"] = foe?.LeaderId ?? 0,
            ["OPP_LEADER_EXP"] = foe is { LeaderId: > 0 } ? foe.LeaderExp : null,
            ["OPP_LEADER_STRENGTH_GRADE"] = foe is { LeaderId: > 0 } ? foe.LeaderStrength : null,
            ["OPP_POWER"] = foe?.Power ?? 0,
            ["IS_ATTACKER"] = record.IsAttacker ? 1 : 0,
            ["IS_WIN"] = record.IsWin ? 1 : 0,
            ["BEFORE_RANK"] = record.BeforeRank,
            ["AFTER_RANK"] = record.AfterRank,
            ["RECORD_DATE"] = record.At,
        };
    }

    /// <summary>The fought battle as the replay reads it.</summary>
    public static Reply Log(DuelResult result) =>
        new()
        {
            ["WIN"] = result.AttackerWon ? 1 : 0,
            ["TRUN"] = result.FinalTurn,
            ["ACTION_LOG"] = result.Log,
            ["BEGIN_HP"] = result.BeginHp,
            ["END_HP"] = result.EndHp,
        };

    private static int DefenceOf(Player player) => player.Teams.ChosenFor(ActiveUnitSceneInfo.DEFENSE_UNIT_ARENA);

    public static int BattlesToday(RequestContext context, Player player) =>
        player.State<ArenaDay>() is var day && day.Day == context.Today ? day.Battles : 0;
}
