namespace Carom.Game.Units;

/// <summary>The owned-units counter of a unit list, with the buttons that buy more room and lead to the selling screen.</summary>
public sealed partial class InvenExpandUI : Behaviour
{
    public const int MostSlots = 500;

    public Label countLabel = null!;
    public SceneObject? expandButton;

    protected override void OnStarted() => Refresh();

    public void Refresh()
    {
        var user = UserDB.instance;
        countLabel.Text = $"{user.userOwnedCharacterCount}/{user.GetCharacterInvenMaxCount()}";
        expandButton.OrNull()?.SetActive(user.characterSlotCount < MostSlots);
    }

    public void OnCharacterSlotExpand() => CommonTools.ExpandCharacterSlot(OnExpandPopup);

    public void OnExpandPopup(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            StartRoutine(NetworkManager.instance.RequestSetCharacterSlotExpand(OnCharacterSlotExpandResult));
    }

    public void OnCharacterSlotExpandResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var slots = ApplyExpansion(reply);
        CommonTools.MessageBox(Localization.LocalizeFormat("INVENEXPANDUI_MSG01", slots));
        Refresh();
    }

    public void OnCharacterSellingBtnClick()
    {
        UnitInventory.SaveScrollValue();
        SceneMgr.instance.LoadLevel(SceneNames.UnitSellingScene);
    }

    /// <summary>Takes the bought room and its price into the player's state; answers with the new room.</summary>
    internal static int ApplyExpansion(JsonObject reply)
    {
        var user = UserDB.instance;
        user.characterSlotCount = reply.Int("SLOT_COUNT");
        user.silver -= reply.Int("COST");
        return user.characterSlotCount;
    }
}
