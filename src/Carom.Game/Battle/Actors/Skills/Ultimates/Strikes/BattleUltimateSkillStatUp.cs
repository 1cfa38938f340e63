/*
 * The bonus works in two ways. GetStatUpValue answers stat queries with the row's percentages
 * while the skill is being done, whereas mass is written to the owner's body by DoSkill.
 * PostActivate must therefore run afterwards to put the mass back and remove the aura.
 */
namespace Carom.Game.Battle;

/// <summary>Makes the owner stronger, faster or heavier for one launch.</summary>
public sealed class BattleUltimateSkillStatUp : BattleUltimateSkill
{
    private const int StatsInRow = 3;
    private const int MassPerBodyMass = 10;
    private const int LightestBody = 10;

    /// <summary>
    /// Null means that this launch has not changed the mass, so there is nothing to restore.
    /// </summary>
    private int? originalMass;
    private SceneObject? fieldEffectTemplate;
    private SceneObject? auraEffect;

    /// <summary>
    /// A mass of 250 gives a body of 25, while 60 would give 6 and is raised to 10.
    /// </summary>
    public static Fixed GetMass(int massValue) => FixedMath.Max((Fixed)massValue / MassPerBodyMass, LightestBody);

    /// <summary>The row lists pairs of a stat and a percentage.</summary>
    public override int GetStatUpValue(eStatType eType)
    {
        if (!IsDoing())
            return 0;
        int percent = 0;
        // Pairs that name the same stat add up. The final division drops the fraction: 15 percent
        // of 130 is 19.
        for (int pair = 0; pair < StatsInRow; pair++)
            if (Param(2 * pair) == (int)eType)
                percent += Param(2 * pair + 1);
        return percent * owner.GetOriginalStat(eType) / 100;
    }

    protected override IEnumerator DoSkill(FixedVector2 goDir, Fixed throwPower)
    {
        if (GetStatUpValue(eStatType.Mass) is not 0 and var bonus)
        {
            originalMass = owner.GetOriginalStat(eStatType.Mass);
            owner.SetMass(GetMass(originalMass.Value + bonus));
        }
        if (fieldEffectTemplate == null)
            fieldEffectTemplate = LoadEffect("FX_" + Info.fieldEffectName);
        auraEffect = EffectManager.instance.PlayFxEffect(
            fieldEffectTemplate,
            owner.Transform,
            Vector3.Zero,
            false,
            0,
            FxEffectPriority.High
        );
        yield return null;
    }

    protected override IEnumerator PostActivate()
    {
        yield return base.PostActivate();
        // The owner may be gone by the end of the launch, hence the check before its body is
        // touched.
        if (originalMass is { } mass && owner != null)
            owner.SetMass(GetMass(mass));
        auraEffect.OrNull()?.Destroy();
        originalMass = null;
    }
}
