/*
 * Shows text as a tooltip and returns its owner; screenPosition isn't used.
 */
namespace Carom.Game.Menu;

public partial class ShortMessage
{
    public static SceneObject Show(string text, Vector2 screenPosition = default) =>
        ToolTipMessage.SetMessage(text).Owner;
}
