/*
 * Play notes the unit and the starting place and starts the clip, whose frame event, hooked up in
 * OnWake, starts the flight routine. The routine moves, shrinks and fades the sprite for two
 * seconds and then destroys the object.
 */
using System.Collections;

namespace Carom.Game.Battle;

/// <summary>Plays a sprite clip over a unit. At the clip's event it flies into the unit's health bar and fades.</summary>
public sealed class BuffStateEffect : Behaviour
{
    private const float FlightSeconds = 2;

    private AnimatedSprite sprite = null!;
    private Character? target;
    private Vector3 playStartPos;

    public void Play(string clipName, Character unit)
    {
        (target, playStartPos) = (unit, Transform.Position);
        sprite.Play(clipName);
    }

    protected override void OnWake() => (sprite = Owner.GetOrAdd<AnimatedSprite>()).FrameEvent = DisappearAnimation;

    private void DisappearAnimation(AnimatedSprite source, SpriteClip clip, int frame) =>
        StartRoutine(TransitionAnimation());

    private IEnumerator TransitionAnimation()
    {
        // Read once, as the flight begins. With no unit or no health bar, the goal is the starting
        // place and the sprite fades where it is.
        var goal = target != null && target.actorHUD != null ? target.actorHUD.Transform.Position : playStartPos;
        for (float elapsed = 0; elapsed < FlightSeconds; elapsed += Time.Delta)
        {
            float progress = elapsed / FlightSeconds;
            // Scales what the last frame left, so the shrinking compounds: steps at progress 0.1
            // and 0.2 leave 0.9 * 0.8 = 0.72.
            Transform.LocalScale *= 1 - progress;
            sprite.Color *= 1 - progress;
            Transform.Position = playStartPos.LerpTo(goal, progress).WithZ(0);
            yield return null;
        }
        Owner.Destroy();
    }
}
