namespace Carom.Game.Tutorial;

/// <summary>The healer's lesson: a single mend, and then the short line of a mend for the whole group.</summary>
public sealed class TutorialClass_Healer : TutorialClass_Common
{
    // The lesson's units stand in the field's own units, so the effects keep most of their size.
    private const float LessonScale = 0.6f;

    private const string BuffEffect = "Prefabs/EffectsFx/LessonBuffEffect";

    public SceneObject healerBuffEffectParent = null!;
    public SceneObject userTeamBuffEffectParent = null!;
    public SceneObject groupAreaParent = null!;
    public SceneObject groupHealEffectParent = null!;

    protected override void OnWake()
    {
        base.OnWake();
        // Our BuffEffect is the prologue's dark arrival, sized for the field, which washed the whole stage lilac here;
        // the lesson's mend wears a buff of its own.
        Attach(healerBuffEffectParent, BuffEffect, LessonScale);
        Attach(userTeamBuffEffectParent, BuffEffect, LessonScale);
        if (Attach(groupAreaParent, "Prefabs/EffectsFx/FX_GuardArea", LessonScale).OrNull() is { } area)
            CommonTools.ChangeLayersRecursively(area.Transform, groupAreaParent.Layer);
        Attach(groupHealEffectParent, "Prefabs/EffectsFx/HealBuffEffect", LessonScale * 1.5f);
    }

    public void Reset(int clipNo)
    {
        ResetGuide();
        aniHero.PlayIdleAnimation();
        if (clipNo == 1)
            ChangeGuideLine(GuideLineType.GroupHeal);
        else if (clipNo == 0)
            ChangeGuideLine(GuideLineType.Normal);
    }

    private SceneObject? Attach(SceneObject parent, string templatePath, float scale) =>
        Resources.Load<SceneObject>(templatePath) is { } template
            ? AttachParticleEffect(parent, template, scale)
            : null;
}
