/*
 * Adds tweens to the node's object and returns the node, so that motions chain with the other
 * builder calls. Fade, Zoom, Move and Spin each add their own tween through AddTween, and the
 * remaining motions are presets of these. Fade takes its alphas as given, whereas Zoom and Move
 * work out their ends in a WhenBuilt callback, from the scale or position found there. Paused goes
 * after the motions it should hold, because it disables just the tweens already on the object.
 */
namespace Carom.Game.Ui;

public sealed partial class Node
{
    /// <summary>Fades the node and everything in it from one alpha to another.</summary>
    public Node Fade(float from, float to, float seconds = 0.3f, float delay = 0, TweenStyle style = TweenStyle.Once)
    {
        // A node without a widget of its own, such as a group, fades through a panel.
        if (Object.Get<Widget>() == null)
            With<Panel>();
        var tween = AddTween<TweenAlpha>(seconds, delay, Easing.Linear, style);
        (tween.from, tween.to) = (from, to);
        return this;
    }

    public Node FadeIn(float seconds = 0.3f, float delay = 0) => Fade(0, 1, seconds, delay);

    public Node Blink(float seconds = 0.7f) => Fade(1, 0.35f, seconds, style: TweenStyle.PingPong);

    /// <summary>Tweens between two multiples of the node's own size.</summary>
    public Node Zoom(
        float from,
        float to,
        float seconds = 0.3f,
        float delay = 0,
        Easing easing = Easing.EaseOut,
        TweenStyle style = TweenStyle.Once
    )
    {
        // PopIn puts its curve on the object's last tween, so this must stay the last one that
        // Zoom adds.
        var tween = AddTween<TweenScale>(seconds, delay, easing, style);
        return WhenBuilt(target =>
        {
            // Multiplying keeps a mirrored node flipped: at rest (-1, 1, 1), a zoom from 0.5 to 1
            // runs from (-0.5, 0.5, 1) to (-1, 1, 1).
            var rest = target.Transform.LocalScale;
            (tween.from, tween.to) = (rest * new Vector3(from, from, 1), rest * new Vector3(to, to, 1));
        });
    }

    /// <summary>Grows from nothing, a little too far, and settles.</summary>
    public Node PopIn(float seconds = 0.3f, float delay = 0) =>
        Zoom(0, 1, seconds, delay)
            .Set(() => Object.GetAll<Tween>()[^1].Curve = Curve.Linear((0, 0), (0.8f, 1.12f), (1, 1)));

    public Node Pulse(float to = 1.08f, float seconds = 0.6f) =>
        Zoom(1, to, seconds, 0, Easing.EaseInOut, TweenStyle.PingPong);

    /// <summary>Tweens between two offsets from the node's own place.</summary>
    public Node Move(
        Vector2 from,
        Vector2 to,
        float seconds = 0.3f,
        float delay = 0,
        Easing easing = Easing.EaseOut,
        TweenStyle style = TweenStyle.Once
    )
    {
        var tween = AddTween<TweenPosition>(seconds, delay, easing, style);
        return WhenBuilt(target =>
        {
            // With the node at (40, 10), SlideIn(-200, 0) runs from (-160, 10) to (40, 10); z
            // stays as it was.
            var rest = target.Transform.LocalPosition;
            (tween.from, tween.to) = (rest + new Vector3(from, 0), rest + new Vector3(to, 0));
        });
    }

    public Node SlideIn(float fromX, float fromY, float seconds = 0.3f, float delay = 0) =>
        Move(new Vector2(fromX, fromY), Vector2.Zero, seconds, delay);

    public Node Bob(float rise = 8, float seconds = 0.6f) =>
        Move(Vector2.Zero, new Vector2(0, rise), seconds, 0, Easing.EaseInOut, TweenStyle.PingPong);

    /// <summary>Turns clockwise without end.</summary>
    public Node Spin(float secondsPerTurn = 1) =>
        Set(() =>
            AddTween<TweenRotation>(secondsPerTurn, 0, Easing.Linear, TweenStyle.Loop).to = new Vector3(0, 0, -360)
        );

    /// <summary>Keeps the node's tweens from running until code plays them.</summary>
    public Node Paused() => Set(() => Object.GetAll<Tween>().ForEach(tween => tween.Enabled = false));

    private T AddTween<T>(float seconds, float delay, Easing easing, TweenStyle style)
        where T : Tween, new() =>
        Object.Add<T>(tween =>
            (tween.Duration, tween.Delay, tween.Method, tween.Style) = (seconds, delay, easing, style)
        );
}
