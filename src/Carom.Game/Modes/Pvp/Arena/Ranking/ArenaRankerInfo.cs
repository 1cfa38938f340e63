/*
 * Reads an entry's fields from its JSON once, at construction: the level is worked out from EXP
 * through GameDB, and an entry with no LEADER_CHARACTER section leaves the leader null.
 */
namespace Carom.Game.Modes;

/// <summary>One entry of the arena ranking.</summary>
public sealed class ArenaRankerInfo(JsonObject entry)
{
    public long gsn = entry.Long("GSN");
    public int rank = entry.Int("RANK");
    public int level = GameDB.instance.GetUserLevelByExp(entry.Int("EXP"));
    public string name = entry.Text("NAME");
    public int leaderCharacterID = entry.Int("LEADER_CID");
    public int power = entry.Int("POWER");
    public UserDB.UserOwnedCharacter? leaderCharacter = entry.SectionOrNull("LEADER_CHARACTER") is { } leader
        ? new UserDB.UserOwnedCharacter(leader)
        : null;
}
