namespace Carom.Game.Core;

public static partial class CommonTools
{
    public static void LockInputForUI(bool manualLock = false) { }

    public static void UnlockInputForUI(bool manualLock = false) { }

    public static UIPopup MessageBox(
        string text,
        UIPopupType type = UIPopupType.OK,
        ClickDelegate? callback = null,
        Transform? parent = null,
        SceneObject? innerObject = null,
        bool isInspectionBanner = false
    ) => new SceneObject(text).Add<UIPopup>();

    public static UIPopup GameErrorMessageBox(int errorCode, ClickDelegate? callback = null) =>
        MessageBox($"GAMEERR_{errorCode:D3}", callback: callback);
}
