/*
 * Fills a grade frame, an icon cell and a coloured name from one skill record, then re-spaces the
 * row around the name, which happens again on activation.
 */
namespace Carom.Game.Units;

/// <summary>A skill's icon in the frame of its grade, with its name in the grade's colour.</summary>
public sealed class SkillInfoSet : Behaviour
{
    public SkillGradeEffect gradeEffect = null!;
    public SkillInfoItem skillInfoItem = null!;
    public Sprite? gradeIcon;
    public Label? skillName;

    public void Set(GameDB.SkillInfo skillInfo, int level)
    {
        gradeEffect.SetSkillGrade(skillInfo.skill_grade);
        skillInfoItem.SetSkillInfo(skillInfo, level, false);
        gradeIcon.OrNull()?.Owner.SetActive(false);
        if (skillName == null)
            return;
        (skillName.Text, skillName.Color) = (
            skillInfo.name,
            SkillHelper.GetSkillGradeColor((SkillGrade)skillInfo.skill_grade)
        );
        LayoutReposition();
    }

    /// <summary>
    /// The layout component is looked up on the parent of the name label, so without a label, a
    /// parent or that component this does nothing.
    /// </summary>
    public void LayoutReposition() =>
        skillName.OrNull()?.Transform.Parent?.Owner.Get<HorizontalLayoutEx>()?.Reposition();

    protected override void OnActivated() => LayoutReposition();
}
