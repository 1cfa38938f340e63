/*
 * Plays an announcement as a chain of tween callbacks. SetReward fills the slot and starts the
 * drop, the end of the drop plays the halo forward, the halo's first end plays it backward, and
 * its second end hides the object. Both ends of the halo arrive at OnTweenEnd, which tells them
 * apart by isForward.
 */
namespace Carom.Game.Battle;

/// <summary>A reward of a siege that has just been earned: it drops from the gauge, flares and is gone.</summary>
public sealed class GuildReward : Behaviour
{
    private EnterRewardSlot rewardSlot = null!;
    private SceneObject additives = null!;
    private TweenPosition pos = null!;
    private TweenScale additivesScale = null!;
    private TweenAlpha additivesAlpha = null!;
    /// <summary>
    /// True from SetReward until the halo has flared up, then false while it fades; it also gives
    /// Flare its direction.
    /// </summary>
    private bool isForward;

    /// <summary>
    /// Starts hidden with its tweens paused, so nothing moves until SetReward.
    /// </summary>
    public static Node Layout(string name)
    {
        var view = new GuildReward();
        return Group(
                name,
                RewardSlot("Slot", out view.rewardSlot, Theme.LargeIcon),
                Halo("Additives", Theme.Gold, 160)
                    .Alpha(0)
                    .Zoom(0.5f, 1.2f)
                    .FadeIn()
                    .OnFinished(view, nameof(OnTweenEnd))
                    .Paused()
                    .Out(out view.additives)
                    .With(out view.additivesScale)
                    .With(out view.additivesAlpha)
            )
            .Move(Vector2.Zero, new Vector2(0, -100), 0.4f)
            .OnFinished(view, nameof(OnTweenPositionEnd))
            .Paused()
            .With(out view.pos)
            // A passing announcement: the panel above keeps the gauge solid while the reward drops over the field.
            .With<SolidWhileShown>()
            .Hidden()
            .With(view);
    }

    public void SetReward(GiftType type, int value)
    {
        Owner.SetActive(true);
        rewardSlot.UpdateRewardSlot(type, value);
        isForward = true;
        CommonTools.TweenReplay(pos);
    }

    private void OnTweenPositionEnd() => Flare();

    private void OnTweenEnd()
    {
        if (!isForward)
        {
            Owner.SetActive(false);
            return;
        }
        // Must change before Flare, which reads it; otherwise the halo would play forward again.
        isForward = false;
        Flare();
    }

    private void Flare()
    {
        additives.SetActive(true);
        additivesScale.Play(isForward);
        additivesAlpha.Play(isForward);
    }
}
