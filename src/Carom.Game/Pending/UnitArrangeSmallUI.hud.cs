/*
 * Reports the team screen to Unbuilt.Screen and calls onClose before Show returns; onStart isn't
 * called.
 */
namespace Carom.Game.Units;

public partial class UnitArrangeSmallUI
{
    public static void Show(string templatePath, Action? onClose, Action? onStart)
    {
        Unbuilt.Screen("Team");
        onClose?.Invoke();
    }

    public static void Close() { }
}
