/*
 * On waking, the ends, duration, style and easing set here are copied into the object's
 * TweenPosition, so later changes to these fields do not reach the tween.
 */
namespace Carom.Game.Ui;

/// <summary>Slides its object in, and out again, after which it switches an object off.</summary>
public sealed class TweenPositionActionEndInActive : Behaviour
{
    public Vector3 vFrom;
    public Vector3 vTo;
    public float fDuration;
    public Easing method;
    public TweenStyle style;

    private TweenPosition twPos => Owner.GetOrAdd<TweenPosition>();

    public void OnPlayAction(SceneObject? sender)
    {
        Owner.SetActive(true);
        // Drops the handler left by an earlier close, which would otherwise switch its target off
        // when this opening slide ends.
        twPos.OnFinished = null;
        CommonTools.TweenReplay(twPos);
    }

    public void OnCloseAction(SceneObject target)
    {
        twPos.OnFinished = _ => ObjectInActive(target);
        CommonTools.TweenReplay(twPos, foward: false);
    }

    public void ObjectInActive(SceneObject target) => target.SetActive(false);

    protected override void OnWake() =>
        (twPos.from, twPos.to, twPos.Duration, twPos.Style, twPos.Method) = (vFrom, vTo, fDuration, style, method);
}
