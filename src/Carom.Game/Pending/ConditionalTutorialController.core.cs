/*
 * Answers that no conditional tutorial is active, whatever the game's state.
 */
namespace Carom.Game.Tutorial;

public partial class ConditionalTutorialController
{
    public static bool IsActive() => false;
}
