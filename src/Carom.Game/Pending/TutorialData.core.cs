/*
 * Numbers its timings explicitly, so reordering members leaves their values unchanged.
 */
namespace Carom.Game.Tutorial;

public partial class TutorialData
{
    public enum ClearCheckTiming
    {
        AppearNewScene = 2,
        OpenCommonPopup = 83,
        CloseCommonPopup = 84,
    }
}
