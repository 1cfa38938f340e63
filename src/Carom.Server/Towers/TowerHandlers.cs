namespace Carom.Server.Towers;

/// <summary>
/// The infinity tower: the statistics of everybody's climb, entering a level for its AP, and its result, which pays
/// the first-clear rewards once a month and the later-clear rewards after that. The level fought is the open battle's.
/// A day allows a few entries, which the player may buy back with crystals a few times once they are used up.
/// </summary>
internal static class TowerHandlers
{
    private const ActiveUnitSceneInfo TowerTeam = ActiveUnitSceneInfo.ACTIVE_UNIT_INFINITY_TOWER;
    private const string RewardMessage = "INFINITY_TOWER_REWARD_MAIL";
    private const string EntriesKey = "infinitytower_count_default";
    private const string ResetCostKey = "infinitytower_reset_cost";
    private const string ResetsKey = "infinitytower_reset_max";

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) =>
        new() { ["INFINITY_TOWER_CLEAR_LEVEL"] = context.Climb().ClearLevel };

    [Handles("infinityTower/stats")]
    private static Reply Stats(RequestContext context)
    {
        var climb = context.Climb();
        var (allLevels, stats) = TowerStats.Of(context.Climbers(), context.Tables.Get<TowerLevels>().LevelCount);
        var reply = new Reply
        {
            ["USER"] = new Reply { ["CLEAR_LEVEL"] = (long)climb.ClearLevel },
            ["ALL_LEVELS"] = allLevels,
            ["STATS"] = stats,
            ["COUNTS"] = climb.ResetsToday,
            // Beside the climb's own statistics: today's entries, which the screen shows with its buy-back.
            ["ENTER_COUNT"] = climb.EntriesToday,
            ["IS_RESET"] = climb.ResetUntold,
        };
        climb.ResetUntold = false;
        return reply;
    }

    [Handles("infinityTower/enter")]
    private static Reply Enter(RequestContext context, int level)
    {
        // No feature lock: the tower's countdown on the labyrinth and other screens opens the tower for any player.
        Refuse.If(context.Balance["infinitytower_enabled"] == 0, ErrorCode.TowerClosed);
        var row = context.Tables.Get<TowerLevels>()[level].OrRefuse(ErrorCode.TowerNoSuchLevel);
        var climb = context.Climb();
        Refuse.If(level > climb.ClearLevel + 1, ErrorCode.TowerLevelLocked);
        Refuse.If(climb.EntriesToday >= context.Balance[EntriesKey], ErrorCode.TowerNoEntriesLeft);

        // Climbing on passes by the adventurer met after the last win, as the encounter's Cancel does.
        climb.Adventurer = 0;
        // Every entry spends one of the day's, a floor won as well as one lost: the entries bound the day's climbs,
        // and the buy-back gives them back. An entry made before the game's day turns counts on that day.
        climb.EntriesToday++;
        // A floor's rewards go to the gift box, so a full roster or armory does not stand in its way, as the
        // screen's own check asks no room for it.
        var battle = context.BeginBattle(BattleKind.Tower, level, row.Int("ap"), TowerTeam, bringsLoot: false);
        return context.StartReply(battle);
    }

    /// <summary>
    /// Buys the day's entries back for crystals. Entries still left, or the day's buy-backs used up, are answered with a
    /// message and cost nothing; too few crystals are refused.
    /// </summary>
    [Handles("infinityTower/resetTicket")]
    private static Reply ResetEntries(RequestContext context)
    {
        var climb = context.Climb();
        if (climb.EntriesToday < context.Balance[EntriesKey])
            return new() { ["MESSAGE"] = "ENTRIES_LEFT" };
        if (climb.ResetsToday >= context.Balance[ResetsKey])
            return new() { ["MESSAGE"] = "RESETS_USED" };
        var wallet = context.Player.Wallet;
        wallet.Spend(Currency.Crystal, context.Balance[ResetCostKey]);
        (climb.EntriesToday, climb.ResetsToday) = (0, climb.ResetsToday + 1);
        return new() { ["CRYSTAL"] = wallet[Currency.Crystal], ["RESETCOUNT"] = climb.ResetsToday };
    }

    [Handles("infinityTower/clear")]
    private static Reply Clear(RequestContext context, bool win, int turn = 1)
    {
        var level = OpenLevel(context, BattleKind.Tower);
        var battle = context.EndBattle(BattleKind.Tower, level);
        if (!win)
            return context.ResultReply();

        var row = context.Tables.Get<TowerLevels>()[level]!;
        context.RefuseUnplayed(battle, row, turn);
        var climb = context.Climb();
        var pay = BattlePay.For(context.Tables, row);
        // A floor entered before the month turned belongs to a climb that is gone: the win pays as a battle, and the
        // new month's climb starts at its own first floor.
        if (level > climb.ClearLevel + 1)
            return context.PayVictory(battle, pay).With(ClearReply(false, climb, [])).With(context.ResultReply());

        var first = level > climb.ClearLevel;
        var rewards = TowerLevels.RewardsOf(row, first);
        foreach (var reward in rewards)
            context.Player.Mailbox.Send(context, reward, RewardMessage);
        climb.RecordClear(level, context.PowerOf(context.Player, context.Player.TeamFor(TowerTeam)));

        var reply = ClearReply(first, climb, rewards);
        if (TowerAdventurers.Meet(context, climb, level) is { } adventurer)
            reply["ADVENTURER"] = TowerAdventurers.Describe(context, adventurer);
        return context.PayVictory(battle, pay).With(reply).With(context.ResultReply());
    }

    private static Reply ClearReply(bool first, TowerClimb climb, List<Reward> rewards) =>
        new()
        {
            ["IS_NEW_CLEAR"] = first ? 1 : 0,
            ["CLEAR_LEVEL"] = climb.ClearLevel,
            ["CLEAR_REWARDS"] = rewards.ConvertAll(Records.Reward),
        };

    /// <summary>The level of the open battle of this kind, which its result does not name.</summary>
    public static int OpenLevel(RequestContext context, BattleKind kind) =>
        context.Player.State<BattleSlot>().Battle is { } open && open.Kind == kind
            ? open.Stage
            : throw new RefusalException(ErrorCode.NoOpenBattle);
}
