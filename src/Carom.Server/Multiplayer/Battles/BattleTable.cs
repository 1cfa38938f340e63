namespace Carom.Server.Multiplayer.Battles;

/// <summary>The shared battles under way, by room. None of it is saved: a battle ends with the server.</summary>
internal sealed class BattleTable
{
    private readonly Dictionary<long, SharedBattle> battles = [];

    public SharedBattle? Find(long room) => battles.GetValueOrDefault(room);

    public void Put(SharedBattle battle) => battles[battle.Room] = battle;

    public void Remove(SharedBattle battle)
    {
        if (battles.GetValueOrDefault(battle.Room) == battle)
            battles.Remove(battle.Room);
    }

    private readonly Dictionary<long, SharedOutcome> outcomes = [];

    /// <summary>Keeps how a battle ended for each of its players until that player's result takes it.</summary>
    public void Settle(long gsn, SharedOutcome outcome) => outcomes[gsn] = outcome;

    /// <summary>How the player's last shared battle ended, once: a second result finds nothing.</summary>
    public SharedOutcome? TakeOutcome(long gsn) => outcomes.Remove(gsn, out var outcome) ? outcome : null;
}
