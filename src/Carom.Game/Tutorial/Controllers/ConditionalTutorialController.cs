/*
 * Static entry points for the feature tutorials' controller, each closing an inherited generic
 * helper over this class.
 */
namespace Carom.Game.Tutorial;

/// <summary>Runs the tutorials that introduce a feature when the player first can use it.</summary>
public sealed partial class ConditionalTutorialController : UnscriptedTutorial
{
    public static ConditionalTutorialController inst => _Instance<ConditionalTutorialController>();

    public static new void Destroy() => _Destroy<ConditionalTutorialController>();

    public static bool IsActive() => _IsActive<ConditionalTutorialController>();

    public static bool IsActiveAndPlaying(int tutorial_id) =>
        _IsActiveAndPlaying<ConditionalTutorialController>(tutorial_id);

    public static bool TutorialStart()
    {
        if (!_TutorialStart<ConditionalTutorialController>())
            return false;
        // Reached only after a successful start: locking before the check would leave the player
        // without controls when the start is refused.
        inst.UserControllLock();
        return true;
    }
}
