namespace Carom.Game.Units;

/// <summary>
/// The team arrangement as a popup over another screen, such as a battle's ready phase: the board, the list and a
/// start button whose meaning the opener gives. One is open at a time.
/// </summary>
public sealed partial class UnitArrangeSmallUI : Behaviour
{
    public const string TemplatePath = "Prefabs/UnitArrangeSmallUI";

    public SceneObject buttonPanel = null!;
    public UnitInventory unitInventory = null!;

    private static Action? closeDelegate;
    private static Action? startDelegate;

    // Not a SingleWindow: its callbacks belong to the class, and a replaced window's teardown would clear the new ones.
    public static UnitArrangeSmallUI? instance { get; private set; }

    public static UnitArrangeSmallUI? Show(Action? onClose, Action? onStart) => Show(TemplatePath, onClose, onStart);

    public static UnitArrangeSmallUI? Show(string templatePath, Action? onClose, Action? onStart)
    {
        if (CommonTools.PopupParent().OrNull() is not { } parent)
            return null;
        var popup = CommonTools.AddChild<UnitArrangeSmallUI>(parent, templatePath, applyChildTransfrom: true);
        // It stands in the room between a menu screen's bars, clear of the top bar's purse.
        MenuMetrics.LowerUnderTheTopBar(popup.Transform);
        (closeDelegate, startDelegate) = (onClose, onStart);
        return popup;
    }

    public static void Close()
    {
        instance.OrNull()?.Owner.Destroy();
        instance = null;
    }

    public void OnStartButtonClick() => startDelegate?.Invoke();

    public void OnCloseButtonClick()
    {
        var onClose = closeDelegate;
        Owner.Destroy();
        onClose?.Invoke();
    }

    protected override void OnWake() => instance = this;

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
        (closeDelegate, startDelegate) = (null, null);
    }
}
