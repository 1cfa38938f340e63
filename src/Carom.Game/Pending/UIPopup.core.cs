/*
 * Serves as a popup answer handler for logging in again, ignoring the answer.
 */
namespace Carom.Game.Scenes;

public partial class UIPopup : Behaviour
{
    public static void OnOkReLogin(UIPopupState state) { }
}
