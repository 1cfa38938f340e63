/*
 * Turns raid state, the calendar and the reward table into the keyed replies that the raid
 * handlers send. Info and User copy figures out of the RaidState they are given, so a handler that
 * changes the raid, as a battle's result does with Hit, must do so before it calls them. Rows,
 * Next and Tiers also take the request context, for profiles, the schedule and worded names.
 * Missing data becomes a plain value such as 0 or an empty name, so the keys stay the same.
 */
namespace Carom.Server.Raids;

/// <summary>The one writer of each raid record on the wire.</summary>
internal static class RaidRecords
{
    /// <summary>"BOSS_RAID_INFO" and "PRE_BOSS_RAID_INFO": the raid itself.</summary>
    public static Reply Info(RaidState raid) =>
        new()
        {
            ["RAID_SRL"] = raid.Serial,
            ["BOSS_ID"] = raid.BossId,
            ["BOSS_MAX_HP"] = raid.MaxHp,
            ["BOSS_HP"] = raid.Hp,
            ["BOSS_POWER"] = raid.Power,
            ["BOSS_DEFENCE"] = raid.Defence,
            ["RAID_USER_COUNT"] = raid.RankedCount,
            ["BOSS_SLAYER"] = raid.Slayer,
            ["ACCUM_DMG_DEALER"] = Leader(raid, RaidEntry.RankedBySum),
            ["BEST_DAMAGE_DEALER"] = Leader(raid, RaidEntry.RankedByBest),
            ["START_DATE"] = raid.Start,
            ["END_DATE"] = raid.End,
            ["RANK_TYPE"] = raid.RankType,
            ["MAP_FEATURE"] = raid.MapFeature,
        };

    /// <summary>"BOSS_RAID_USER_INFO": the player's part in a raid, with the raid AP of the running one.</summary>
    public static Reply User(RaidState raid, long gsn, int ap)
    {
        // Null for an account with no entry in this raid; both damages then read 0. The AP comes
        // from the caller because the raid does not hold it: a finished raid's section is sent
        // with today's AP.
        var entry = raid.Of(gsn);
        return new()
        {
            ["RAID_SRL"] = raid.Serial,
            ["RAID_AP"] = ap,
            ["BEST_DAMAGE"] = entry?.Best ?? 0,
            ["ACCUM_DAMAGE"] = entry?.Accum ?? 0,
            ["RANK"] = raid.RankOf(gsn),
            ["RANK_TYPE"] = raid.RankType,
            ["RAID_USER_COUNT"] = raid.RankedCount,
        };
    }

    /// <summary>The ranking's rows from a place (from 0), with both damages so that either rank type reads its own.</summary>
    public static List<Reply> Rows(RequestContext context, RaidState raid, int skip, int count) =>
        [
            .. raid.Ranked()
                .Skip(skip)
                .Take(count)
                .Select(entry =>
                {
                    // An entry may outlive or lack a profile; its row then keeps its place with an
                    // empty name and 0 EXP, so later places do not shift.
                    var profile = context.Store.Find<Profile>(entry.Gsn);
                    return new Reply
                    {
                        ["GSN"] = entry.Gsn,
                        ["NAME"] = profile?.Name ?? "",
                        ["EXP"] = profile?.Exp ?? 0,
                        ["BEST_DAMAGE"] = entry.Best,
                        ["ACCUM_DAMAGE"] = entry.Accum,
                    };
                }),
        ];

    /// <summary>"NEXT_SCHEDULE": the raid after this one.</summary>
    public static Reply Next(RequestContext context, long serial)
    {
        // The serial is that of the raid to describe, so callers add the 1 themselves. Reading the
        // calendar through the context sets its first day if unset, which StartOf and EndOf need.
        // No raid state is looked up.
        var calendar = context.RaidCalendar;
        return new()
        {
            ["BOSS_ID"] = context.Tables.Get<RaidBosses>().Of(serial).BossId,
            ["START_DATETIME"] = calendar.StartOf(serial),
            ["END_DATETIME"] = calendar.EndOf(serial),
        };
    }

    /// <summary>"CURRENT_REWARDLIST": the tiers of ranks and percentiles, as they pay in this raid.</summary>
    public static List<Reply> Tiers(RequestContext context, RaidRewards rewards, long serial) =>
        [
            .. rewards.Ranges.Select(tier =>
            {
                var row = new Reply
                {
                    ["REWARD_BATCH_ID"] = tier.Badge,
                    ["NAME"] = context.Words(tier.Row, "name"),
                    ["BOSS_SRL"] = serial,
                    ["CONDITION_TYPE"] = tier.Condition,
                    ["CONDITION_VALUE_MIN"] = tier.Min,
                    ["CONDITION_VALUE_MAX"] = tier.Max,
                };
                for (int k = 0; k < RaidRewardTier.Slots; k++)
                {
                    // Null past the tier's last reward: with a single reward, slot 0 carries it
                    // and slot 1 gets type -1, value 0 and count 0. Rewards beyond Slots are left
                    // out, as they are when the end reward is paid.
                    var reward = tier.Rewards.ElementAtOrDefault(k);
                    row[$"REWARD_TYPE_{k}"] = reward is null ? -1 : (int)reward.Type;
                    row[$"REWARD_VALUE_{k}"] = reward?.Value ?? 0;
                    row[$"REWARD_COUNT_{k}"] = reward?.Count ?? 0;
                }
                return row;
            }),
        ];

    /// <summary>
    /// The first account by the given rank type, whichever type the raid itself ranks by, or 0
    /// while nobody is ranked.
    /// </summary>
    private static long Leader(RaidState raid, int rankType) =>
        raid.Ranked(rankType) is [var first, ..] ? first.Gsn : 0;
}
