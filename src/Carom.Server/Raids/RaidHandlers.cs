namespace Carom.Server.Raids;

/// <summary>The raid lobby's state, and a raid battle from its start to the damage it reports.</summary>
internal static class RaidHandlers
{
    private const int TopShown = 3;

    /// <summary>
    /// Every login names today's raid, so that the lobby has one to open, and the player's raid AP in it. A world whose
    /// raids begin only later (its clock set back) names none, and the sign-in goes on without it. The lobby's refresh
    /// names it again, so that a session kept open past the day's turn learns of the new raid and its AP.
    /// </summary>
    [AddsTo(LoginHandlers.Login)]
    [AddsTo(LoginHandlers.LobbyRefresh)]
    private static Reply TodaysRaid(RequestContext context)
    {
        if (context.RaidOrNull(context.CurrentRaidSerial) is not { } raid)
            return [];
        return new()
        {
            ["BOSS_RAID_INFO"] = RaidRecords.Info(raid),
            ["BOSS_RAID_USER_INFO"] = RaidRecords.User(raid, context.Player.Gsn, context.RaidApOf(raid)),
        };
    }

    [Handles("getRaidBossInfo")]
    private static Reply Info(RequestContext context)
    {
        // Before the first raid there is only the schedule of the first.
        if (context.RaidOrNull(context.CurrentRaidSerial) is not { } raid)
            return new() { ["NEXT_SCHEDULE"] = RaidRecords.Next(context, 1) };
        var gsn = context.Player.Gsn;
        var ap = context.RaidApOf(raid);
        var reply = new Reply
        {
            ["BOSS_RAID_INFO"] = RaidRecords.Info(raid),
            ["NEXT_SCHEDULE"] = RaidRecords.Next(context, raid.Serial + 1),
            ["BOSS_RAID_USER_INFO"] = RaidRecords.User(raid, gsn, ap),
            ["RANK_LIST"] = RaidRecords.Rows(context, raid, 0, TopShown),
            ["CURRENT_REWARDLIST"] = RaidRecords.Tiers(context, context.Tables.Get<RaidRewards>(), raid.Serial),
        };
        // Departure: with a finished raid's reward waiting, how the player did in it rides in that raid's own section,
        // so that the lobby behind the end result keeps today's damage and rank rather than showing yesterday's.
        if (context.WaitingEndReward() is { } finished)
        {
            var info = RaidRecords.Info(finished);
            info["REWARDLIST"] = RaidEndRewards.Entries(context, finished, gsn);
            info["BOSS_RAID_USER_INFO"] = RaidRecords.User(finished, gsn, ap);
            reply["PRE_BOSS_RAID_INFO"] = info;
        }
        return reply;
    }

    [Handles("startRaidBoss")]
    private static Reply Start(RequestContext context)
    {
        context.RefuseLocked(FeatureLocks.Raid);
        var raid = context.CurrentRaid;
        Refuse.Unless(raid.IsOpenAt(context.Now), ErrorCode.RaidClosed);
        Refuse.If(raid.Hp <= 0, ErrorCode.RaidBossFallen);
        Refuse.If(context.RaidApOf(raid) < 1, ErrorCode.NoRaidAp);
        var state = context.Player.State<RaidPlayer>();
        state.Ap--;
        state.HpAtStart = raid.Hp;
        // A raid battle brings nothing home but its damage, so a full roster or armory does not stand in its way.
        var battle = context.BeginBattle(
            BattleKind.Raid,
            (int)raid.Serial,
            0,
            ActiveUnitSceneInfo.ACTIVE_UNIT_BOSS_RAID,
            bringsLoot: false
        );
        battle.Serial = raid.Serial;
        return context.StartReply(battle).With(new Reply { ["BOSS_RAID_INFO"] = RaidRecords.Info(raid) });
    }

    /// <summary>
    /// Counts the battle's damage in the raid it was started in, never more than the boss had left at its start, even
    /// when another player has slain the boss. A result that comes after the raid has closed counts nothing: the end
    /// reward is paid from the close on, so the ranking and the boss's fall stand as they were at 22:00, as the made-up
    /// raiders' battles stop there too.
    /// </summary>
    /// <remarks>
    /// The report names no battle, so it is tied to the open one by its start: a report of more turns than the time
    /// since that start holds was fought in a battle begun before it, and is refused. Another window of the account
    /// cannot report into this one: its sign-in ended the other's session.
    /// </remarks>
    [Handles("userRaidBossResult")]
    private static Reply Finish(RequestContext context, long totaldamage, bool win = false, int turn = 1)
    {
        var open = context.Player.State<BattleSlot>().Battle.OrRefuse(ErrorCode.NoOpenBattle);
        Refuse.Unless(open.Kind == BattleKind.Raid, ErrorCode.NoOpenBattle);
        context.RefuseTooSoon(open, turn);
        var battle = context.EndBattle(BattleKind.Raid, open.Stage);
        var raid = context.Raid(battle.Serial);
        var state = context.Player.State<RaidPlayer>();
        int damage = (int)Math.Clamp(totaldamage, 0, Math.Min(state.HpAtStart, int.MaxValue));

        bool fallenBefore = raid.Hp <= 0;
        bool counted = context.Now <= raid.End;
        if (counted)
            raid.Hit(context.Player.Gsn, damage);
        var mine = raid.Of(context.Player.Gsn) ?? new RaidEntry { Gsn = context.Player.Gsn };
        var reply = new Reply
        {
            // The score is what the raid counted, so a late battle's result shows none rather than a score that
            // neither its total nor the ranking holds.
            ["SCORE"] = counted ? damage : 0,
            ["RANK_TYPE"] = raid.RankType,
            ["BEST_DAMAGE"] = mine.Best,
            ["ACCM_DAMAGE"] = mine.Accum,
            ["BOSS_RAID_INFO"] = RaidRecords.Info(raid),
            // For a battle begun in yesterday's raid this turns the stored AP back to that raid's count, and the next
            // ask of today's starts it full again. That gives nothing back: the account has one open battle, which a
            // start replaces, so no AP of today's raid can have been spent while this battle stayed open.
            ["BOSS_RAID_USER_INFO"] = RaidRecords.User(raid, context.Player.Gsn, context.RaidApOf(raid)),
        };
        if (fallenBefore)
            reply["OTHER_KILL"] = 1;
        else if (raid.Slayer == context.Player.Gsn)
            reply["END_BOSS"] = 1;
        return reply.With(context.ResultReply());
    }

    /// <summary>Buys one more raid battle for the crystals of "raidboss_count_crystal", up to the VIP level's number.</summary>
    [Handles("recoveryBossRaidAP")]
    private static Reply Refill(RequestContext context)
    {
        var raid = context.CurrentRaid;
        Refuse.Unless(raid.IsOpenAt(context.Now), ErrorCode.RaidClosed);
        // A battle bought after the boss has fallen could never be fought.
        Refuse.If(raid.Hp <= 0, ErrorCode.RaidBossFallen);
        var full = context.FullRaidAp;
        Refuse.If(context.RaidApOf(raid) >= full, ErrorCode.RaidApFull);
        var price = context.Balance["raidboss_count_crystal"];
        context.Player.Wallet.Spend(Currency.Crystal, price);
        var state = context.Player.State<RaidPlayer>();
        state.Ap++;
        return new() { ["RAID_AP"] = state.Ap, ["COST_CRYSTAL"] = price };
    }
}
