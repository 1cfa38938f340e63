namespace Carom.Game.Units;

/// <summary>The leader-skill line of a unit cell: a title, the ultimate skill's description, level and icon.</summary>
public sealed partial class SkillInfoInCharacterInfoPanel : Behaviour
{
    private const int TipWidth = 400;

    private static readonly Color UsableTint = Theme.UsableSkill;
    private static readonly Color UnusableTint = Theme.UnusableSkill;

    public Label skillDescLabel = null!;
    public Label skillTitleLabel = null!;

    /// <summary>The level text.</summary>
    public Label skillNameLabel = null!;

    public Sprite skillIcon = null!;
    public int skilllevel;
    public Transform tooltipPos = null!;
    public int skillId = -1;

    /// <summary>A line with a title and nothing else.</summary>
    public void SetInfo(string skillTitle)
    {
        skillTitleLabel.Text = skillTitle;
        (skillDescLabel.Text, skillNameLabel.Text) = ("", "");
        skillIcon.Enabled = false;
    }

    public void SetInfo(
        int ultimateSkillId,
        string skillName,
        string skillDesc,
        int skillLevel,
        int skillGrade,
        string iconName,
        string skillTitle,
        bool reposition
    )
    {
        skillId = ultimateSkillId;
        if (!string.IsNullOrEmpty(skillTitle))
            skillTitleLabel.Text = skillTitle;
        skillDescLabel.Text = skillDesc;
        var top = GameDB.instance.GetUltimateSkillMaxInfo(ultimateSkillId)?.level;
        skillNameLabel.Text = skillLevel == top ? "MAX" : $"Lv.{skillLevel}";
        skilllevel = skillLevel;
        if (string.IsNullOrEmpty(iconName))
            return;
        skillIcon.SpriteName = iconName;
        skillIcon.Enabled = true;
    }

    /// <summary>
    /// A unit card's leader skill: the ultimate skill of its character at the unit's level, with no title and no
    /// re-layout; the line is hidden when no such skill is in the tables.
    /// </summary>
    public void ShowLeaderSkill(GameDB.CharacterInfo character, int level)
    {
        var tables = GameDB.instance;
        var skill = tables.GetUltimateSkillInfo(character.ultimate_skill_id, level);
        Owner.SetActive(skill is not null);
        if (skill is not null)
            SetInfo(
                skill.id,
                tables.GetUltimateSkillName(skill),
                tables.GetUltimateSkillDesc(skill),
                level,
                skill.grade,
                skill.icon,
                "",
                false
            );
    }

    public void EnableSkill(bool enabled) => skillNameLabel.Color = enabled ? UsableTint : UnusableTint;

    public void OnSkillInfo(SceneObject? sender = null)
    {
        if (skillId < 0)
            return;
        skilllevel = Math.Max(skilllevel, 1);
        if (GameDB.instance.GetUltimateSkillInfo(skillId, skilllevel) is not { } skill)
            return;
        var db = GameDB.instance;
        var text = ToolTipMessage.Titled(db.GetUltimateSkillName(skill), db.GetUltimateSkillDesc(skill));
        ToolTipMessage.SetMessage(text, tooltipPos.Position, Pivot.Left, TipWidth);
    }

    /// <summary>The grade is not shown on this line, so there is nothing to move.</summary>
    public void RepositionGrade() { }
}
