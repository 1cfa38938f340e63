/*
 * Asks for a repair choice and reports it once, on closing. Each button records its answer in
 * state and closes the window, and OnClose passes that state to the callback given to Show.
 */
namespace Carom.Game.Modes;

/// <summary>Asks how to repair: this tower alone for silver, or all damaged towers for honour.</summary>
public sealed partial class PVPWarRepairPopupUI : SingleWindow<PVPWarRepairPopupUI>
{
    public const string TemplatePath = "Prefabs/PVPWarRepairPopupUI";

    public delegate void OkClickDelegate(UIPopupState state);

    public OkClickDelegate? mOkDelegate;
    public Label msgLabel = null!;
    /// <summary>
    /// Starts as CANCEL, so closing without a choice reports that, and the tower then sends no
    /// request.
    /// </summary>
    public UIPopupState state = UIPopupState.CANCEL;

    public static PVPWarRepairPopupUI Show(string message, OkClickDelegate onClose, SceneObject? parent = null)
    {
        var popup = Open(TemplatePath, parent.OrNull()?.Transform);
        popup.mOkDelegate = onClose;
        popup.UpdateInfo(message);
        return popup;
    }

    public void UpdateInfo(string message) => msgLabel.Text = message;

    public void OnRepairOne()
    {
        state = UIPopupState.SUBMIT;
        Close();
    }

    public void OnRepairTotal()
    {
        state = UIPopupState.THIRD;
        Close();
    }

    public override void OnClose()
    {
        // Taken and cleared before closing, so that a repeated close cannot start the repair
        // twice.
        var callback = mOkDelegate;
        mOkDelegate = null;
        base.OnClose();
        callback?.Invoke(state);
    }
}
