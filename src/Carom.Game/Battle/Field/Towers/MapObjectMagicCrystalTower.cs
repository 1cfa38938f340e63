/*
 * Answers an ultimate skill whose id is in affectultimateskillids with a ring effect and a buff
 * for the caster's team. OnPostUltimateSkill starts the animation and the ring, waits for setAlpha
 * and then for onBuff, which attaches the buffs. setAlpha only waits and raises startAlpha; the
 * fading is done by OnFrame, alongside onBuff's waiting. OnStarted looks up the ring's tween and
 * renderer where they are not already set.
 */
using System.Collections;

namespace Carom.Game.Battle;

/// <summary>A crystal that answers certain ultimate skills by buffing the caster's team around itself.</summary>
public sealed class MapObjectMagicCrystalTower : MapObject
{
    public const string CastState = "MapObject_Tower_MagicCrystalCast";

    private const string RingPath = RangeMarker.Path + "/" + RangeMarker.Line;
    private const float RingUnit = 140;
    private const float DistanceWeight = 0.6f;
    private const float GlowSeconds = 1.8f;
    private const float ChargeSeconds = 1.5f;
    private const float RestSeconds = 0.8f;
    private const float FirstFadePause = 0.01f;
    private const float FadeStep = 0.02f;
    private const float FadeQuickening = 0.002f;

    private static readonly Vector2 RingShape = new(0.8f, 0.5f);
    private static readonly Color RingColor = Theme.CrystalRing;

    public int range;
    /// <summary>
    /// Serves as a template: onBuff copies its type, value and duration, and takes side and
    /// character id from each unit.
    /// </summary>
    public Buff buff = new(BuffType.Power, 0, 0, TeamSide.None);
    public int[] affectultimateskillids = [];
    public AffectTeam affectTeam;
    public TweenScale? fx_areaScale;
    public Renderer? fx_areaAlpha;

    private bool startAlpha;
    private float updateTime = 0.05f;
    private float alphaTime;

    public enum AffectTeam
    {
        ComTeamOnly,
        UserTeamOnly,
        EveryTeam,
    }

    public override IEnumerator OnPostUltimateSkill(Actor owner, GameDB.UltimateSkillInfo info)
    {
        if (!affectultimateskillids.Contains(info.id))
            yield break;
        Battlefield.Follow(Transform);
        Get<Animator>()?.Play(CastState);
        SoundManager.instance.Play("REINFORCE");
        if (fx_areaScale != null)
        {
            fx_areaScale.Reset();
            // A range of 280 gives 280 / 140 = 2 times the ring shape, so a scale of 1.6 by 1.
            fx_areaScale.to = (range / RingUnit * RingShape).WithZ(1);
            // The last fade left the ring's alpha at 0, so the colour is set again before each
            // showing.
            fx_areaAlpha.OrNull()?.Material.SetColor(Material.TintColorName, RingColor);
            fx_areaScale.Play(forward: true);
        }
        // Only this path raises startAlpha, so OnFrame can rely on the renderer being there.
        if (fx_areaAlpha != null)
            yield return setAlpha();
        yield return onBuff(owner);
    }

    protected override void OnStarted()
    {
        if (fx_areaScale != null)
            fx_areaScale.Enabled = false;
        else
            fx_areaScale = Transform.Find(RingPath)?.Get<TweenScale>();
        if (fx_areaAlpha == null)
            fx_areaAlpha = Transform.Find(RingPath)?.Get<Renderer>();
    }

    protected override void OnFrame()
    {
        if (!startAlpha)
            return;
        var ring = fx_areaAlpha!.Material;
        var color = ring.GetColor(Material.TintColorName);
        if (color.A <= 0)
            startAlpha = false;
        else if (alphaTime <= updateTime)
            alphaTime += CommonTools.GetDeltaTime();
        else
        {
            // Each step takes 0.02 off the alpha and shortens the next pause by 0.002. From a
            // first pause of 0.01 the pause drops below zero after about six steps, and from then
            // on each frame takes a step until the alpha reaches 0.
            ring.SetColor(Material.TintColorName, color.WithAlpha(Math.Max(0, color.A - FadeStep)));
            (alphaTime, updateTime) = (0, updateTime - FadeQuickening);
        }
    }

    private IEnumerator setAlpha()
    {
        yield return WaitFor.Seconds(GlowSeconds);
        (alphaTime, updateTime, startAlpha) = (0, FirstFadePause, true);
    }

    private IEnumerator onBuff(Actor owner)
    {
        yield return WaitFor.Seconds(ChargeSeconds);
        // The caster's side is tested only here, so the waits run for either side.
        if (Answers(owner.side))
            foreach (var unit in Battlefield.UnitsOf(owner.side).Where(IsInReach))
                unit.AttachBuff(new(buff.type, buff.value, buff.turn_duration, unit.side, unit.characterId));
        yield return WaitFor.Seconds(RestSeconds);
        // The caster may have been destroyed during the waits, in which case the view is not
        // handed back to it.
        if (owner != null)
            Battlefield.Follow(owner.Transform);
        yield return null;
    }

    /// <summary>
    /// The weight stretches the reach beyond the plain range: with a range of 60, a unit 100 away
    /// is just inside, as 100 * 0.6 = 60.
    /// </summary>
    private bool IsInReach(Character unit) =>
        Vector3.Distance(unit.ui_centerPos, Transform.Position) * DistanceWeight <= range;

    private bool Answers(TeamSide caster) =>
        (affectTeam, caster)
            is
                (AffectTeam.EveryTeam, _)
                or
                (AffectTeam.UserTeamOnly, TeamSide.UserTeam)
                or
                (AffectTeam.ComTeamOnly, TeamSide.ComTeam);
}
