/*
 * Answers look-ups of ultimate skills by id, level and unit grade, and builds their names and
 * descriptions. The look-ups rest on each skill's list being in rising order and never empty, as
 * the loader creates a list only to add a record to it. An unknown skill gives null and an unknown
 * text an empty string.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The levels of each skill, in rising order.</summary>
    private readonly Dictionary<int, List<UltimateSkillInfo>> _ultimateSkillInfoList = [];
    /// <summary>
    /// Keyed by desc_id, and holds the names as well as the descriptions.
    /// </summary>
    private readonly Dictionary<int, string> _ultimateSkillDescList = [];
    private readonly Dictionary<int, string> _ultimateSkillRestricedList = [];

    /// <summary>The record of a level: the highest for a level beyond the table, the lowest for one that it skips.</summary>
    public UltimateSkillInfo? GetUltimateSkillInfo(int id, int level)
    {
        if (!_ultimateSkillInfoList.TryGetValue(id, out var levels))
            return null;
        level = Math.Max(level, 1);
        // With levels 1, 2 and 4 in the table, a request for 6 returns level 4 on the first pass,
        // while 3 matches nothing and falls through to level 1, not to its neighbour 2.
        foreach (var info in levels)
        {
            if (info.level == level)
                return info;
            if (level >= levels[^1].level)
                return levels[^1];
        }
        return levels[0];
    }

    public UltimateSkillInfo? GetUltimateSkillMinInfo(int id) => _ultimateSkillInfoList.GetValueOrDefault(id)?[0];

    public UltimateSkillInfo? GetUltimateSkillMaxInfo(int id) => _ultimateSkillInfoList.GetValueOrDefault(id)?[^1];

    /// <summary>The highest level that a unit of a grade can reach.</summary>
    public UltimateSkillInfo? GetUltimateSkillMaxInfo(int id, int grade) =>
        _ultimateSkillInfoList.GetValueOrDefault(id)?.FindLast(info => info.char_grade <= grade + 1);

    /// <summary>
    /// Gathers the records of exactly this level across the skills; a skill that lacks the level is
    /// left out.
    /// </summary>
    public List<UltimateSkillInfo> GetUltimateSkillInfoList(int level) =>
        [.. _ultimateSkillInfoList.Values.SelectMany(levels => levels).Where(info => info.level == level)];

    public string GetUltimateSkillName(UltimateSkillInfo skillInfo) => UltimateText(skillInfo.nameId);

    public string GetUltimateSkillDesc(UltimateSkillInfo skillInfo) =>
        skillInfo.GetDesc(UltimateText(skillInfo.descId), isHighlight: false);

    public string GetUltimateSkillPointDesc(UltimateSkillInfo skillInfo) =>
        skillInfo.GetDesc(UltimateText(skillInfo.descId), isHighlight: true);

    /// <summary>
    /// Compares references, so skillInfo must be the object that this store holds: an equal copy of
    /// the last level would read Lv. and not Max.Lv.
    /// </summary>
    public string GetUltimateSkillNameAndLevel(UltimateSkillInfo skillInfo) =>
        skillInfo == GetUltimateSkillMaxInfo(skillInfo.id)
            ? $"{GetUltimateSkillName(skillInfo)} (Max.Lv)"
            : $"{GetUltimateSkillName(skillInfo)} (Lv.{skillInfo.level})";

    public string GetUltimateSkillRestrictedDesc(int restrictGroup) =>
        _ultimateSkillRestricedList.GetValueOrDefault(restrictGroup, "");

    private string UltimateText(int textId) => _ultimateSkillDescList.GetValueOrDefault(textId, "");
}
