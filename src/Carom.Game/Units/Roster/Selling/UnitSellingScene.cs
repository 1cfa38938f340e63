/*
 * Runs the sale of units from picking to result. A click in the list goes to OnUnitInvenItemClick
 * and on to the tray; a slot emptied in the tray comes back through OnSellingSlotItemRelease,
 * which deselects the unit in the list. The list's selection is what gets sold, so list and tray
 * must be kept in step. Selling asks for confirmation, sends the selected serials, and applies the
 * reply through UnitSale before the tray is emptied.
 */
namespace Carom.Game.Units;

/// <summary>The selling screen: up to 18 units picked by hand or by a saved rule, sold in one request.</summary>
public sealed partial class UnitSellingScene : Behaviour
{
    /// <summary>
    /// Compared with the units left after a sale: 13 store a 1 under PrevScrollKey, 12 store a 0.
    /// </summary>
    private const int ListRestoresScrollAbove = 12;

    public UnitInventory unitInventory = null!;
    public UnitSellingUI unitSellingUI = null!;
    public UnitSellingFilterPopup filterPopup = null!;

    /// <summary>Says why the list is empty when no hero may be sold at all.</summary>
    private SceneObject noHeroNote = null!;

    public static UnitSellingScene? instance { get; private set; }

    protected override void OnWake()
    {
        instance = this;
        filterPopup.Hide();
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        unitInventory.contents_key = SceneNames.UnitSellingScene;
        Reset();
        SceneMgr.instance.OnCompleteLoadScene(Name);
    }

    protected override void OnTeardown()
    {
        // Clears the reference only while it is still this scene's, so one set since by another
        // scene stays.
        if (instance == this)
            instance = null;
    }

    /// <summary>Lists every unit that may be sold: none in a team, in training, locked, lent out or defending.</summary>
    public void Reset()
    {
        var user = UserDB.instance;
        List<long> except =
        [
            .. user.GetAllUserOwnedCharacters().Select(unit => unit.characterSerial).Where(user.IsLentOrDefending),
        ];
        // The list is rebuilt before the tray is emptied, so slots still holding units release
        // them against the new items.
        unitInventory.RemoveAllItem();
        unitInventory.Initialize(UnitInventory.ActivationOption.MultiSelect, UnitInventory.UnitFilter.All, except);
        unitInventory.SetMultiClickDelegate(OnUnitInvenItemClick);
        unitInventory.ShowNoUnitNote(noHeroNote);
        unitSellingUI.DelCharacterAll();
    }

    public void OnUnitInvenItemClick(UnitInventory.ItemData item, bool select)
    {
        // The clicked item is already part of this count, hence the strict comparison: exactly
        // MostPicked units pass, and one more is deselected again before the tray hears of it.
        if (unitInventory.GetSelectedInvenItems().Count > UnitFilter.MostPicked)
        {
            item.SetSelectedForceWithUi(false);
            CommonTools.MessageBox(Localization.LocalizeFormat("CHARACTER_SALE_MAX_COUNT_MSG", UnitFilter.MostPicked));
            return;
        }
        unitSellingUI.OnSelectCharacter(item.characterSerial, select);
    }

    public void OnSellingSlotItemRelease(long charSrl)
    {
        // A unit no longer in the list needs no deselecting. The return also skips the tray
        // update, which DelCharacterAll does itself once its slots are empty.
        if (unitInventory.GetInvenItemData(charSrl) is not { } item)
            return;
        item.SetSelectedForceWithUi(false);
        unitSellingUI.UpdateSellingUI();
    }

    public void OnSellingBtnClick()
    {
        var serials = SelectedSerials();
        if (serials.Count == 0)
            return;
        UnitInventory.SaveScrollValue();
        CommonSellUI.Show(CommonSellUI.SaleType.Character, serials, OnMessageBoxResult, null);
    }

    public void OnMessageBoxResult(bool confirm)
    {
        if (!confirm)
            return;
        // Input stays locked from here until OnSellCharacterNetworkResult, so the selection is not
        // altered by taps during the request.
        CommonTools.LockInputForUI(false);
        StartRoutine(NetworkManager.instance.RequestSellCharacter(SelectedSerials(), OnSellCharacterNetworkResult));
    }

    public void _OnMessageBoxResult(UIPopupState state) => OnMessageBoxResult(state == UIPopupState.SUBMIT);

    public void OnSellCharacterNetworkResult(JsonObject reply, string? error)
    {
        // Unlocks before looking at the error, so that a failed sale gives the input back as well.
        // The selection and the tray then stay as they were.
        CommonTools.UnlockInputForUI(false);
        if (!string.IsNullOrEmpty(error) || reply.SectionOrNull("RESULT") is not { } result)
            return;
        // Applying comes first because it takes the sold units out of the list; the note and the
        // count stored below then see only what remains.
        var sale = UnitSale.Apply(result, unitInventory);
        unitInventory.ShowNoUnitNote(noHeroNote);
        unitSellingUI.DelCharacterAll();
        MemPlayerPrefs.instance.SetInt(
            UnitInventory.PrevScrollKey,
            unitInventory.GetInvenItemCount() > ListRestoresScrollAbove ? 1 : 0
        );
        sale.Show();
    }

    public void OnFilterBtnClick() => filterPopup.Show();

    public void OnFilterPopupCancle() => filterPopup.Hide();

    /// <summary>Replaces the selection by the units that the saved rule picks.</summary>
    public void OnFilterPopupOk()
    {
        filterPopup.Hide();
        var param = filterPopup.SaveAndGetParam();
        // List and tray are both cleared before the rule runs, because AddCharacterOne does not
        // check whether a serial already has a slot.
        unitInventory.SelectAllInvenItems(false);
        unitSellingUI.DelCharacterAll();
        var items = unitInventory.GetAllInvenItems();
        UnitFilter.Select(param, items);
        var picked = unitInventory.GetSelectedInvenItems();
        // UnitFilter.Select works on the list items only, so each pick is passed through the click
        // handler to reach the tray under the same limit.
        foreach (var item in picked)
            OnUnitInvenItemClick(item, true);
        if (picked.Count > 0)
            unitInventory.FocusItem(picked[0]);
    }

    private List<long> SelectedSerials() =>
        unitInventory.GetSelectedInvenItems().ConvertAll(item => item.characterSerial);
}
