namespace Carom.Server.Battles;

/// <summary>
/// Refuses the result of a battle that could not have been played as reported. The client fights, so the server can
/// only bound what it is told: a win no sooner than the quickest battle of as many turns, by the server's own clock;
/// no more turns than the stage allows; and no more stars than the turns and revivals reported can earn.
/// </summary>
internal static class PlayedBattles
{
    /// <summary>
    /// The least time from the start's reply to a win in the first turn: the battle loads, opens, is won at a stroke
    /// and closes, at the fastest speed. A journey that wins so at the second speed takes over 6 seconds.
    /// </summary>
    public static readonly TimeSpan QuickestBattle = TimeSpan.FromSeconds(2);

    /// <summary>The least time that each further turn takes: a shot and the enemies' answer, at the fastest speed.</summary>
    public static readonly TimeSpan QuickestTurn = TimeSpan.FromSeconds(0.5);

    /// <summary>The mission kinds whose outcome the reported counters tell.</summary>
    private const int WithinTurns = 1;
    private const int WithoutRevival = 6;

    extension(RequestContext context)
    {
        /// <summary>For a won battle that was fought, not settled by a ticket.</summary>
        public void RefuseUnplayed(OpenBattle battle, TableRow stage, int turn)
        {
            context.RefuseTooSoon(battle, turn);
            var limit = stage.Int("turn_limit");
            Refuse.If(limit > 0 && turn > limit, ErrorCode.ImpossibleResult);
        }

        /// <summary>For a result that arrives sooner than the quickest battle of as many turns could end.</summary>
        public void RefuseTooSoon(OpenBattle battle, int turn) => context.RefuseTooSoon(battle.Started, turn);

        /// <summary>The same for a battle that its mode keeps by its own start, as the war's raids do.</summary>
        public void RefuseTooSoon(DateTimeOffset started, int turn)
        {
            var shortest = QuickestBattle + QuickestTurn * (Math.Max(turn, 1) - 1);
            Refuse.If(context.Now - started < shortest, ErrorCode.BattleTooShort);
        }

        /// <summary>For a won stage of the campaign or a weekly dungeon, which is graded in stars.</summary>
        public void RefuseUnplayed(OpenBattle battle, TableRow stage, int turn, int revivals, int grade)
        {
            context.RefuseUnplayed(battle, stage, turn);
            Refuse.If(grade > context.MostGrade(stage, turn, revivals), ErrorCode.ImpossibleResult);
        }

        /// <summary>
        /// A win's grade counts its lamps beyond the first, which winning lights: one for turns to spare, one for the
        /// stage's mission. A mission that the counters do not tell is taken as met.
        /// </summary>
        public int MostGrade(TableRow stage, int turn, int revivals)
        {
            var turnsToSpare = stage.Int("turn_limit") - turn + 1 >= stage.Int("point_turn");
            var mission = context
                .Tables["Mission"]
                .FirstOrDefault(row => row.Int("mission_id") == stage.Int("mission_id"));
            var missionMet = mission?.Int("mission_type") switch
            {
                WithinTurns => turn <= mission.Int("mission_value"),
                WithoutRevival => revivals == 0,
                _ => true,
            };
            return (turnsToSpare ? 1 : 0) + (missionMet ? 1 : 0);
        }
    }
}
