using MongoDB.Bson;

namespace Carom.Game.Battle;

public partial class BattleController
{
    /// <summary>Overwrites the running battle with the state that another client wrote.</summary>
    public void ParseBattleStatePacket(BsonDocument document)
    {
        // Refused whole: the battle plays on as this client has it, until a sound state comes.
        if (BattleStateShape.Read(document, out var problem) is not { } state)
        {
            CommonTools.LogError($"Refused a battle state: {problem}");
            return;
        }
        // A peer must not be able to freeze this client.
        if ((float)state.TimeScale is > 0 and var scale)
            Time.Scale = scale;
        else
            CommonTools.LogError($"Refused the time scale {document["timeScale"]}");

        curTurn = state.CurTurn;
        synchronizeTeam(blueTeam, state.Blue);
        synchronizeTeam(redTeam, state.Red);
        synchronizeMap(state.Map);
        // A state is written when no missile flies, so none of this client's own may hit after it, nor be fired.
        StopActionWork();
        b2Physics.instance.OrNull()?.DropMissiles();
        synchronizeMission(state.Missions);
        random.Seed(state.Seed);
        UIRefresh();
    }

    private static void synchronizeTeam(Team team, TeamState state)
    {
        team.CurTurnPoint = state.CurTurnPoint;

        // Departure: no list means no dead, as the writer leaves an empty one out; the old table is not kept.
        team.deadCharacters.Clear();
        foreach (var dead in state.Dead)
        {
            team.deadCharacters[dead.characterSrl] = dead;
            if (team.GetCharacter(dead.characterSrl).OrNull() is not { } fallen)
                continue;
            team.RemoveCharacter(fallen, saveDeadList: false);
            fallen.Owner.Destroy();
        }

        foreach (var unit in state.Units)
            FindOrCreate(team, unit).OrNull()?.ParseBson(unit);
    }

    private static Character? FindOrCreate(Team team, UnitState unit) =>
        team.GetCharacter(unit.Serial).OrNull()
        ?? (
            unit.Serial > 0
                ? team.InstantiateCharacter(unit.Serial, unit.IsLeader)
                : team.InstantiateAiCharacter((int)unit.AiCharacterId, unit.Serial, unit.IsLeader)
        );

    private static void synchronizeMission(List<(string Name, int Value)> missions)
    {
        foreach (var (name, value) in missions)
        {
            // A name that is no mission id is skipped as an unknown mission is, rather than leaving the rest of the
            // state, the random generator's among it, unapplied.
            if (!int.TryParse(name, out var id))
                CommonTools.LogError($"The battle has no mission {name}");
            else if (GameDB.instance.GetMissionInfo(id) is { } mission)
                BattleResultLampPoint.SetMissionCurValue(mission.mission_type, mission.mission_param, value);
        }
    }

    private void synchronizeMap(MapState state)
    {
        if (state.Objects is { } listed)
            foreach (var (serial, mapObject) in mapObjects.Where(entry => entry.Value != null).ToList())
            {
                if (listed.TryGetValue($"{serial}", out var objectState))
                    mapObject.ParseBson(objectState);
                else
                    Discard(serial, mapObject);
            }

        foreach (var (name, zoneState) in state.Zones)
        {
            if (long.TryParse(name, out long serial) && zones.GetValueOrDefault(serial).OrNull() is { } zone)
                zone.ParseBson(zoneState);
            else
                CommonTools.LogError($"The battle has no zone {name}");
        }
    }

    private void Discard(long serial, MapObject mapObject)
    {
        mapObjects[serial] = null!;
        mapObject.hp = 0;
        if (teams.TryGetValue(mapObject.side, out var team))
            team.RemoveMapObject(mapObject);
        mapObject.Owner.Destroy();
    }
}
