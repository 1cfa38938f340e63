namespace Carom.Game.Modes;

/// <summary>Asks how to repair: this tower alone for silver, or all damaged towers for honour.</summary>
public sealed partial class PVPWarRepairPopupUI : Behaviour
{
    public const string TemplatePath = "Prefabs/PVPWarRepairPopupUI";

    public delegate void OkClickDelegate(UIPopupState state);

    private static PVPWarRepairPopupUI? _instance;

    public OkClickDelegate? mOkDelegate;
    public Label msgLabel = null!;
    public UIPopupState state = UIPopupState.CANCEL;

    public static PVPWarRepairPopupUI? instance => _instance;

    public static PVPWarRepairPopupUI Show(string message, OkClickDelegate onClose, SceneObject? parent = null)
    {
        Close();
        _instance = CommonTools.AddChild<PVPWarRepairPopupUI>(
            parent.OrNull() ?? CommonTools.PopupParent(),
            TemplatePath,
            true
        );
        _instance.mOkDelegate = onClose;
        _instance.UpdateInfo(message);
        return _instance;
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

    public static void Close()
    {
        var open = _instance;
        _instance = null;
        open.OrNull()?.OnClose();
    }

    public void OnClose()
    {
        if (_instance == this)
            _instance = null;
        var callback = mOkDelegate;
        mOkDelegate = null;
        Owner.Destroy();
        callback?.Invoke(state);
    }
}
