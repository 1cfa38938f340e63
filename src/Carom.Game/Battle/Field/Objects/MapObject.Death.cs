/*
 * Takes a map object from its last hit to its removal or return. Die is the way in: it runs OnDie
 * for the effects, the fade and the bomb, then tells the battle and the team, and last deals with
 * switch towers. An ordinary object stays faded out, while a switch tower is handed to its switch
 * component and fades in again at the end of Explosion. The fade and the title run as routines, so
 * they go on after Die has returned.
 */
using System.Collections;

namespace Carom.Game.Battle;

public partial class MapObject
{
    private const float PushPerBombPower = 1000;
    private const float FadeInSeconds = 0.5f;
    private const float FlagDelay = 1;
    private const float FlagSeconds = 2;

    public SceneObject? destroyFxEffectPrefab;
    public Vector3 destroyFxEffectoffset;
    public float deathAlphaTime = 1;
    public bool destroyBomb;

    /// <summary>The damage is a percent of the victim's maximum hit points.</summary>
    public float bombRadius = 500,
        bombPower = 100,
        bombDamagePercent = 10;
    public int bombMaxDamage = 2000;
    public Fixed xBombRadius,
        xBombPower,
        xBombDamagePercent;

    /// <summary>Clear it to keep the next destruction from being announced.</summary>
    public bool isShowDestroyMsg = true;
    public Vector3 debugPoint;

    private TweenAlpha? FlagFade => Transform.Find(MapObjectSwitchType.FlagName)?.Get<TweenAlpha>();

    public int GetBombMaxDamage() => bombMaxDamage;

    public override void Die()
    {
        // An object that is already dead must not report its fall or blow up twice;
        // resetSwitchMapObject clears the mark.
        if (isDead)
            return;
        OnDie();
        hp = 0;
        // A switch tower changes sides instead of falling, so the battle is not told of a death.
        if (!IsSwitch)
            ReportFall();
        team.OrNull()?.ActorDied(this);
        if (IsSwitch && mapObjectSwitchComponent != null)
        {
            mapObjectSwitchComponent.DestroyTower(Owner);
            showDestroyMsg();
        }
        // The silence lasts for one destruction. By now showDestroyMsg has read the flag, so it
        // can be set back.
        isShowDestroyMsg = true;
        PlayAnimation("dead");
    }

    public override void OnDie()
    {
        // The flash and the fade both write the sprite's colour, so the flash has to stop before
        // Explosion starts.
        StopHitFlash();
        Battlefield.PlayAt(destroyFxEffectPrefab, bottomPos + destroyFxEffectoffset);
        Get<Collider>()?.Enabled = false;
        StartRoutine(Explosion());
        if (destroyBomb)
            Blast();
        base.OnDie();
        // A switch tower comes back and keeps its display.
        if (!IsSwitch)
            actorHUD.OrNull()?.Owner.SetActive(false);
    }

    /// <summary>Stands a fallen switch tower up again, whole and on no side.</summary>
    public void resetSwitchMapObject()
    {
        ReAwake();
        isDead = false;
    }

    /// <summary>Fades the object out; a switch tower then comes back.</summary>
    public IEnumerator Explosion()
    {
        // Without a sprite there is nothing to fade: the skeleton vanishes at once and the routine
        // ends.
        if (sprite == null)
        {
            GetInChildren<SkeletonRenderer>()?.Owner.SetActive(false);
            yield break;
        }
        if (FlagFade.OrNull() is { } flag)
        {
            flag.Play(forward: true);
            flag.Reset();
        }
        // Waits for the whole fade, since ShowMapObject would otherwise brighten the sprite while
        // it is still being dimmed.
        yield return FadeOut();
        if (IsSwitch)
            ShowMapObject();
    }

