namespace Carom.Server.Players;

/// <summary>The documents that every account has, by short names.</summary>
internal static class PlayerModel
{
    extension(Player player)
    {
        public Profile Profile => player.State<Profile>();
        public Wallet Wallet => player.State<Wallet>();
        public Bag Bag => player.State<Bag>();
        public Roster Roster => player.State<Roster>();
        public Teams Teams => player.State<Teams>();
        public Armory Armory => player.State<Armory>();
        public RunePouch Runes => player.State<RunePouch>();
        public CampaignProgress Campaign => player.State<CampaignProgress>();
        public DungeonProgress Dungeons => player.State<DungeonProgress>();
        public AccountFlags Flags => player.State<AccountFlags>();
        public Mailbox Mailbox => player.State<Mailbox>();

        /// <summary>The heroes of the team chosen for a use, leader first.</summary>
        public List<OwnedCharacter> TeamFor(ActiveUnitSceneInfo use) => player.Team(player.Teams.ChosenFor(use));

        public List<OwnedCharacter> Team(int number) => [.. player.Teams.Members(number).Select(player.Roster.Get)];
    }

    extension(RequestContext context)
    {
        /// <summary>The asking account's document of a type that starts afresh each day.</summary>
        public T Daily<T>()
            where T : DailyState, new() =>
            context.Player.State<T>() is var state && state.Day == context.Today
                ? state
                : context.Store.Put(context.Player.Gsn, new T { Day = context.Today });

        public AccountLevel LevelOf(Player player) => context.Tables.Get<AccountLevels>().At(player.Profile.Exp);

        /// <summary>An account's action points, with those that have grown back by now.</summary>
        public ActionPoints ApOf(Player player)
        {
            var ap = player.State<ActionPoints>();
            ap.Regenerate(
                context.Now,
                context.LevelOf(player).MaxAp,
                TimeSpan.FromMinutes(context.Balance["recovery_ap_period_min"])
            );
            return ap;
        }

        /// <summary>Adds account experience, and flags a team slot that it opens.</summary>
        /// <returns>The levels reached, whose rewards are the caller's to give.</returns>
        public List<AccountLevel> AddAccountExp(Player player, int exp)
        {
            var levels = context.Tables.Get<AccountLevels>();
            var before = context.LevelOf(player);
            context.ApOf(player); // The time until now counts against the old maximum.
            player.Profile.Exp = Math.Min(player.Profile.Exp + exp, levels.All[^1].Exp);

            var after = context.LevelOf(player);
            if (after.TeamSize > before.TeamSize)
                player.Flags.Set(AccountFlags.NewTeamSlot, after.TeamSize, context.Now);
            return levels.All[before.Level..after.Level];
        }
    }
}
