namespace Carom.Game.Units;

/// <summary>One skill, passive or ultimate, described at one level for display.</summary>
public sealed class SkillCommonInfo
{
    public long ownerCharacterSrl = -1;
    public int id;
    public string skill_name = "";
    public string icon = "";
    public string desc = "";
    public int grade;

    /// <summary>The unit grade that an ultimate level needs; 0 for passive skills.</summary>
    public int char_grade;

    public int max_level;
    public int level;
    public SkillCategory skill_category;
    public int passiveSkillSlotIndex;

    /// <summary>"Lv." and the level: the lobby shows the same text with the number after it, so it holds no slot for it.</summary>
    public static string LevelText(int level) => Localization.Localize("SKILL_LEVEL_DESC") + level;

    public enum SkillCategory
    {
        Passive,
        Ultimate,
    }

    public SkillCommonInfo(GameDB.UltimateSkillInfo skill, int level, long ownerSerial)
    {
        var db = GameDB.instance;
        (id, skill_name, icon, desc, grade) = (
            skill.id,
            db.GetUltimateSkillName(skill),
            skill.icon,
            db.GetUltimateSkillDesc(skill),
            skill.grade
        );
        max_level = db.GetUltimateSkillMaxInfo(skill.id)?.level ?? 0;
        (this.level, skill_category, char_grade, ownerCharacterSrl) = (
            level,
            SkillCategory.Ultimate,
            skill.char_grade,
            ownerSerial
        );
    }

    /// <summary>A skill not opened yet is described at level 1.</summary>
    public SkillCommonInfo(GameDB.SkillInfo skill, int level, int slotIndex, long ownerSerial)
    {
        (id, skill_name, icon, grade) = (skill.id, skill.name, skill.icon, skill.skill_grade);
        desc = SkillHelper.MakeSkillDesc(level, skill);
        max_level = skill.skillMaxLevel;
        this.level = Math.Max(1, level);
        (skill_category, passiveSkillSlotIndex, ownerCharacterSrl) = (SkillCategory.Passive, slotIndex, ownerSerial);
    }

    public bool IsUltimate => skill_category == SkillCategory.Ultimate;
}
