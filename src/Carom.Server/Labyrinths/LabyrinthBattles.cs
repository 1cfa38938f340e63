namespace Carom.Server.Labyrinths;

/// <summary>
/// The labyrinth's battles: a start with the run's living party, and a report of every wound, which the run keeps.
/// A give-up is reported as a lost result, and then the battle's own give-up.
/// </summary>
internal static class LabyrinthBattles
{
    private const int GameMode = 19;
    private const int RelicShard = RelicExchangeHandlers.RelicShard;
    private const string FirstClearGift = "LABYRINTH_FIRST_CLEAR_GIFT";
    private const int Dead = 1;

    [Handles("startUserLabyrinth")]
    private static Reply Start(RequestContext context, int dungeonId)
    {
        // No feature lock: the skill level-up screen's button to the relic exchange opens the labyrinth for any player,
        // and its dungeons from there.
        var run = context.CurrentLabyrinthRun();
        context.LabyrinthDungeon(dungeonId).OrRefuse(ErrorCode.LabyrinthDungeonClosed);
        var chain = LabyrinthChain.Of(dungeonId);
        if (chain != run.Chain)
        {
            Refuse.If(chain == LabyrinthChain.Hard && !LabyrinthRuns.HardOpen(run), ErrorCode.LabyrinthHardClosed);
            Refuse.Unless(LabyrinthRuns.DifficultyChangeable(context, run), ErrorCode.LabyrinthDifficultyFixed);
            run.Restart(chain, context.Now);
        }
        Refuse.Unless(LabyrinthRuns.Enterable(run, dungeonId), ErrorCode.LabyrinthDungeonClosed);

        // A hero sold or used up since it was placed holds its slot until the party is saved again, but fights no more.
        var fighters = run
            .Slots.Where(serial => serial > 0 && run.Heroes.GetValueOrDefault(serial) is { Dead: false })
            .Select(serial => context.Player.Roster.Characters.Find(unit => unit.Serial == serial))
            .OfType<OwnedCharacter>()
            .ToList();
        Refuse.If(fighters.Count == 0, ErrorCode.LabyrinthPartyEmpty);
        var battle = context.BeginBattle(BattleKind.Labyrinth, dungeonId, fighters, GameMode);
        foreach (var hero in fighters)
            run.Heroes[hero.Serial].Joined = true;
        (run.DungeonId, run.Started, run.Updated) = (dungeonId, true, context.Now);
        return context.StartReply(battle).With(LabyrinthReplies.State(context, run));
    }

    /// <summary>
    /// Keeps the wounds that the battle reports: the party's always, the enemies' after a defeat. A win clears the
    /// dungeon, pays its shards, the shards of the dungeons that a checkpoint start skipped, and a first clear's reward.
    /// </summary>
    [Handles("userLabyrinthResult")]
    private static Reply Finish(
        RequestContext context,
        bool win,
        int baseId,
        long[] srl,
        int[] hp,
        int[] dead,
        int turn = 1,
        int[]? enemyindex = null,
        int[]? enemyhp = null,
        int[]? enemydead = null
    )
    {
        var battle = context.EndBattle(BattleKind.Labyrinth, baseId);
        var run = context.CurrentLabyrinthRun();
        var dungeon = context.LabyrinthDungeon(baseId).OrRefuse(ErrorCode.LabyrinthDungeonClosed);
        // The day turned while the battle lasted, and the run it belonged to is gone: a win pays as a battle, as the
        // tower's floor of a month gone does, and neither its wounds, its shards nor a first clear reach the new run.
        if (!run.Started)
        {
            if (!win)
                return context.ResultReply();
            context.RefuseUnplayed(battle, dungeon, turn);
            return context.PayVictory(battle, BattlePay.For(context.Tables, dungeon)).With(context.ResultReply());
        }
        KeepHeroWounds(run, battle, srl, hp, dead);
        run.Updated = context.Now;
        if (!win)
        {
            KeepEnemyWounds(run, dungeon, baseId, enemyindex, enemyhp, enemydead);
            run.Streak = 0;
            return context.ResultReply();
        }

        context.RefuseUnplayed(battle, dungeon, turn);
        run.Enemies.Remove(baseId);
        run.DungeonId = baseId == run.Chain.Final ? run.Chain.Finished : baseId + 1;
        var reply = context.PayVictory(battle, BattlePay.For(context.Tables, dungeon));
        reply.With(PayShards(context, run, dungeon, baseId));
        reply.With(FirstClear(context, run, dungeon, baseId));
        return reply.With(context.ResultReply());
    }

