namespace Carom.Server.Dungeons;

/// <summary>What decides whether a player may go into an ancient dungeon, and what it costs.</summary>
internal static class DungeonRules
{
    private const int LongestRestStep = 4;
    private const int QuickBattleTicket = 10000;

    /// <summary>A VIP row's mark for a benefit that its level does not have.</summary>
    private const int NotSupported = -1;

    extension(RequestContext context)
    {
        public DungeonProgress Dungeons => context.Player.Dungeons;

        /// <summary>The VIP row that holds for the player; everyone has the first while VIP is switched off.</summary>
        public TableRow VipRow =>
            context.IsVipOn
                ? context.Tables["VipInfo"].Last(level => level.Int("vip_point") <= context.Player.Profile.VipPoints)
                : context.Tables["VipInfo"][0];

        public bool IsVipOn => context.Balance["vip_enabled"] != 0;

        /// <summary>Turns the dungeons' day if it has changed since the player last came.</summary>
        /// <returns>Whether the player's screens are out of date.</returns>
        public bool TurnDungeonDay() => context.Dungeons.TurnTo(context.Today);

        public TableRow? FindDungeonStage(int dungeon, int stage) =>
            context
                .Tables["DungeonStageInfo"]
                .FirstOrDefault(row => row.Int("dungeon_id") == dungeon && row.Int("stage_index") == stage);

        public TableRow DungeonStage(int dungeon, int stage) =>
            context.FindDungeonStage(dungeon, stage).OrRefuse(ErrorCode.MalformedRequest);

        /// <summary>With VIP on, a conquered dungeon may be entered once a day for nothing.</summary>
        public bool IsClosedToday(int dungeon) => context.IsVipOn && context.Dungeons.WasClearedToday(dungeon);

        /// <summary>Whether a conquered dungeon must rest after its last replay, unless the player pays.</summary>
        public bool IsResting()
        {
            var progress = context.Dungeons;
            if (
                context.Balance["dungeon_cooltime_open"] != 1
                || progress.CooldownCount < 1
                || progress.ReplayPosition != 0
            )
                return false;
            var step = Math.Min(progress.CooldownCount, LongestRestStep);
            var rest = TimeSpan.FromMinutes(context.Balance[$"dungeon_cooltime_period_min_{step:D2}"]);
            return context.Now < progress.LastPlayed + rest;
        }

        /// <summary>Charges quick battles: a ticket each, or crystals by the player's VIP row.</summary>
        /// <returns>What the client shows of the two.</returns>
        public Reply PayQuickBattle(bool byCrystal, int plays = 1)
        {
            var (player, vip) = (context.Player, context.VipRow);
            Refuse.If(vip.Int("reward_quickbattle_1") == NotSupported, ErrorCode.NoQuickBattle);
            if (byCrystal)
                player.Wallet.Spend(Currency.Crystal, vip.Int("reward_quickbattle_crystal") * plays);
            else
                player.Bag.Items.Spend(QuickBattleTicket, plays);
            return new()
            {
                ["AUTOBATTLE_TICKET_COUNT"] = player.Bag.Items[QuickBattleTicket],
                ["CRYSTAL"] = player.Wallet[Currency.Crystal],
            };
        }
    }
}
