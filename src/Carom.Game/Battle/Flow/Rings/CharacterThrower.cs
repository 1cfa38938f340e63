namespace Carom.Game.Battle;

/// <summary>A sling with a clip for each degree of strain, and one for the release.</summary>
public sealed class CharacterThrower : FXCharacterThrower
{
    private AnimatedSprite ani => Get<AnimatedSprite>()!;

    public override void Scale(float power)
    {
        base.Scale(power);
        string clip =
            Share(power) < idleScale ? "idle"
            : Share(power) < readyScale ? "ready"
            : "ready2";
        if (!isReleased && !ani.IsPlaying(clip))
            ani.Play(clip);
    }

    public override void ReleaseThrower()
    {
        base.ReleaseThrower();
        ani.Play(ReleaseClip);
    }

    protected override void OnWake() => ani.ClipFinished = AnimationCompleteDelegate;
}