    private static void KeepHeroWounds(LabyrinthRun run, OpenBattle battle, long[] srl, int[] hp, int[] dead)
    {
        Refuse.Unless(srl.Length == hp.Length && hp.Length == dead.Length, ErrorCode.LabyrinthBadReport);
        Refuse.Unless(srl.All(battle.Heroes.Contains), ErrorCode.LabyrinthBadReport);
        foreach (var (serial, health, fell) in srl.Zip(hp, dead))
            run.Heroes[serial].Health = Wound(health, fell);
    }

    private static void KeepEnemyWounds(
        LabyrinthRun run,
        TableRow dungeon,
        int dungeonId,
        int[]? index,
        int[]? hp,
        int[]? dead
    )
    {
        if (!Refuse.AllOrNone(index, hp, dead, ErrorCode.LabyrinthBadReport))
            return;
        int spawns = SpawnCount(dungeon);
        Refuse.Unless(index.All(place => place >= 0 && place < spawns), ErrorCode.LabyrinthBadReport);
        if (!run.Enemies.TryGetValue(dungeonId, out var enemies))
            run.Enemies[dungeonId] = enemies = [];
        foreach (var (place, health, fell) in index.Zip(hp, dead))
            enemies[place] = Wound(health, fell);
    }

    /// <summary>What is left of a unit in ten-thousandths: nothing when it fell, else at least a sliver.</summary>
    private static int Wound(int health, int fell)
    {
        Refuse.If(health is < 0 or > LabyrinthRun.FullHealth || fell is not (0 or Dead), ErrorCode.LabyrinthBadReport);
        return fell == Dead ? 0 : Math.Max(1, health);
    }

    private static int SpawnCount(TableRow dungeon)
    {
        int count = 0;
        while (dungeon.Has($"spawn{count}_object_srl"))
            count++;
        return count;
    }

    /// <summary>
    /// A clear pays the dungeon's fewest shards, and one more for each dungeon won before it in a row, up to its most:
    /// the result screen shows the extra as the streak bonus.
    /// </summary>
    private static Reply PayShards(RequestContext context, LabyrinthRun run, TableRow dungeon, int dungeonId)
    {
        int least = dungeon.Int("reward_shard_num_min");
        int shards = Math.Clamp(least + run.Streak, least, Math.Max(least, dungeon.Int("reward_shard_num_max")));
        run.Streak++;
        var reward = new Reply { ["REWARD_CURRENT"] = shards };
        var reply = new Reply { ["LABYRINTH_REWARD"] = reward, ["CHECK_POINT"] = false };
        if (run.CheckPoint == LabyrinthRun.CheckPointState.OpenReward)
        {
            int skipped = Enumerable
                .Range(run.Chain.First, dungeonId - run.Chain.First)
                .Sum(id => context.LabyrinthDungeon(id)?.Int("reward_shard_num_min") ?? 0);
            (reward["REWARD_PREV"], reward["REWARD_PREV_BASE"]) = (skipped, skipped);
            reply["CHECK_POINT"] = true;
            run.CheckPoint = LabyrinthRun.CheckPointState.GotReward;
            shards += skipped;
        }
        context.Grant(new Reward(GiftType.ITEM, RelicShard, shards));
        return reply;
    }

    /// <summary>
    /// The first clear of a dungeon moves the first-clear progress on and sends its reward to the gift box. The run's
    /// section then names the dungeon just fought, whose reward the labyrinth's screen reveals.
    /// </summary>
    private static Reply FirstClear(RequestContext context, LabyrinthRun run, TableRow dungeon, int dungeonId)
    {
        if (dungeonId != LabyrinthRuns.NextFirstClear(run.FirstRewardDungeonId))
            return [];
        run.FirstRewardDungeonId = dungeonId;
        var section = LabyrinthReplies.Run(context, run);
        section["DUNGEON_ID"] = dungeonId;
        var reply = new Reply { ["FIRST_REWARD_DUNGEON_CHANGED"] = 1, ["USER_LABYRINTH_INFO"] = section };
        if (
            Reward.Read(dungeon, "first_clear_reward_type", "first_clear_reward_value", "first_clear_reward_num") is
            { } gift
        )
        {
            context.Player.Mailbox.Send(context, gift, FirstClearGift);
            reply["FIRST_REWARD_DUNGEON_REWARDED"] = 1;
        }
        return reply;
    }
}
