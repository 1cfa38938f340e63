/*
 * Shows a soul drain as a chain of three effects: one on the drained unit, a ball, and one on the
 * caster. Each of the first two links hands the next link's name, with the action, target and
 * amount, to a component on its effect, and SetEffectScript returns without applying anything. The
 * last link, or one that cannot be played, falls through to Apply.
 */
using static Carom.Game.Battle.EffectAdditional;

namespace Carom.Game.Battle;

public sealed partial class EffectManager
{
    private const string SoulLeaves = "FX_SoulDrain";
    private const string SoulFlies = "FX_SoulDrainBall";
    private const string SoulArrives = "FX_SoulDrainConsume";
    private const float SoulSeconds = 2;

    /// <summary>
    /// Plays one link of the chain that shows stolen health passing from <paramref name="trCreate"/> to
    /// <paramref name="trCaster"/>. The action follows the last link, or the first that cannot be shown.
    /// </summary>
    public void SetEffectScript(
        EffectAction action,
        string? effectName,
        Transform? trCaster,
        Transform? trCreate,
        Actor? target,
        int nValue
    )
    {
        // Any other name gets no template and matches no case, so its action is applied at once.
        var template = effectName is SoulLeaves or SoulFlies or SoulArrives ? FindTemplate(effectName) : null;
        switch (effectName)
        {
            // The guard itself plays the effect. If the effect limit is reached it gives null, the
            // case fails, and the action is applied below without the rest of the chain.
            case SoulLeaves when PlayOn(trCreate).OrNull() is { } drain:
                drain
                    .GetOrAdd<EffectAdditional>()
                    .SetTarget(action, trCreate, trCaster, null, SoulFlies, 0.8f, target, nValue);
                return;
            // The ball gets no timed end, unlike the other two links, which last SoulSeconds.
            case SoulFlies
                when trCreate != null
                    && PlayFxEffect(template, trCreate.Position.WithZ(1), false, false, 0).OrNull() is { } ball:
                ball.GetOrAdd<EffectHoming>()
                    .SetTarget(action, trCreate, trCaster, "PASSIVESKILL_BLOOD_01", SoulArrives, 10, target, nValue);
                return;
            case SoulArrives when PlayOn(trCaster) != null:
                PlaySound("PASSIVESKILL_BLOOD_02");
                break;
        }
        if (target != null)
            Apply(action, target, nValue);

        SceneObject? PlayOn(Transform? unit) =>
            unit == null ? null : PlayFxEffect(template, unit, true, false, SoulSeconds, FxEffectPriority.Normal);
    }

    /// <summary>
    /// Damage needs a red boss with at least one part, since the first part is passed along;
    /// without one nothing happens. Actions other than these two are ignored.
    /// </summary>
    private static void Apply(EffectAction action, Actor target, int amount)
    {
        if (action == EffectAction.ACTION_HP_RECOVER)
            target.UpdateHPEffect(amount, isPoison: false, isEffect: true);
        else if (
            action == EffectAction.ACTION_DAMAGE
            && BattleController.instance.redTeam.bosses.Values.FirstOrDefault().OrNull()
                is { bosspartslist: [var part, ..] }
        )
            target.Damage(part, AttackType.AttackType_FixedDamage, amount);
    }
}
