using System.Text.Json;

namespace Carom.Server.Raids;

/// <summary>How finished raids went: the record of one of the last seven, and an account's best place against each boss.</summary>
internal static class RaidRecordHandlers
{
    private const int Leaders = 5;

    /// <summary>"RECORD" is a JSON text of its own: the five best, and the slayer under the key the client reads.</summary>
    [Handles("getBossRaidRecord")]
    private static Reply Record(RequestContext context, long raid_srl)
    {
        long current = context.CurrentRaidSerial;
        Refuse.Unless(
            raid_srl >= 1 && raid_srl < current && raid_srl >= current - RaidCalendar.DaysAlreadyRun,
            ErrorCode.NoSuchRaid
        );
        var raid = context.Raid(raid_srl);
        var record = new Dictionary<string, object>
        {
            ["RANK_TYPE"] = raid.RankType,
            [raid.RankType == RaidEntry.RankedBySum ? "ACCUM_DAMAGE" : "BEST_DAMAGE"] = raid.Ranked()
                .Take(Leaders)
                .Select(entry => Line(context, entry.Gsn, entry.ScoreBy(raid.RankType)))
                .ToList(),
        };
        if (raid.Slayer != 0)
            record["SLYAER"] = Line(context, raid.Slayer, raid.Of(raid.Slayer)?.ScoreBy(raid.RankType) ?? 0);
        return new()
        {
            ["BOSS_ID"] = raid.BossId,
            ["CREATE_DATE"] = raid.Start,
            ["RECORD"] = JsonSerializer.Serialize(record),
        };
    }

    /// <summary>"BATTLE_BOSSRAID_INFO": for each boss, the best place the account reached in a finished raid, and its damage.</summary>
    [Handles("getUserBossRaidDetail")]
    private static Reply Detail(RequestContext context, long gsn)
    {
        context.Store.FindPlayer(gsn).OrRefuse(ErrorCode.NoSuchRaidPlayer);
        return new()
        {
            ["BATTLE_BOSSRAID_INFO"] = BestByBoss(context, gsn)
                .OrderBy(pair => pair.Key)
                .Select(pair => new Reply
                {
                    ["BOSS_ID"] = pair.Key,
                    ["BEST_RANK"] = pair.Value.Rank,
                    ["BEST_RANK_DAMAGE"] = pair.Value.Damage,
                })
                .ToList(),
        };
    }

    /// <summary>A profile's raid section: the best place the player has reached in any finished raid.</summary>
    [AddsTo("getUserDetailInfo")]
    private static Reply OnProfile(RequestContext context, long gsn)
    {
        var best = BestByBoss(context, gsn).OrderBy(pair => pair.Value.Rank).ThenBy(pair => pair.Key).ToList();
        if (best is not [var (boss, (rank, damage)), ..])
            return [];
        return new()
        {
            ["BOSS_RAID_INFO"] = new Reply
            {
                ["BOSS_ID"] = boss,
                ["BEST_DAMAGE"] = damage,
                ["BEST_RANK"] = rank,
            },
        };
    }

    private static Dictionary<int, (int Rank, int Damage)> BestByBoss(RequestContext context, long gsn)
    {
        // The made-up players fought the raids that nobody has opened since, so those are set up and settled first.
        long current = context.CurrentRaidSerial;
        for (long serial = Math.Max(1, current - RaidCalendar.DaysAlreadyRun); serial <= current; serial++)
            context.RaidOrNull(serial);
        var best = new Dictionary<int, (int Rank, int Damage)>();
        foreach (var (_, raid) in context.Store.All<RaidState>())
        {
            if (raid.End >= context.Now || raid.RankOf(gsn) is not (var rank and > 0))
                continue;
            if (!best.TryGetValue(raid.BossId, out var known) || rank < known.Rank)
                best[raid.BossId] = (rank, raid.Of(gsn)!.ScoreBy(raid.RankType));
        }
        return best;
    }

    private static Dictionary<string, object> Line(RequestContext context, long gsn, int damage)
    {
        var profile = context.Store.Find<Profile>(gsn);
        return new()
        {
            ["GSN"] = gsn,
            ["NAME"] = profile?.Name ?? "",
            ["EXP"] = profile?.Exp ?? 0,
            ["DAMAGE"] = damage,
        };
    }
}
