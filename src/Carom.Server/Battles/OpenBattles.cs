namespace Carom.Server.Battles;

/// <summary>Starting and finishing a battle, whatever its mode. Only a battle that was started pays, and only once.</summary>
internal static class OpenBattles
{
    extension(RequestContext context)
    {
        /// <summary>
        /// Checks the team and the room for loot, charges the action points and remembers the battle. A battle that
        /// <paramref name="bringsLoot"/> not needs no room; one whose client mode is not the team's own names it in
        /// <paramref name="gameMode"/>.
        /// </summary>
        public OpenBattle BeginBattle(
            BattleKind kind,
            int stage,
            int ap,
            ActiveUnitSceneInfo teamUse,
            bool bringsLoot = true,
            int? gameMode = null
        )
        {
            var player = context.Player;
            var battle = context.BeginBattle(
                kind,
                stage,
                player.TeamFor(teamUse),
                gameMode ?? Friends.BattleRecord.ModeOf(teamUse) ?? -1,
                bringsLoot
            );
            context.ApOf(player).Spend(ap);
            context.CountApSpent(teamUse, ap);
            return battle;
        }

        /// <summary>
        /// Checks a team that the mode keeps itself and the room for loot, remembers the battle, and counts it under its
        /// game mode for the profile's record.
        /// </summary>
        public OpenBattle BeginBattle(
            BattleKind kind,
            int stage,
            List<OwnedCharacter> team,
            int gameMode,
            bool bringsLoot = true
        )
        {
            var player = context.Player;
            Refuse.If(team is [], ErrorCode.InvalidTeam);
            Refuse.If(bringsLoot && player.Roster.IsFull, ErrorCode.RosterFull);
            Refuse.If(bringsLoot && player.Armory.IsFull, ErrorCode.ArmoryFull);
            player.State<Friends.BattleRecord>().Count(gameMode);
            return player.State<BattleSlot>().Battle = new()
            {
                Started = context.Now,
                Kind = kind,
                GameMode = gameMode,
                Stage = stage,
                Heroes = team.ConvertAll(hero => hero.Serial),
            };
        }

        /// <summary>What every start is answered with.</summary>
        public Reply StartReply(OpenBattle battle) =>
            new Reply
            {
                ["USER_AP_INFO"] = Records.Ap(context.ApOf(context.Player)),
                ["RENTAL_SUCCESS"] = false,
                ["RENTAL_MERCENARY_SUCCESS"] = false,
            }.With(DropBoxes.Announce(battle.Boxes));

        /// <summary>Closes the open battle, or refuses the request when it is not the one named.</summary>
        public OpenBattle EndBattle(BattleKind kind, int stage)
        {
            var slot = context.Player.State<BattleSlot>();
            var battle = slot.Battle.OrRefuse(ErrorCode.NoOpenBattle);
            Refuse.Unless(battle.Kind == kind && battle.Stage == stage, ErrorCode.NoOpenBattle);
            slot.Battle = null;
            return battle;
        }

        /// <summary>What every result is answered with. Write it last, when all has been given.</summary>
        public Reply ResultReply()
        {
            var player = context.Player;
            var gifts = player.Mailbox.CountAt(context.Now);
            return new Reply
            {
                ["NEW_GIFT_BOX"] = Math.Sign(gifts),
                ["GIFT_BOX_COUNT"] = gifts,
                ["UNIVERSAL_INFO"] = Records.Flags(player),
            }.With(Records.Ap(context.ApOf(player)));
        }
    }
}
