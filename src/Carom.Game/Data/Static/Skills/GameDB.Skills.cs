namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, SkillInfo> _skillInfoDB = [];
    private readonly Dictionary<int, List<int>> _skillIDSameGradeDB = [];
    private readonly Dictionary<int, SkillCategory> _skillCategoryDB = [];
    private readonly Dictionary<int, SkillUpgradeInfo> _SkillUpgradeInfoList = [];

    /// <summary>A copy of the skill's record; for an unknown skill its id is 0 and it has no arrays.</summary>
    public SkillInfo GetSkillInfo(int skill_id) => _skillInfoDB.GetValueOrDefault(skill_id);

    public List<SkillInfo> GetSkillInfoList() => [.. _skillInfoDB.Values];

    public List<int>? GetSkillIDsSameGrade(int skill_grade) => _skillIDSameGradeDB.GetValueOrDefault(skill_grade);

    public string GetSkillCategoryName(int category_id) => _skillCategoryDB.GetValueOrDefault(category_id)?.name ?? "";

    public List<int> GetSkillCategoryIdList() => [.. _skillCategoryDB.Keys];

    /// <summary>The step that reaches a level. Levels beyond the table price as its last step.</summary>
    public SkillUpgradeInfo? GetSkillUpgradeInfo(int level)
    {
        if (!_SkillUpgradeInfoList.TryGetValue(_SkillUpgradeInfoList.Count, out var last))
            return null;
        return level > last.level ? last : _SkillUpgradeInfoList.GetValueOrDefault(Math.Max(level, 1));
    }

    public int GetSkillStrengthCost(int skillLevel) => GetSkillUpgradeInfo(skillLevel)?.expGold ?? -1;
}
