namespace Carom.Server.Battles;

/// <summary>The battles of the campaign and of the weekly dungeons.</summary>
internal static class StageBattleHandlers
{
    private const int QuickBattleTicket = 10000;

    [Handles("startUserPvE")]
    private static Reply Start(RequestContext context, int baseId)
    {
        var stage = context.Tables.Get<StageCatalog>().Stage(baseId);
        // A rune that the win may leave needs room, as a reward never refuses for want of it. The campaign map asks
        // the same of every story stage before it starts one.
        Refuse.If(
            MayLeaveARune(context, stage) && context.Player.Runes.IsFull(context.Balance),
            ErrorCode.RunePouchFull
        );
        var battle = BeginStage(context, stage, plays: 1);
        battle.Boxes = DropBoxes.Roll(context, stage, leaderCarries: context.Player.Campaign.Find(baseId) is null);
        return context.StartReply(battle);
    }

    /// <summary>Opens a battle of a campaign or weekly stage, charging the action points of all its plays.</summary>
    public static OpenBattle BeginStage(RequestContext context, TableRow stage, int plays)
    {
        var catalog = context.Tables.Get<StageCatalog>();
        // An event dungeon's stage is entered through its offer, in its hours and once where it is once-only; fought
        // as a campaign stage it passed all of that and paid a first clear of its own.
        Refuse.Unless(catalog.IsCampaignOrWeekly(stage), ErrorCode.MalformedRequest);
        RefuseIfLocked(context, stage);
        var isWeekly = catalog.IsWeekly(stage);
        // No feature lock on a region's stages: the strengthening screen opens the weekly dungeons for any player,
        // and the campaign map's difficulty list opens the first stage of every difficulty's regions.
        Refuse.If(isWeekly && !context.IsWeeklyRegionOpen(stage.Int("pve_region_id")), ErrorCode.EntryClosed);

        var teamUse = isWeekly ? ActiveUnitSceneInfo.ACTIVE_UNIT_WEEK : ActiveUnitSceneInfo.ACTIVE_UNIT_PVE;
        return context.BeginBattle(BattleKind.Stage, stage.Int("pve_base_id"), stage.Int("ap") * plays, teamUse);
    }

    [Handles("userPvEResult")]
    private static Reply Finish(
        RequestContext context,
        bool win,
        int baseId,
        int score,
        [Range(StageCatalog.NoGrade, StageCatalog.TopGrade)] int resultgrade,
        DropBoxReport? dropBoxInfo = null,
        int turn = 1,
        int resurrection = 0
    )
    {
        var battle = context.EndBattle(BattleKind.Stage, baseId);
        Refuse.If(battle.IsQuick, ErrorCode.NoOpenBattle);
        if (!win)
            return context.ResultReply();

        var stage = context.Tables.Get<StageCatalog>().Stage(baseId);
        context.RefuseUnplayed(battle, stage, turn, resurrection, resultgrade);
        return context
            .PayVictory(battle, BattlePay.For(context.Tables, stage))
            .With(DropBoxes.Open(context, battle, dropBoxInfo))
            .With(RecordClear(context, stage, Math.Max(resultgrade, 0), score))
            .With(context.ResultReply());
    }

    public static void RefuseIfLocked(RequestContext context, TableRow stage)
    {
        var (player, previous) = (context.Player, stage.Int("pre_pve_base_id"));
        Refuse.If(previous > 0 && player.Campaign.Find(previous) is null, ErrorCode.StageLocked);
        Refuse.If(context.LevelOf(player).Level < stage.Int("unlock_lv"), ErrorCode.StageLocked);
    }

    private static Reply RecordClear(RequestContext context, TableRow stage, int grade, int score)
    {
        var (catalog, player) = (context.Tables.Get<StageCatalog>(), context.Player);
        var regionId = stage.Int("pve_region_id");
        var regionGrade = catalog.RegionGrade(player.Campaign, regionId);
        var isFirstClear = player.Campaign.Record(regionId, stage.Int("pve_base_id"), grade, score);

        // The client reads only one of the two sections.
        var reply = isFirstClear ? RewardFirstClear(context, stage) : FindTicket(context);
        reply.With(LeaveARune(context, stage, isFirstClear));
        while (regionGrade < catalog.RegionGrade(player.Campaign, regionId))
        {
            RewardRegion(context, catalog.Region(regionId), ++regionGrade);
            reply["REGION_REWARD"] = regionId;
        }
        return reply;
    }

