/*
 * Switches a snowball between resting and rolling. Touching an actor turns the sprite toward it
 * and sets moveobj, and a boss part also takes damage; OnFixedStep then calls StopMove once the
 * ball is slow or has rolled longer than LongestMove.
 */
namespace Carom.Game.Battle;

/// <summary>A great snowball. It is harmless to units, who roll it into a raid boss.</summary>
public sealed class IceBallObj : Actor
{
    public const string IdleClip = "Snowball_idle";
    public const string RollClip = "Snowball_go";

    private const int RestingSpeed = 2;

    public new int power;
    public bool moveobj;

    public void SetCharacterHDirection(float dir)
    {
        // Abs discards the present sign, so repeated calls in one direction do not flip the sprite
        // back and forth. A dir of 0 counts as positive.
        if (Get<SpriteRenderer>() is { } sprite)
            sprite.Scale = sprite.Scale with { X = Math.Abs(sprite.Scale.X) * (dir < 0 ? -1 : 1) };
    }

    public void StopMove()
    {
        PlayAnimation(IdleClip);
        moveobj = false;
    }

    public override void _OnCollisionEnter(SceneObject? collideObject, Vector3 contactPoint, Vector3 contactNormal)
    {
        // Stands before the actor test, so any contact, even with something that is no actor,
        // restarts the time limit.
        movingTime = 0;
        if (collideObject.OrNull()?.Get<Actor>() is not { } other)
            return;
        SetCharacterHDirection((float)(other.GetCenterPos().X - GetCenterPos().X));
        PlayAnimation(RollClip);
        moveobj = true;
        if (other is not BossParts)
            return;
        other.Damage(null, AttackType.AttackType_Collision, power);
        Battlefield.PlayAt("DestroyEffect_Snow", contactPoint);
    }

    protected override void OnStarted() => PlayAnimation(IdleClip);

    protected override void OnFixedStep()
    {
        movingTime += CommonTools.GetFixedDeltaTime();
        if (!moveobj)
            return;
        bool isSpent = GetVelocity().Length() < RestingSpeed;
        if (isSpent)
            SetVelocity(FixedVector2.Zero);
        if (isSpent || movingTime > LongestMove)
            Invoke(nameof(StopMove), 0);
    }
}
