/*
 * Turns the running battle into the document that ParseBattleStatePacket applies on another
 * client. BuildBattleStatePacket fills the packet, and the private builders each return one part
 * of it. Field names and number kinds must match what BattleStateShape reads, because a single
 * mismatch makes the receiver refuse the whole state.
 */
using MongoDB.Bson;

namespace Carom.Game.Battle;

public partial class BattleController
{
    /// <summary>Adds the whole state of the battle to a packet, so that other clients can fall in with it.</summary>
    public void BuildBattleStatePacket(Packet packet)
    {
        packet["timeScale"] = Time.Scale.asXnum().Raw;
        packet["curTurn"] = curTurn;
        packet["blueTeam"] = BuildBsonActionTeamResult(blueTeam);
        packet["redTeam"] = BuildBsonActionTeamResult(redTeam);
        packet["map"] = BuildBsonMap();
        packet["mission"] = BuildBsonMission();
        // The reader takes the seed only as a list of exactly three 32-bit integers.
        packet["seed"] = new BsonArray(random.GetSeed());
    }

    /// <summary>
    /// Mirror characters are left out, because the receiver would create a character for each
    /// listed serial it lacks.
    /// </summary>
    private static BsonDocument BuildBsonActionTeamResult(Team team) =>
        new BsonDocument("curTurnPoint", team.CurTurnPoint)
            .AddTable(
                "characters",
                from unit in team.characters.Values
                where unit is not MirrorCharacter
                select (unit.characterSrl, unit.BuildBsonActionCharacter())
            )
            .AddList("deadCharacters", team.deadCharacters.Values.Select(BuildBsonDead));

    private static BsonDocument BuildBsonDead(Team.DeadCharacterInfo dead) =>
        new BsonDocument()
            .AddPoint("lastPosition", dead.lastPosition)
            .Add("characterSrl", dead.characterSrl)
            .Add("aiCharacterId", dead.aiCharacterId)
            .Add("characterId", dead.characterId)
            .Add("teamIndex", dead.teamIndex)
            .Add("isLeader", dead.isLeader);

    /// <summary>
    /// Discard leaves a null under the serial of an object that is gone, so such entries are
    /// filtered out.
    /// </summary>
    private BsonDocument BuildBsonMap() =>
        new BsonDocument()
            .AddTable(
                "mapObjects",
                from entry in mapObjects
                where entry.Value != null
                select (entry.Key, entry.Value.BuildBSon())
            )
            .AddTable(
                "zones",
                from entry in zones
                where entry.Value != null
                select (entry.Key, entry.Value.BuildBson())
            );

    private BsonDocument BuildBsonMission()
    {
        var stage = new BattleGradeProgress();
        // One field, named by the mission id, holds the progress value. When the stage does not
        // load or its mission is unknown, the document is empty and the receiver changes no
        // mission.
        return stage.Load(baseID, isInBattle: false) && GameDB.instance.GetMissionInfo(stage.mission_id) is { } mission
            ? new(
                $"{stage.mission_id}",
                BattleResultLampPoint.GetMissionCurValue(mission.mission_type, mission.mission_param)
            )
            : [];
    }
}
