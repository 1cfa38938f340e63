/*
 * Serves the ancient dungeon requests: progress, entry, paid re-entry, giving up a replay and the
 * paid daily reset. The handlers share the player's DungeonProgress and take the rest period, the
 * daily closure and the VIP row from DungeonRules. Those that depend on the day's clears turn the
 * dungeon day before reading them. A dungeon not yet cleared advances Position, while a replay is
 * tracked by ReplayPosition, and both ways into a replay refuse while another is under way. The
 * refusals written here come before crystals are spent or a position is moved.
 */
namespace Carom.Server.Dungeons;

/// <summary>Going into the ancient dungeons, paying to go in again, giving up a replay and buying back the day's clears.</summary>
internal static class AncientDungeonHandlers
{
    /// <summary>
    /// Resets 1 to 5 each have their own price key, and later ones share the key ending in 10: the
    /// fifth reads dungeon_count_reset_crystal_5, the sixth dungeon_count_reset_crystal_10.
    /// </summary>
    private const int HighestPricedReset = 5;
    private const int PriceOfLaterResets = 10;

    [Handles("getDungeonInfo")]
    private static Reply GetProgress(RequestContext context)
    {
        context.TurnDungeonDay();
        return new() { ["DUNGEON_INFO"] = Records.Dungeons(context.Dungeons, context.Today) };
    }

    /// <summary>Opens the dungeon in progress at its first stage, or a conquered one for a replay.</summary>
    [Handles("enterUserDungeon")]
    private static Reply Enter(RequestContext context, [Range(1, DungeonProgress.MostDungeons)] int dungeonId)
    {
        context.RefuseLocked(FeatureLocks.AncientDungeon);
        // When the day has just turned, the request stops here with INIT_DUNGEON true and enters
        // nothing; a normal entry answers false in the same field.
        if (context.TurnDungeonDay())
            return DayIsOver();
        // Called only for its refusal: a dungeon without a first stage in the table is a malformed
        // request.
        context.DungeonStage(dungeonId, 1);
        var progress = context.Dungeons;
        var isReplay = progress.IsCleared(dungeonId);
        if (!isReplay)
        {
            Refuse.Unless(progress.Dungeon == dungeonId, ErrorCode.StageLocked);
            Refuse.If(progress.IsReplaying, ErrorCode.DungeonBusy);
            // Max keeps the place of a player who is already past the first stage; entering again
            // never moves the position back.
            progress.Position = Math.Max(progress.Position, DungeonProgress.PositionOf(dungeonId, 1));
        }
        else if (progress.ReplayedDungeon != dungeonId)
        {
            // Reached only when this dungeon is not the one being replayed. Coming back to a
            // replay under way skips these checks and BeginReplay, so it resumes where it stood
            // and does not count towards the rest again.
            Refuse.If(progress.IsReplaying, ErrorCode.DungeonBusy);
            Refuse.If(context.IsResting(), ErrorCode.DungeonResting);
            Refuse.If(context.IsClosedToday(dungeonId), ErrorCode.DungeonClosedToday);
            BeginReplay(progress, dungeonId);
        }
        return Progress(context).With(new() { ["INIT_DUNGEON"] = false, ["TRY_CLEARED"] = isReplay });
    }

    /// <summary>Buys a conquered dungeon out of its rest, or out of today's clear.</summary>
    [Handles("reenterUserDungeonByCrystal")]
    private static Reply EnterAgain(RequestContext context, [Range(1, DungeonProgress.MostDungeons)] int dungeonId)
    {
        context.TurnDungeonDay();
        context.DungeonStage(dungeonId, 1);
        var progress = context.Dungeons;
        Refuse.Unless(progress.IsCleared(dungeonId), ErrorCode.StageLocked);
        Refuse.If(progress.IsReplaying, ErrorCode.DungeonBusy);
        // Payment is taken only when a rest or today's clear bars the way; a dungeon that Enter
        // would open for nothing is refused here.
        Refuse.Unless(context.IsResting() || context.IsClosedToday(dungeonId), ErrorCode.DungeonAlreadyOpen);

        var wallet = context.Player.Wallet;
        wallet.Spend(Currency.Crystal, context.Balance["dungeon_count_crystal"]);
        BeginReplay(progress, dungeonId);
        return new()
        {
            ["CRYSTAL_COUNT"] = wallet[Currency.Crystal],
            ["CLR_DUNGEON_PROGRESS"] = progress.ReplayPosition,
        };
    }

    /// <summary>Ends the replay under way, which the dungeon named must be.</summary>
    [Handles("giveupDungeon")]
    private static Reply GiveUp(RequestContext context, [Range(1, DungeonProgress.MostDungeons)] int dungeonId)
    {
        var progress = context.Dungeons;
        Refuse.Unless(progress.IsReplaying && progress.ReplayedDungeon == dungeonId, ErrorCode.NothingToGiveUp);
        var wallet = context.Player.Wallet;
        wallet.Spend(Currency.Crystal, context.Balance["dungeon_giveup_crystal"]);
        // Zero means no replay is under way. CooldownCount keeps the step that BeginReplay added,
        // so IsResting can hold the player back after giving up too.
        progress.ReplayPosition = 0;
        return new() { ["CRYSTAL_COUNT"] = wallet[Currency.Crystal] };
    }

    /// <summary>Makes today's conquered dungeons free to enter again, as often a day as the VIP row allows.</summary>
    [Handles("dungeonResetByCrystal")]
    private static Reply ResetToday(RequestContext context)
    {
        context.TurnDungeonDay();
        var (progress, purchases) = (context.Dungeons, context.Daily<DailyPurchases>());
        Refuse.If(progress.ClearedThatDay == 0, ErrorCode.NothingToReset);
        // The count is of resets already bought today, so an allowance of 2 lets counts 0 and 1
        // through and refuses at 2.
        Refuse.If(purchases.DungeonResets >= context.VipRow.Int("reward_dungeon_reset"), ErrorCode.VipLimitReached);

        var step = purchases.DungeonResets + 1;
        var price = context.Balance[
            $"dungeon_count_reset_crystal_{(step > HighestPricedReset ? PriceOfLaterResets : step)}"
        ];
        var wallet = context.Player.Wallet;
        wallet.Spend(Currency.Crystal, price);
        purchases.DungeonResets = step;
        // The day's clears are bits, merged into the lasting ones before they are wiped, or the
        // next line would lose them: 0011 with 0100 becomes 0111.
        progress.Cleared |= progress.ClearedThatDay;
        progress.ClearedThatDay = 0;
        return new() { ["RESET_DUNGEON"] = step, ["CRYSTAL"] = wallet[Currency.Crystal] };
    }

    /// <summary>What a request answers when the player's screens still show yesterday.</summary>
    public static Reply DayIsOver() => new() { ["INIT_DUNGEON"] = true };

    private static Reply Progress(RequestContext context) => Records.Dungeons(context.Dungeons, context.Today);

    /// <summary>
    /// Callers check first that no other replay runs. The raised count picks the next rest in
    /// IsResting, which stops at step 4: a count of 1 reads period 01, a count of 6 reads period
    /// 04.
    /// </summary>
    private static void BeginReplay(DungeonProgress progress, int dungeon)
    {
        progress.ReplayPosition = DungeonProgress.PositionOf(dungeon, 1);
        progress.CooldownCount++;
    }
}
