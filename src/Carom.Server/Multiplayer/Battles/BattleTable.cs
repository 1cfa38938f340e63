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
}
