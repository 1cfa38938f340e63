namespace Carom.Game.Units;

/// <summary>The frame of a skill slot dressed by the skill's grade: brighter rings from C up, a glow for S.</summary>
public sealed class SkillGradeEffect : Behaviour
{
    private const int InnerFrom = (int)SkillGrade.C;

    public Sprite[] outerEffects = [];
    public Sprite[] innerEffects = [];
    public Sprite? effectForS;
    public Sprite? frame;

    public void SetSkillGrade(int grade)
    {
        var letter = ((SkillGrade)grade).ToString().ToLowerInvariant();
        // The rings keep the size that their layout fits to the frame: every grade's ring is drawn at one size.
        foreach (var outer in outerEffects)
            outer.SpriteName = $"skill_slot2_{letter}";
        foreach (var inner in innerEffects)
        {
            inner.Owner.SetActive(grade >= InnerFrom);
            if (grade >= InnerFrom)
                inner.SpriteName = $"skill_slot3_{letter}";
        }
        effectForS.OrNull()?.Owner.SetActive(grade == (int)SkillGrade.S);
        frame.OrNull()?.Color = SkillHelper.GetSkillGradeColor((SkillGrade)grade);
    }

    public void GradeE() => SetSkillGrade(0);

    public void GradeD() => SetSkillGrade(1);

    public void GradeC() => SetSkillGrade(2);

    public void GradeB() => SetSkillGrade(3);

    public void GradeA() => SetSkillGrade(4);

    public void GradeS() => SetSkillGrade(5);
}
