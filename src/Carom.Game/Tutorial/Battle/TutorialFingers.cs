using System.Numerics;

namespace Carom.Game.Tutorial;

/// <summary>The hands that battle tutorials point with: one over a unit on the field, one that drags a dock icon.</summary>
public static class TutorialFingers
{
    private const float FieldFingerHeight = 195;
    private const float FieldFingerSize = 1.4f;

    // The battle's own marker over the chosen unit stands where the finger would; the finger stands beside it and
    // leans in, so that neither covers the other.
    private const float FieldFingerAside = 80;
    private const float FieldFingerLean = -30;

    /// <summary>One tap's lift, back along the leaning finger.</summary>
    private static readonly Vector3 FieldFingerTap = new(20, 35, 0);

    /// <summary>Taps at the unit it stands beside, on the field; so it is a picture of the world.</summary>
    [Template(BattleTutorialController.FingerGuideTemplate)]
    private static SceneObject FieldFinger()
    {
        var root = new SceneObject("FingerGuide");
        var hand = new SceneObject("Hand", root.Transform);
        var picture = hand.Add<SpriteRenderer>();
        picture.SetSprite(Theme.Atlas, "tutorial_finger");
        picture.Scale = new Vector3(FieldFingerSize, -FieldFingerSize, 1);
        var rest = new Vector3(FieldFingerAside, FieldFingerHeight, -6);
        hand.Transform.LocalPosition = rest;
        hand.Transform.LocalEulerAngles = new Vector3(0, 0, FieldFingerLean);
        hand.Add<TweenPosition>(tap =>
        {
            (tap.from, tap.to) = (rest, rest + FieldFingerTap);
            (tap.Duration, tap.Style, tap.Method) = (0.5f, TweenStyle.PingPong, Easing.EaseInOut);
        });
        return root;
    }

    /// <summary>Drags up from a dock icon; the lesson sets where to and when, and restarts it.</summary>
    [Template(BattleTutorialController.DragFingerTemplate)]
    private static SceneObject DockFinger() =>
        Icon("FingerGuide2", "tutorial_finger", 72)
            .Front(3)
            .With<TweenPosition>(drag =>
            {
                (drag.from, drag.to) = (new Vector3(0, 10, -70), new Vector3(-50, 200, -70));
                (drag.Duration, drag.Style, drag.Method) = (1, TweenStyle.Loop, Easing.EaseInOut);
            })
            .With<TweenAlpha>(fade =>
            {
                (fade.from, fade.to, fade.Duration, fade.Style) = (1, 0, 1, TweenStyle.Loop);
                fade.Curve = Curve.Linear((0, 0), (0.7f, 0), (1, 1));
            })
            .Build();
}
