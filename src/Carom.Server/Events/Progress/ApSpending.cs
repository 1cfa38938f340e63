namespace Carom.Server.Events;

/// <summary>Enters the action points that a battle costs in the account's ledger, under the battle's game mode.</summary>
internal static class ApSpending
{
    /// <summary>The ledger's mode of a team's use that is no battle of its own.</summary>
    private const int NoMode = -1;

    extension(RequestContext context)
    {
        /// <remarks>The client's mode numbers, which the events' tables name, as a profile counts battles.</remarks>
        public void CountApSpent(ActiveUnitSceneInfo teamUse, int ap) =>
            context.Player.State<ApLedger>().Add(context.Today, Friends.BattleRecord.ModeOf(teamUse) ?? NoMode, ap);
    }
}
