/*
 * Plays the passing effects of hits, moves, leader skills, revivals and deaths through the
 * EffectManager. PlayAt makes a fresh copy that is destroyed after a delay, PlayPooled borrows one
 * from a pool, and PlayOn also hangs the borrowed copy on a unit. A play can yield null, so code
 * that goes on to use the effect checks it first. The death effect is a coroutine that also books
 * the box a unit carried.
 */
using System.Collections;
using static Carom.Game.Battle.EffectManager;

namespace Carom.Game.Battle;

public sealed partial class BattleEffect
{
    private const float InFront = -10;
    private const float DeathDepth = -4;
    private const int GoldBox = 1;
    private const int SilverBox = 2;

    public SceneObject? PlayEffectDamage(Actor target) =>
        PlayOn(target, effectDamage, target.ui_centerPos.WithZ(InFront));

    public SceneObject? PlayEffectCriDamage(Actor target)
    {
        var effect = PlayOn(target, effectCriDamage, target.ui_centerPos.WithZ(InFront));
        // A pooled copy may have run its tweens in an earlier hit, so they are replayed by hand.
        effect
            .OrNull()
            ?.Transform.Find("Critical")
            ?.Owner.GetAll<Tween>()
            .ForEach(tween => CommonTools.TweenReplay(tween));
        return effect;
    }

    public void PlayEffectMoveStart(Vector3 position) =>
        PlayPooled(effectMoveStart, position, BattleController.instance.GetCurrentCharacterDirection() == 1);

    public SceneObject? PlayEffectLeaderSkillAttack1(Vector3 position) => PlayAt(effectLeaderSkillAttack1, position);

    /// <summary>
    /// The template is looked up by name; a name that finds none is logged and gives null.
    /// </summary>
    public SceneObject? PlayEffectLeaderSkillAttack2(Vector3 position, string? effectName) =>
        Effects.PlayFxEffect(effectName, null, position, true, DefaultSeconds, FxEffectPriority.Normal);

    public void PlayEffectLeaderTransformation(Vector3 position) => PlayAt(effectLeaderTransformation, position);

    public void PlayEffectDoubleMove(Vector3 position) => PlayAt(effectDoubleMove, position);

    public void PlayEffectDebuffClear(Transform parent) =>
        Effects.PlayFxEffect(effectDebuffClear, parent, true, false, 3, FxEffectPriority.Normal);

    public void PlayEffectRevival(Transform parent) =>
        Effects.PlayFxEffect(effectRevival, parent, true, false, 2, FxEffectPriority.Normal);

    /// <summary>Lets a fallen unit vanish, and drops the box that it carried.</summary>
    public IEnumerator PlayEffectDeathCharacter(Character target)
    {
        yield return WaitFor.Seconds(deathEffectStart);
        // The unit may have been destroyed during the wait.
        if (target == null)
            yield break;

        // The offset turns with the unit: (-20, 0) stays as it is at a direction of 1, and becomes
        // (20, 0) at -1.
        var offset = deathEffectOffset * new Vector2(target.GetHDirection(), 1);
        var position = (target.ui_bottomPos.XY() + offset).WithZ(DeathDepth);
        if (target.characterDropBoxInfo is not { } box)
        {
            PlayPooled(effectDeathCharacter, position);
            yield break;
        }

        // Booked before anything is shown, so the counters are right even if the effect is refused
        // or no DropBoxMgr is found. When the effect is refused, the box drops at the unit's own
        // position.
        Collect(box);
        var effect = PlayAt(effectDeathCharacter2, position);
        SoundManager.instance.Play("FIELD_BOX_01");
        SceneObject
            .Find(nameof(DropBoxMgr))
            ?.Get<DropBoxMgr>()
            ?.makeDropBox(target, box, effect != null ? position : target.Transform.Position);
    }

    private static void Collect(DropBoxItem.DropBoxInfo box)
    {
        var player = UserDB.instance;
        player.dropBoxInfo.Remove(box);
        // Other box types leave the list without raising a counter.
        if (box.boxType == GoldBox)
            player.resultDropBoxGold++;
        else if (box.boxType == SilverBox)
            player.resultDropBoxSilver++;
    }

    private static SceneObject? PlayAt(SceneObject? template, Vector3 position) =>
        Effects.PlayFxEffect(template, position, true, false, DefaultSeconds);

    /// <summary>
    /// With a pool, the copy goes back after the pool's own 2 seconds, and DefaultSeconds is not
    /// used. Without one, the effect plays for DefaultSeconds, but null comes back.
    /// </summary>
    private static SceneObject? PlayPooled(SceneObject? template, Vector3 position, bool isFlipped = false) =>
        Effects.PlayFxEffectPool(template, position, true, isFlipped, DefaultSeconds);

    /// <summary>
    /// Without a pool there is nothing to attach, so the effect stays where it was placed and does
    /// not follow the unit.
    /// </summary>
    private static SceneObject? PlayOn(Actor target, SceneObject? template, Vector3 position)
    {
        var effect = PlayPooled(template, position);
        effect.OrNull()?.Transform.SetParent(target.Transform);
        return effect;
    }
}
