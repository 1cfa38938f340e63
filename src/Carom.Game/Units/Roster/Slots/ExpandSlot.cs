namespace Carom.Game.Units;

/// <summary>An expand button inside a message box: buys more hero room, with the box hidden while it asks.</summary>
public sealed class ExpandSlot : Behaviour
{
    private const int BoxLevelsUp = 3;

    public SceneObject? parentMsgBox;

    /// <summary>
    /// Hides the box while the purchase is asked. When the purchase is refused before it is asked (no more room to
    /// buy, or too little silver) the box comes back at once, so that the player is not left without it.
    /// </summary>
    public void OnClick()
    {
        parentMsgBox = MessageBoxObject();
        parentMsgBox.OrNull()?.SetActive(false);
        var user = UserDB.instance;
        var willAsk =
            user.characterSlotCount < InvenExpandUI.MostSlots && user.silver >= CommonTools._characterSlotExpnadCost();
        CommonTools.ExpandCharacterSlot(OnExpandPopup);
        if (!willAsk)
            ShowBoxAgain();
    }

    public void OnExpandPopup(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
        {
            ShowBoxAgain();
            return;
        }
        var runner = UiRoot.All is [var root, ..] ? root.Owner.GetInChildren<Behaviour>() : null;
        runner.OrNull()?.StartRoutine(NetworkManager.instance.RequestSetCharacterSlotExpand(OnCharacterSlotExpand));
    }

    /// <summary>A refused purchase brings the box back too, so the player can still choose another way.</summary>
    public void OnCharacterSlotExpand(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            ShowBoxAgain();
            return;
        }
        var slots = InvenExpandUI.ApplyExpansion(reply);
        CommonTools.MessageBox(Localization.LocalizeFormat("EXPANDSLOT_MSG01", slots));
        SceneObject.FindFirst<InvenExpandUI>().OrNull()?.Refresh();
        (parentMsgBox.OrNull() ?? MessageBoxObject()).OrNull()?.DetachAndDestroy();
    }

    private SceneObject? MessageBoxObject() => CommonTools.FindAcestor(Transform, BoxLevelsUp).OrNull()?.Owner;

    private void ShowBoxAgain() => parentMsgBox.OrNull()?.SetActive(true);
}
