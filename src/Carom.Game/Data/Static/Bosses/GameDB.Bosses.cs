/*
 * Keeps the tables of giant bosses, their turn patterns, their skills and their texts, and answers
 * lookups in them. Each loader is a coroutine that reads nothing until it is first advanced, then
 * fills its table in that single step. Patterns sit in a list because many rows share one boss and
 * state; the other tables are keyed by id.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, BigBossInfo> _bigBossInfos = [];
    private readonly List<RaidBossPattern> _raidBossPattern = [];
    private readonly Dictionary<int, RaidBossSkill> _raidBossSkills = [];
    private readonly Dictionary<int, string> _bossTextMap = [];

    public BigBossInfo? GetGiantBossInfo(int id) => _bigBossInfos.GetValueOrDefault(id);

    /// <summary>
    /// Hands out the table itself, so a caller that changes it changes every later lookup.
    /// </summary>
    public Dictionary<int, BigBossInfo> GetAllGiantBossInfo() => _bigBossInfos;

    /// <summary>The pattern of a turn; past the last turn of a state, that last pattern repeats.</summary>
    public RaidBossPattern? GetRaidBossPattern(long id, string state, int turn)
    {
        // The number of matching rows serves as the last turn, so turns must run from 1 without
        // gaps. With three rows, turn 5 becomes Min(5, 3) = 3 and finds the third pattern; with no
        // rows the result is null.
        var patterns = _raidBossPattern.FindAll(pattern => pattern.giant_boss_id == id && pattern.state == state);
        return patterns.Find(pattern => pattern.turn == Math.Min(turn, patterns.Count));
    }

    public RaidBossSkill? GetRaidBossSkill(int id) => _raidBossSkills.GetValueOrDefault(id);

    public List<RaidBossSkill> GetRaidBossSkills() => [.. _raidBossSkills.Values];

    public List<RaidBossSkill> GetRaidBossSkills(int bossid) =>
        [.. _raidBossSkills.Values.Where(skill => skill.giant_boss_id == bossid)];

    public string GetBossText(int characterOrgId) => _bossTextMap.GetValueOrDefault(characterOrgId, "");

    public IEnumerator LoadGiantBossInfoDB()
    {
        foreach (var (row, text) in PairedRows("GiantBossInfo.txt", "giant_boss_srl"))
            row.Store(_bigBossInfos, "giant_boss_srl", new BigBossInfo(row, text));
        CommonTools.Log("LoadGiantBossInfoDB Complete: " + _bigBossInfos.Count);
        yield break;
    }

    public IEnumerator LoadRaidBossPatternDB()
    {
        // Appends without clearing, and GetRaidBossPattern relies on the row count, so this must
        // run only once per table.
        foreach (var row in Rows("BossPattern.txt", NoAsset("raidBossPatternAsset")))
            _raidBossPattern.Add(new RaidBossPattern(row));
        yield break;
    }

    public IEnumerator LoadRaidBossSkillDB()
    {
        foreach (var (row, text) in PairedRows("BossSkill.txt", "bossskill_id"))
            row.Store(_raidBossSkills, "bossskill_id", new RaidBossSkill(row, text));
        yield break;
    }

    public IEnumerator LoadBossText()
    {
        const string keyColumn = "character_original_id";
        var lines = StringRows("BossText_String.txt", "No Boss text");
        _bossTextMap.Clear();
        foreach (var row in lines)
        {
            // The check has to precede Store, which puts the key in the map. A repeated id is
            // logged and loading goes on.
            if (_bossTextMap.ContainsKey(row.Int(keyColumn)))
                CommonTools.LogError("Conflict boss text id = " + row.Int(keyColumn));
            row.Store(_bossTextMap, keyColumn, row.Text("boss_text"));
        }
        yield break;
    }
}
