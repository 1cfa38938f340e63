namespace Carom.Server.Towers;

/// <summary>
/// The adventurers of the tower: after a won level the player may meet another player's team, fight it at once for
/// honour, or pass. The account met is remembered, so entering its battle names nothing.
/// </summary>
internal static class TowerAdventurers
{
    private const ActiveUnitSceneInfo TowerTeam = ActiveUnitSceneInfo.ACTIVE_UNIT_INFINITY_TOWER;

    /// <summary>The client's game mode of the duel with an adventurer.</summary>
    private const int DuelMode = 14;

    /// <summary>Of the made-up players nearest the player in power, one of this many is met.</summary>
    private const int Nearest = 5;

    /// <summary>Picks the adventurer of a won level: always after the month's first win, then by chance.</summary>
    public static Player? Meet(RequestContext context, TowerClimb climb, int level)
    {
        climb.Adventurer = 0;
        if (climb.MetThisMonth && context.Random.Next(100) >= context.Balance["infinitytower_adventurer_percent"])
            return null;

        var power = context.PowerOf(context.Player, context.Player.TeamFor(TowerTeam));
        var near = context
            .MadeUpPlayers()
            .Where(other => other.Gsn != context.Player.Gsn && other.TeamFor(TowerTeam) is [_, ..])
            .OrderBy(other => Math.Abs(other.Profile.TeamPower - power))
            .Take(Nearest)
            .ToList();
        if (near is [])
            return null;
        var met = near[context.Random.Next(near.Count)];
        (climb.Adventurer, climb.AdventurerLevel, climb.MetThisMonth) = (met.Gsn, level, true);
        return met;
    }

    /// <summary>The result's "ADVENTURER" section. A record without its leader cannot be shown, so one is always sent.</summary>
    public static Reply Describe(RequestContext context, Player adventurer) =>
        new()
        {
            ["GSN"] = adventurer.Gsn,
            ["NAME"] = TowerStats.SafeName(adventurer.Profile.Name),
            ["EXP"] = adventurer.Profile.Exp,
            ["TEAM_POWER"] = (long)context.PowerOf(adventurer, adventurer.TeamFor(TowerTeam)),
            ["LEADER_INFO"] = Records.ForeignCharacter(adventurer, adventurer.TeamFor(TowerTeam)[0]),
        };

    [Handles("infinityTower/enterAdventurer")]
    private static Reply Enter(RequestContext context)
    {
        // No feature lock, as on the tower's own entry.
        var climb = context.Climb();
        Refuse.If(climb.Adventurer == 0, ErrorCode.TowerNoAdventurer);
        var adventurer = context.Store.FindPlayer(climb.Adventurer).OrRefuse(ErrorCode.TowerAdventurerGone);
        var team = adventurer.TeamFor(TowerTeam);
        Refuse.If(team is [], ErrorCode.TowerAdventurerGone);

        // The duel pays honour alone, so it needs no room in the roster or the armory, and no action points. It is
        // the client's duel mode, not the floors', which the profile's record counts apart.
        var battle = context.BeginBattle(
            BattleKind.TowerAdventurer,
            climb.AdventurerLevel,
            context.Player.TeamFor(TowerTeam),
            DuelMode,
            bringsLoot: false
        );
        return context
            .StartReply(battle)
            .With(
                new Reply
                {
                    ["CHARACTERS"] = team.ConvertAll(unit => Records.ForeignCharacter(adventurer, unit)),
                    ["SLOTINFO"] = adventurer.Teams.Slots[adventurer.Teams.ChosenFor(TowerTeam)].ToList(),
                }
            );
    }

    [Handles("infinityTower/clearAdventurer")]
    private static Reply Clear(RequestContext context, bool win, int turn = 1)
    {
        var level = TowerHandlers.OpenLevel(context, BattleKind.TowerAdventurer);
        var battle = context.EndBattle(BattleKind.TowerAdventurer, level);
        context.Climb().Adventurer = 0;
        if (!win)
            return context.ResultReply();

        context.RefuseUnplayed(battle, context.Tables.Get<TowerLevels>()[level]!, turn);
        var honor = context.Balance["infinitytower_adventurer_honor"];
        context.Grant(new Reward(GiftType.HONOR_POINT, honor));
        return new Reply { ["DELTA_HONOR"] = honor }.With(context.ResultReply());
    }
}
