/*
 * Reports no first tutorial: the instance is null and both state checks are false.
 */
namespace Carom.Game.Tutorial;

public partial class FETutorial : Behaviour
{
    public static FETutorial? inst => null;

    public static bool IsActive() => false;

    public bool IsPlaying() => false;
}
