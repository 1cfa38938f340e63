/*
 * Shows a message beside an icon chosen by the current run, and tells its opener when the player
 * closes it. Show creates the popup from its template under the given parent and hands the message
 * and callback to Init. The close button leads to OnCloseBtn, which runs the callback and then
 * destroys the popup.
 */
namespace Carom.Game.Modes;

/// <summary>Says why a run of battles ended, or cannot begin.</summary>
public sealed class AutomaticResultPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/AutomaticResultPopup";

    private Label desc = null!;
    private Sprite icon = null!;
    private Action? closeDelegator;

    public static void Show(SceneObject parent, string message, Action? onClose) =>
        CommonTools
            .AddChild<AutomaticResultPopup>(parent, TemplatePath, applyChildTransfrom: true)
            .Init(message, onClose);

    public void Init(string message, Action? onClose)
    {
        (closeDelegator, desc.Text) = (onClose, message);
        icon.SpriteName = UserDB.instance.autoMaticBattle.GetResultIcon();
        ChattingManager.CloseChattingPopup();
    }

    public void OnCloseBtn()
    {
        // The callback goes first, because teardown clears closeDelegator.
        closeDelegator?.Invoke();
        Owner.Destroy();
    }

    /// <summary>
    /// Only OnCloseBtn runs the callback; a popup torn down in another way ends without calling it.
    /// </summary>
    protected override void OnTeardown() => closeDelegator = null;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AutomaticResultPopup();
        return Dialog(
                "AutomaticResultPopup",
                Text("REPEAT_TITLE"),
                DialogSize.Small,
                Icon("Icon", out view.icon, "multi_icon_big_4", 110),
                Paragraph("Desc", out view.desc).Lines(2),
                PrimaryButton("CloseButton", Text("CLOSE"), view, nameof(OnCloseBtn)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