    /// <remarks>
    /// The result's item that asks the player to go and summon with it is never sent: no story stage gives an item at
    /// its first clear (crystals, or a hero at a region's last stage), and the weekly floors' items are strengthening
    /// essences, which summon nothing, granted here already and counted once.
    /// </remarks>
    private static Reply RewardFirstClear(RequestContext context, TableRow stage)
    {
        const string section = "FIRST_STAGE_CLEAR_REWARD";
        if (FirstClearRewardOf(stage) is not { } reward)
            return [];
        if (reward.Type is not (GiftType.CHARACTER or GiftType.WEAPON))
            return new() { [section] = context.Grant(reward).ToReply() };

        // Heroes and gear need room, so they wait in the gift box.
        context.Player.Mailbox.SendSaying(context, reward, "GIFT_FIRST_VICTORY");
        return new() { [section] = new Reply() };
    }

    /// <summary>Whether a win of the stage may leave a rune: any story stage, and a stage whose first clear gives one.</summary>
    private static bool MayLeaveARune(RequestContext context, TableRow stage)
    {
        var baseId = stage.Int("pve_base_id");
        return !context.Tables.Get<StageCatalog>().IsWeekly(stage)
            || context.Player.Campaign.Find(baseId) is null && FirstClearRuneOf(context, baseId) is not null;
    }

    /// <summary>
    /// The rune that a won stage leaves, if any, as a random reward that the result reveals in a box: the one that a
    /// few early stages give at their first clear, so that a newcomer's heroes find their first runes on the road, or
    /// now and then one of a story stage's chance runes.
    /// </summary>
    private static Reply LeaveARune(RequestContext context, TableRow stage, bool isFirstClear)
    {
        var rune = isFirstClear ? FirstClearRuneOf(context, stage.Int("pve_base_id")) : null;
        // None while the tutorial still leads the player: its guided steps on the campaign map do not wait for a box.
        if (rune is null && !context.Tables.Get<StageCatalog>().IsWeekly(stage) && IsPastTheLessons(context))
            rune = ChanceRune(context);
        return rune is null ? [] : new() { ["RANDOM_REWARD"] = context.Grant(rune).ToReply() };
    }

    /// <summary>
    /// Whether the account has come past the tutorial's lessons, which run in steps below the conditional ones: its step
    /// has reached the last lesson's next, or the end that a skip leads to.
    /// </summary>
    private static bool IsPastTheLessons(RequestContext context)
    {
        const int FirstConditional = 100000;
        var lastStep = context
            .Tables["TutorialTable"]
            .Where(row => row.Int("tutorial_id") < FirstConditional)
            .Max(row => row.Int("next_tutorial_id"));
        return context.Player.Profile.Tutorial >= Math.Min(lastStep, Profile.TutorialFinished);
    }

    /// <summary>One of the chance runes, or null when the win leaves none.</summary>
    private static Reward? ChanceRune(RequestContext context)
    {
        if (context.Random.Draw(context.Tables["StageRunes"]) is not { } set)
            return null;
        var pieces = context.Tables["RuneInfo"].Where(row => row.Int("set_id") == set.Int("set_id")).ToList();
        return pieces is []
            ? null
            : new Reward(GiftType.RUNE, pieces[context.Random.Next(pieces.Count)].Int("rune_id"));
    }

    /// <summary>What the stage gives at its first clear besides a rune, or null for a stage that gives nothing.</summary>
    public static Reward? FirstClearRewardOf(TableRow stage) => Reward.Read(stage, "stage_clear_reward");

    /// <summary>What a region gives once its worst stage reaches the grade, or null for a grade that gives nothing.</summary>
    public static Reward? RegionRewardOf(TableRow region, int grade) =>
        Reward.Read(region, $"clear_reward_type_{grade}", $"clear_reward_value_{grade}", $"clear_reward_count_{grade}");

    /// <summary>The rune that the stage gives at its first clear, or null for a stage that gives none.</summary>
    public static Reward? FirstClearRuneOf(RequestContext context, int stageId) =>
        context.Tables["FirstClearRunes"].FirstOrDefault(row => row.Int("pve_base_id") == stageId) is { } row
            ? new Reward(GiftType.RUNE, row.Int("rune_id"))
            : null;

    private static Reply FindTicket(RequestContext context)
    {
        if (context.Random.Draw(context.Tables["TicketOdds"]) is not { } find)
            return [];
        context.Grant(new Reward(GiftType.ITEM, QuickBattleTicket, find.Int("tickets")));
        return new() { ["AUTOBATTLE_TICKET_COUNT"] = context.Player.Bag.Items[QuickBattleTicket] };
    }

    private static void RewardRegion(RequestContext context, TableRow region, int grade)
    {
        if (RegionRewardOf(region, grade) is { } reward)
            context.Player.Mailbox.SendSaying(context, reward, "GIFT_REGION_STARS", grade + 1);
    }
}
