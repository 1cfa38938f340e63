/*
 * Builds the lock's prefab: five equal tappable boxes whose colliders go straight into the fields
 * of the new lock, which is then attached to their group. TapLockObj messages the owner of its
 * parent, so the boxes must stay direct children of that group.
 */
namespace Carom.Game.Tutorial;

public sealed partial class TutorialTapLock
{
    public const string TemplatePath = "Prefabs/Common/TapLockObject";

    /// <summary>In front of every screen and popup, and behind the skip button and its question.</summary>
    public const float Distance = 300;

    /// <summary>
    /// SetHoleRect shifts boxes by half of this, so it must stay large enough to cover the screen
    /// beyond any hole.
    /// </summary>
    private const float BlockerSize = 6000;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new TutorialTapLock();
        return Group(
                "TapLockObject",
                Blocker("Top", out view.t),
                Blocker("Bottom", out view.b),
                Blocker("Left", out view.l),
                Blocker("Right", out view.r),
                Blocker("Entire", out view.entire)
            )
            .With(view)
            .Build();
    }

    private static Node Blocker(string name, out BoxCollider box) =>
        Socket(name, BlockerSize, BlockerSize).Front(Distance).Tappable().With<TapLockObj>().Out(out box);
}
