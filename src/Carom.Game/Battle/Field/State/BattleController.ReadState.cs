using MongoDB.Bson;

namespace Carom.Game.Battle;

public partial class BattleController
{
    /// <summary>Overwrites the running battle with the state that another client wrote.</summary>
    public void ParseBattleStatePacket(BsonDocument state)
    {
        // Refused whole: the battle plays on as this client has it, until a sound state comes.
        if (BattleStateShape.Problem(state) is { } problem)
        {
            CommonTools.LogError($"Refused a battle state: {problem}");
            return;
        }
        // A peer must not be able to freeze this client.
        if ((float)state.Number("timeScale") is > 0 and var scale)
            Time.Scale = scale;
        else
            CommonTools.LogError($"Refused the time scale {state["timeScale"]}");

        curTurn = state["curTurn"].AsInt32;
        synchronizeTeam(blueTeam, state["blueTeam"].AsBsonDocument);
        synchronizeTeam(redTeam, state["redTeam"].AsBsonDocument);
        synchronizeMap(state["map"].AsBsonDocument);
        // A state is written when no missile flies, so none of this client's own may hit after it, nor be fired.
        StopActionWork();
        b2Physics.instance.OrNull()?.DropMissiles();
        synchronizeMission(state.Table("mission"));
        random.Seed([.. state["seed"].AsBsonArray.Select(word => word.AsInt32)]);
        UIRefresh();
    }

    private static void synchronizeTeam(Team team, BsonDocument state)
    {
        team.CurTurnPoint = state["curTurnPoint"].AsInt32;

        // Departure: no list means no dead, as the writer leaves an empty one out; the old table is not kept.
        team.deadCharacters.Clear();
        foreach (var dead in state.List("deadCharacters").Select(ParseBsonDead))
        {
            team.deadCharacters[dead.characterSrl] = dead;
            if (team.GetCharacter(dead.characterSrl).OrNull() is not { } fallen)
                continue;
            team.RemoveCharacter(fallen, saveDeadList: false);
            fallen.Owner.Destroy();
        }

        foreach (var unit in state.Table("characters").Values.Select(value => value.AsBsonDocument))
            if (unit["HP"].AsInt32 != 0)
                FindOrCreate(team, unit).OrNull()?.ParseBson(unit);
    }

    private static Character? FindOrCreate(Team team, BsonDocument unit)
    {
        long serial = unit["characterSrl"].AsInt64;
        bool isLeader = unit["isLeader"].AsBoolean;
        return team.GetCharacter(serial).OrNull()
            ?? (
                serial > 0
                    ? team.InstantiateCharacter(serial, isLeader)
                    : team.InstantiateAiCharacter((int)unit["aiCharacterId"].AsInt64, serial, isLeader)
            );
    }

    private static Team.DeadCharacterInfo ParseBsonDead(BsonDocument dead) =>
        new(
            (int)dead["aiCharacterId"].AsInt64,
            dead["characterSrl"].AsInt64,
            dead["characterId"].AsInt32,
            dead["isLeader"].AsBoolean,
            dead.Point("lastPosition"),
            dead["teamIndex"].AsInt32,
            paramKey: 0,
            paramValue: [0, 0]
        );

    private static void synchronizeMission(BsonDocument state)
    {
        foreach (var field in state)
        {
            // A name that is no mission id is skipped as an unknown mission is, rather than leaving the rest of the
            // state, the random generator's among it, unapplied.
            if (!int.TryParse(field.Name, out var id))
                CommonTools.LogError($"The battle has no mission {field.Name}");
            else if (GameDB.instance.GetMissionInfo(id) is { } mission)
                BattleResultLampPoint.SetMissionCurValue(
                    mission.mission_type,
                    mission.mission_param,
                    field.Value.AsInt32
                );
        }
    }

    private void synchronizeMap(BsonDocument state)
    {
        if (state.TryGetValue("mapObjects", out var listed))
            foreach (var (serial, mapObject) in mapObjects.Where(entry => entry.Value != null).ToList())
            {
                if (listed.AsBsonDocument.TryGetValue($"{serial}", out var objectState))
                    mapObject.ParseBson(objectState.AsBsonDocument);
                else
                    Discard(serial, mapObject);
            }

        foreach (var field in state.Table("zones"))
        {
            if (long.TryParse(field.Name, out long serial) && zones.GetValueOrDefault(serial).OrNull() is { } zone)
                zone.ParseBson(field.Value.AsBsonDocument);
            else
                CommonTools.LogError($"The battle has no zone {field.Name}");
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
