/*
 * Reports no tutorial in progress and sends clear checks to Unbuilt.Hook, without the timing.
 */
namespace Carom.Game.Tutorial;

public partial class TutorialManager : MonoSingleton<TutorialManager>
{
    public bool IsPlaying() => false;

    public void ClearCheck<T>(TutorialData.ClearCheckTiming checkTiming) => Unbuilt.Hook("tutorial");
}
