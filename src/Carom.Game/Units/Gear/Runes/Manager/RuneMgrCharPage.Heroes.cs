/*
 * Opens the unit chooser and moves the rune manager to the unit picked in it. The field
 * _inventoryPopup doubles as the open flag: while it is set a second tap does nothing, and both
 * the popup's callback and CloseCharInventory null it so that the chooser can open again.
 */
namespace Carom.Game.Units;

public sealed partial class RuneMgrCharPage
{
    public void OnChangeTargeHero()
    {
        if (_inventoryPopup != null)
            return;
        var popup = _inventoryPopup = UnitInventoryPopup_Rune.Create(
            _inventory,
            PopupIn,
            PopupOut,
            () => _inventoryPopup = null,
            () => _inventoryPopup.OrNull()?.Sort(),
            null
        );
        popup.contents_key = SceneMgr.CurrentLevelName;
        popup.SetItemClickDelegate(OnClickInvenChar);
        popup.ShowPopup();
        _runeInfoPage.OrNull()?.OnClosePopups();
    }

    /// <summary>Another unit: the trial set starts afresh for it.</summary>
    public void OnClickInvenChar(UnitInventory.ItemData item)
    {
        var serial = item.characterSerial;
        // Kept so that the scene, which reads this key when it starts, comes back to the unit
        // picked here.
        MemPlayerPrefs.instance.SetInt64(TargetKey, serial);
        Init(serial);
        _runeInvenPanel.OrNull()?.UpdateInventory(serial);
        _runeCirclePage.OrNull()?.Init(serial);
        CloseCharInventory();
    }

    public void CloseCharInventory()
    {
        if (_inventoryPopup == null)
            return;
        _inventoryPopup.selfObject.DetachAndDestroy();
        _inventoryPopup = null;
    }
}
