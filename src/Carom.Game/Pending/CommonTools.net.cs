/*
 * Shows the full-character text through the ordinary single-argument MessageBox.
 */
namespace Carom.Game.Core;

public static partial class CommonTools
{
    public static void MessageBoxFullCharacter(string text) => MessageBox(text);
}
