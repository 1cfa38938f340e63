namespace Carom.Game.Units;

public partial class UnitArrangeSmallUI
{
    public static void Show(string templatePath, Action? onStart, Action? onClose) => onClose?.Invoke();

    public static void Close() { }
}
