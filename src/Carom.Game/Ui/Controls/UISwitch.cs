/*
 * Swaps two objects in view. Initialize comes first: it hands out the roles and makes both tweens
 * report to the switch's own object. Switching then replays the incoming tween, and the outgoing
 * one in reverse, and the tween that takes longest calls OnEndSwitching, which hides the outgoing
 * object and trades the roles for the next switch.
 */
namespace Carom.Game.Ui;

/// <summary>Alternates between two objects: one comes in by its tween while the other leaves by its own.</summary>
public sealed class UISwitch : Behaviour
{
    public SceneObject objA = null!;
    public SceneObject objB = null!;

    private SceneObject? appearObject;
    private SceneObject? disappearObject;

    private Tween? appearObjTween => appearObject.OrNull()?.Get<Tween>();
    private Tween? disappearObjTween => disappearObject.OrNull()?.Get<Tween>();

    /// <summary>Makes A the object in view.</summary>
    public void Initialize(bool doSetActiveState)
    {
        if (doSetActiveState)
        {
            objA.SetActive(true);
            objB.SetActive(false);
        }
        (disappearObject, appearObject) = (objA, objB);
        appearObjTween.OrNull()?.eventReceiver = Owner;
        disappearObjTween.OrNull()?.eventReceiver = Owner;
    }

    public void Switching()
    {
        OnStartSwitching();
        var tweens = new[] { appearObjTween, disappearObjTween }.OfType<Tween>().ToList();
        var longest = tweens.MaxBy(tween => tween.Duration);
        // With durations of 0.2 and 0.3 only the second tween reports; on a tie MaxBy takes the
        // first, the appearing one. The other's call is cleared because it may remain from the
        // previous switch, and a second call would trade the roles back.
        tweens.ForEach(tween => tween.callWhenFinished = tween == longest ? nameof(OnEndSwitching) : null);
        if (longest == null)
            OnEndSwitching();
    }

    public void OnStartSwitching()
    {
        appearObject.OrNull()?.SetActive(true);
        if (appearObjTween != null)
            CommonTools.TweenReplay(appearObjTween);
        if (disappearObjTween != null)
            CommonTools.TweenReplay(disappearObjTween, foward: false);
        else
            disappearObject.OrNull()?.SetActive(false);
    }

    public void OnEndSwitching()
    {
        disappearObject.OrNull()?.SetActive(false);
        (appearObject, disappearObject) = (disappearObject, appearObject);
    }
}
