namespace Carom.Game.Battle;

/// <summary>
/// A stone on the field that the player's units can knock into a giant boss: it rolls off, and a boss part that it
/// meets takes its power as a blow. It rests again once it slows down, or after seven seconds on the move.
/// </summary>
public sealed class BossStoneObj : Actor
{
    public const string IdleClip = "BossStone_idle";
    public const string RollClip = "BossStone_go";

    private const int RestingSpeed = 2;

    public string aniSpriteIdle = IdleClip;
    public string aniSpriteGo = RollClip;
    public string bossAttackEffectName = "";
    public new int power;
    public bool moveobj;

    public void SetCharacterHDirection(float dir)
    {
        if (aniSprite != null)
            aniSprite.Scale = aniSprite.Scale with { X = Math.Abs(aniSprite.Scale.X) * (dir < 0 ? -1 : 1) };
    }

    public void StopMove()
    {
        PlayAnimation(aniSpriteIdle);
        moveobj = false;
    }

    public override void _OnCollisionEnter(SceneObject? collideObject, Vector3 contactPoint, Vector3 contactNormal)
    {
        if (Battle.curAttackSide != TeamSide.UserTeam)
            return;
        movingTime = 0;
        if (collideObject.OrNull()?.Get<Actor>() is not { } other)
            return;
        SetCharacterHDirection((float)(other.GetCenterPos().X - GetCenterPos().X));
        PlayAnimation(aniSpriteGo);
        moveobj = true;
        if (other is not BossParts)
            return;
        other.Damage(null, AttackType.AttackType_Collision, power, new AttackInfo(), false);
        EffectManager.instance.PlayFxEffect(bossAttackEffectName, contactPoint, true);
    }

    protected override void OnStarted()
    {
        aniSprite = Get<AnimatedSprite>();
        PlayAnimation(aniSpriteIdle);
    }

    /// <remarks>Replaces the actor's own step: the stone is not a unit, and stops by its own rules.</remarks>
    protected override void OnFixedStep()
    {
        movingTime += CommonTools.GetFixedDeltaTime();
        if (GetVelocity().Length() < RestingSpeed && moveobj)
        {
            SetVelocity(FixedVector2.Zero);
            Invoke(nameof(StopMove), 0);
        }
        else if (movingTime > LongestMove && moveobj)
            Invoke(nameof(StopMove), 0);
    }
}
