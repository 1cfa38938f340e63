/*
 * Runs the shortcut button of a full-inventory box. ShowShortcut reveals the button and directs
 * its clicks to this popup, whose handlers load a management scene; the unit and weapon handlers
 * go through LeaveThrough, which may put a question first.
 */
namespace Carom.Game.Scenes;

public partial class UIPopup
{
    public const string ShortcutName = "BtnUnitMgr";
    internal const float ShortcutSize = 100;
    internal const float ShortcutMargin = 14;

    /// <summary>Shows the button at the right end of a full-inventory box's inset, and keeps the text clear of it.</summary>
    public SceneObject ShowShortcut()
    {
        // The box must hold a child of this name, as the Wide and Roomy templates do; without one
        // this throws.
        var shortcut = messageBox.Transform.Find(ShortcutName)!.Owner;
        shortcut.Get<ButtonMessage>()!.Target = Owner;
        shortcut.SetActive(true);
        // Reserves 100 + 2 * 14 = 128 units, set before InitContentsFrame so that the new layout
        // counts them.
        messageBox.sideRoom = ShortcutSize + 2 * ShortcutMargin;
        messageBox.InitContentsFrame();
        return shortcut;
    }

    public void OnUnitmgrBtnClick() => LeaveThrough(OnConfirmMatchingCancelAndUnitMgrSceneLoad);

    public void OnWeaponBtnClick() => LeaveThrough(OnConfirmMatchingCancelAndWeaponSceneLoad);

    public void OnRunemgrBtnClick()
    {
        if (UserDB.instance.GetSlotCharacters() is not [var leader, ..])
            return;
        MemPlayerPrefs.instance.SetInt64("RuneMgrTargetCharSerial", leader.characterSerial);
        SceneMgr.instance.LoadLevel(SceneNames.RuneMgrScene);
    }

    public void OnConfirmMatchingCancelAndUnitMgrSceneLoad(UIPopupState state) =>
        CommonTools.LoadSceneOnYes(state, SceneNames.UnitMgrScene);

    public void OnConfirmMatchingCancelAndWeaponSceneLoad(UIPopupState state) =>
        CommonTools.LoadSceneOnYes(state, SceneNames.Weapon);

    private static void LeaveThrough(ClickDelegate leave)
    {
        // False means that no question was put, so leave runs at once as if answered with submit.
        if (!CommonTools.AskToLeaveMatching(leave))
            leave(UIPopupState.SUBMIT);
    }
}
