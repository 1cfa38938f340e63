/*
 * Accepts a request to release the temporary tap lock, changing nothing.
 */
namespace Carom.Game.Tutorial;

public partial class TutorialTapLock : Behaviour
{
    public void ReleaseTemporaryLock(bool isRelease) { }
}
