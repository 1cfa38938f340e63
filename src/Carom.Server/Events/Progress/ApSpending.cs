namespace Carom.Server.Events;

/// <summary>Enters the action points that a battle costs in the account's ledger, under the battle's game mode.</summary>
internal static class ApSpending
{
    extension(RequestContext context)
    {
        public void CountApSpent(ActiveUnitSceneInfo teamUse, int ap) =>
            context.Player.State<ApLedger>().Add(context.Today, GameModeOf(teamUse), ap);
    }

    /// <summary>The client's game-mode numbers, as the event tables name them.</summary>
    private static int GameModeOf(ActiveUnitSceneInfo teamUse) =>
        teamUse switch
        {
            ActiveUnitSceneInfo.ACTIVE_UNIT_PVE => 0,
            ActiveUnitSceneInfo.ACTIVE_UNIT_DUNGEON => 3,
            ActiveUnitSceneInfo.ACTIVE_UNIT_EVENT_AREA => 20,
            ActiveUnitSceneInfo.ACTIVE_UNIT_WEEK => 21,
            _ => -1,
        };
}
