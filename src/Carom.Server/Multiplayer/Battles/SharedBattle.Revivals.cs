using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Battles;

internal sealed partial class SharedBattle
{
    /// <summary>Revivals of each player so far, by account: the limit is each player's own, as the host's dock counts it.</summary>
    private readonly Dictionary<long, int> teamMateRevivals = [];

    /// <summary>
    /// The host revives players whose units have all fallen, itself among them as its own panel offers, paying for each
    /// of them. Only the host's own report asks, whoever commanded the action; a request that cannot be met (a player
    /// with units standing, the limit reached, too few crystals) leaves that player out, and the host is told so that
    /// its dock offers the revive again. A made-up host has no dock, so in its room nobody revives a team-mate.
    /// </summary>
    private void ReviveTeamMates(RequestContext context, BsonDocument? hostsOwn, BsonDocument state)
    {
        if (
            hostsOwn?.GetValue("multiRevivalList", BsonNull.Value) is not BsonArray requested
            || Lead is not { Slot: 0 } host
        )
            return;
        var (revived, units) = (new BsonArray(), new BsonArray());
        var standing = Living(state, BattleStates.Blue).Select(BattleStates.Serial).ToHashSet();
        bool refused = false;
        foreach (var entry in requested)
        {
            if (
                !long.TryParse(entry.ToString(), out long gsn)
                || seats.FirstOrDefault(seat => seat.Gsn == gsn) is not { } mate
            )
                continue;
            if (mate.Units.Any(unit => standing.Contains(unit.Serial)) || !Pay(context, host, mate))
            {
                refused = true;
                continue;
            }
            revived.Add(new BsonDocument { ["userSlot"] = mate.Slot, ["gsn"] = mate.Gsn });
            foreach (var unit in mate.Units)
                units.Add($"{unit.Serial}");
        }
        if (revived.Count > 0)
        {
            Revivals++;
            Broadcast(Packets.New("resMultiRevival").Add("resurrectionList", revived).Add("multiRevivalList", units));
        }
        if (refused)
            SendTo(host, Packets.New("resMultiRevival").Add("ERROR", $"{ErrorCode.RevivalRefused}"));
    }

    private bool Pay(RequestContext context, BattleSeat host, BattleSeat mate)
    {
        int earlier = teamMateRevivals.GetValueOrDefault(mate.Gsn);
        if (earlier >= Plan.RevivalLimit || context.Store.FindPlayer(host.Gsn) is not { } player)
            return false;
        int cost = Plan.RevivalCost;
        if (player.Wallet[Currency.Crystal] < cost)
            return false;
        player.Wallet.Spend(Currency.Crystal, cost);
        teamMateRevivals[mate.Gsn] = earlier + 1;
        return true;
    }

    /// <summary>The whole party comes back after a defeat: every client revives at once.</summary>
    public void RevivalBegins(BattleSeat seat) => SendTo(seat, Packets.New("resRevivalGameBegin"));

    /// <summary>The players whose bought revive has brought the party back in this battle.</summary>
    private readonly HashSet<long> revivedBy = [];

    /// <summary>
    /// A player who has bought the revive on the game server for this battle brings the party back after a defeat, once.
    /// A word from a player who bought none, a second word, or one while the players have not lost changes nothing.
    /// </summary>
    public void RevivalBought(RequestContext context, BattleSeat seat)
    {
        if (decided is not { } outcome || outcome.Winner == TeamSide.UserTeam || IsOver || revivedBy.Contains(seat.Gsn))
            return;
        if (
            context.Store.FindPlayer(seat.Gsn)?.State<BattleSlot>().Battle
                is not { HasRevived: true, Kind: BattleKind.Advent } paid
            || paid.Serial != EventSrl
        )
            return;
        revivedBy.Add(seat.Gsn);
        Revivals++;
        (decided, roundWon) = (null, false);
        Broadcast(Packets.New("resRevivalGame"));
    }
}
