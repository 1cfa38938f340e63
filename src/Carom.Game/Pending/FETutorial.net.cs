/*
 * Keeps the tutorial's tap lock, which is null until one is set.
 */
namespace Carom.Game.Tutorial;

public partial class FETutorial
{
    public TutorialTapLock? tapLock { get; set; }
}