    public void ShowMapObject()
    {
        var fade = Owner.GetOrAdd<SpriteTweenAlpha>();
        fade.Duration = FadeInSeconds;
        fade.Play(forward: true);
        fade.Reset();

        if (FlagFade.OrNull() is not { } flag)
            return;
        (flag.Delay, flag.Duration) = (FlagDelay, FlagSeconds);
        // Runs backwards, undoing the forward play in Explosion, after a second's delay.
        flag.Play(forward: false);
    }

    public void showDestroyMsg()
    {
        if (isShowDestroyMsg)
            StartRoutine(showTitle(killer, originalKiller));
    }

    /// <summary>Names the unit that brought this object down.</summary>
    public IEnumerator showTitle(Actor? killer, Character? originalKiller)
    {
        if (killer == null || killer is not Character unit)
            yield break;
        // When the killer is of the object's own side and an original killer is known, that one is
        // named instead: a unit knocked into its own tower does not get the credit.
        bool wasPushed = team != null && killer.side == team.side && originalKiller != null;
        MapObjectKillerNotice.Show(
            wasPushed ? originalKiller! : unit,
            IsSwitch ? "TOWER_KILLER_NOTICE2" : "TOTEM_KILLER_NOTICE"
        );
    }

    /// <summary>
    /// Blast reads radius and damage from these copies, so a change to the floats needs another
    /// call before it counts there.
    /// </summary>
    private protected void FixBombValues() =>
        (xBombRadius, xBombPower, xBombDamagePercent) = (
            bombRadius.asXnum(),
            bombPower.asXnum(),
            bombDamagePercent.asXnum()
        );

    private protected IEnumerator FadeOut()
    {
        var footing = Transform.Find("Base")?.Get<SpriteRenderer>();
        // With a time of 1, a quarter of a second in gives an alpha of 0.75. A time of 0 skips the
        // loop, and with it the division.
        for (float elapsed = 0; elapsed < deathAlphaTime; elapsed += CommonTools.GetDeltaTime())
        {
            SetAlpha(1 - elapsed / deathAlphaTime);
            yield return null;
        }
        // The loop ends before it has drawn an alpha of exactly 0.
        SetAlpha(0);

        void SetAlpha(float alpha)
        {
            sprite.OrNull()?.Color = sprite!.Color.WithAlpha(alpha);
            footing.OrNull()?.Color = footing!.Color.WithAlpha(alpha);
        }
    }

    private void ReportFall()
    {
        Battle.NotifyActorDie(this);
        team.OrNull()?.mainMapObject.OrNull()?.Transform.Find("CommandCenterArrow(Clone)")?.Owner.SetActive(false);
        // Just the fall of the ComTeam's tornado totem goes on from here: the tornado object
        // passes from the red team to the blue one.
        if (towerType != TowerType.TotemForTornado || side != TeamSide.ComTeam)
            return;
        Battle.redTeam.isContainTornadoObj.OrNull()?.MoveTo(Battle.blueTeam);
        showDestroyMsg();
    }

    private void Blast()
    {
        var center = GetCenterPos();
        foreach (var actor in Battle.GetActors(side, true, false).Concat(Battle.GetActors(side, true, true)))
        {
            if (actor == this || actor.Get<Collider>() is not { } body)
                continue;
            var way = actor.GetCenterPos() - center;
            // Normalize turns way into a unit vector and returns its former length.
            var distance = way.Normalize();
            debugPoint = (center + way * xBombRadius).asVector3(actor.Transform.LocalPosition.Z);
            // The point on the blast's rim towards the actor decides for those whose centre lies
            // outside. With a radius of 500, a body centred 540 away and reaching 60 to each side
            // contains the rim point and is hit; at 570 its near edge is at 510 and it is spared.
            // The point takes the actor's own depth, so that a difference in height does not
            // decide.
            if (distance > xBombRadius && !body.Bounds.Contains(debugPoint))
                continue;
            Attack(actor, AttackType.AttackType_Bomb, default, xBombDamagePercent);
            b2Physics.instance.physics.AddExplosionForce(
                actor,
                (bombPower * PushPerBombPower).asXnum(),
                center,
                xBombRadius
            );
        }
    }
}
