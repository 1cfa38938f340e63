namespace Carom.Game.Units;

/// <summary>
/// Joins the unit list with a team board: opens the detail popup for a unit or a slot, lights the places a unit may
/// take, applies the rules of placing, replacing, swapping, moving and releasing to the team, and sends the team
/// when it changed.
/// </summary>
public partial class UnitArrangeManager : Behaviour
{
    private const float InFrontOfList = 10;

    public UnitInventory unitInventory = null!;
    public ArrangeUIBase unitArrangeUI = null!;

    [Transient]
    public UnitShowFilterButton? filterBtn;

    [Transient]
    public long lastSelectedCharacterSrl;

    private ArrangeUIBase.OnUnitArrangeSlotItemClickDelegate? prevOpenCharacterInfoUIDelegate;
    private ArrangeUIBase.OnUnitArrangeSlotItemClickDelegate? prevArrangeCharacterDelegate;
    private ArrangeUIBase.OnUnitArrangeSlotItemParamCharacterSrlDelegate? prevReadyToArrangeDelegate;
    private bool isSavedPrevDelegates;

    public UnitInventoryPopup.VoidDelegate? WhenPopupIn;
    public UnitInventoryPopup.VoidDelegate? WhenPopupOut;

    public static UnitArrangeManager? instance { get; private set; }

    protected static UserDB User => UserDB.instance;

    protected override void OnWake() => instance = this;

    /// <remarks>
    /// Details wired to this manager go with it: left open when the panel that holds the manager is closed from under
    /// them, their close, arrange and release would act on a list and a board that are gone.
    /// </remarks>
    protected override void OnTeardown()
    {
        instance = null;
        if (ReferenceEquals(CharacterInfoUI.instance.OrNull()?.closeDelegate?.Target, this))
            CharacterInfoUI.Close();
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        unitInventory.SetItemClickDelegate(item => OnUnitInvenItemClick(item));
        unitInventory.SetItemLongClickDelegate(item => OnUnitInveItemLongClick(item));
        SetUnitArrangeUIDelegates(false);
        filterBtn = CommonTools.FindObectFromActiveScene<UnitShowFilterButton>();
        FillList();
        if (filterBtn.OrNull() is { } button)
            button.delegateFilter += unitArrangeUI.OnDelegateFilterCheck;
    }

    /// <summary>Lists every owned unit, under the player's show filter when the screen has one.</summary>
    private void FillList()
    {
        unitInventory.RemoveAllItem();
        const UnitInventory.ActivationOption single = UnitInventory.ActivationOption.SingleSelect;
        if (filterBtn.OrNull() is not { } button)
        {
            unitInventory.Initialize(single, UnitInventory.UnitFilter.None, null);
            return;
        }
        if (button.unitInventory == null)
            button.unitInventory = unitInventory;
        button.sceneUnitInit(single, UnitInventory.UnitFilter.None, null);
        unitInventory.InitUnitInvenItemNotUserFilter(UnitInventory.UnitFilter.None, null);
    }

    public virtual void OnUnitInvenItemClick(UnitInventory.ItemData itemData)
    {
        lastSelectedCharacterSrl = itemData.characterSerial;
        if (User.GetUserOwnedCharacter(itemData.characterSerial) is { } unit)
            OpenInfo(unit, showMenuPanel: true, withSwipes: true);
        unitArrangeUI.ActiveSelectCursor(false);
    }

    public virtual void OnUnitInveItemLongClick(UnitInventory.ItemData itemData) =>
        SetReadyToArrange(itemData.characterSerial);

    public virtual void OnArrangeSlotItemClick(int slotIdx)
    {
        var serial = unitArrangeUI.GetArrangeSlotItem(slotIdx).OrNull()?.characterSrl ?? 0;
        if (serial <= 0 || User.GetUserOwnedCharacter(serial) is not { } unit)
        {
            WarnAtPointer("UNITMANAGERSCENE_MSG02");
            return;
        }
        lastSelectedCharacterSrl = serial;
        OpenInfo(unit, showMenuPanel: true, withSwipes: false);
    }

    public void SetReadyToArrange(long characterSrl)
    {
        lastSelectedCharacterSrl = characterSrl;
        unitArrangeUI.ActiveSelectCursor(false);
        OnCharacterInfoArrangeButtonClick(characterSrl);
    }

    public void SetLastSelectedCharacterSrl(long characterSrl) => lastSelectedCharacterSrl = characterSrl;

    /// <summary>Takes the board's callbacks over, or gives back those it had before; the first set is saved once.</summary>
    public void SetUnitArrangeUIDelegates(bool isReverse)
    {
        var board = unitArrangeUI;
        if (isReverse)
        {
            (board.openCharacterInfoUIDelegate, board.arrangeCharacterDelegate, board.readyToArrangeDelegate) = (
                prevOpenCharacterInfoUIDelegate,
                prevArrangeCharacterDelegate,
                prevReadyToArrangeDelegate
            );
            return;
        }
        if (!isSavedPrevDelegates)
        {
            (prevOpenCharacterInfoUIDelegate, prevArrangeCharacterDelegate, prevReadyToArrangeDelegate) = (
                board.openCharacterInfoUIDelegate,
                board.arrangeCharacterDelegate,
                board.readyToArrangeDelegate
            );
            isSavedPrevDelegates = true;
        }
        board.openCharacterInfoUIDelegate = slot => OnArrangeSlotItemClick(slot);
        board.arrangeCharacterDelegate = slot => OnArrangeSelectCursorClick(slot);
        board.readyToArrangeDelegate = SetReadyToArrange;
    }

    /// <summary>The list as a panel that slides in over a pre-battle screen; board taps are the manager's only while it is in.</summary>
    public void CreateUnitInventoryAsPopup(
        SceneObject parent,
        Vector3 inPos,
        Vector3 outPos,
        UnitInventoryPopup.VoidDelegate? whenClose,
        UnitInventoryPopup.VoidDelegate? whenIn,
        UnitInventoryPopup.VoidDelegate? whenOut
    )
    {
        WhenPopupIn = whenIn + OnPopupIn;
        WhenPopupOut = whenOut + OnPopupOut;
        unitInventory = UnitInventoryPopup.Create(parent, inPos, outPos, whenClose, WhenPopupIn, WhenPopupOut);
    }

    public void OnPopupIn()
    {
        unitInventory.Sort();
        SetUnitArrangeUIDelegates(false);
    }

    public void OnPopupOut()
    {
        unitArrangeUI.ActiveSelectCursor(false);
        SetUnitArrangeUIDelegates(true);
    }

    public void OnSwifeNext() => Swipe(+1);

    public void OnSwifePrev() => Swipe(-1);

    /// <summary>Re-sorts the list and redraws the board after the team changed elsewhere.</summary>
    public void Refresh()
    {
        unitInventory.SortInitialize();
        unitArrangeUI.Refresh();
    }

    /// <summary>Lists the units again, with their count, after one joined while the screen stayed open.</summary>
    public void RefreshWithNewUnit()
    {
        FillList();
        unitInventory.Owner.GetInChildren<InvenExpandUI>(includeInactive: true)?.Refresh();
        unitArrangeUI.Refresh();
    }

    /// <summary>After a whole team came from the server: redraws the cells of the units that left and arrived, then all.</summary>
    public void RefreshAfterNewTeam(IReadOnlyList<long> shownBefore, int team)
    {
        for (var slot = 0; slot < UserDB.CharacterSlotMax; slot++)
        {
            unitInventory.RefreshInvenItem(shownBefore.ElementAtOrDefault(slot));
            unitInventory.RefreshInvenItem(User.GetCharacterSrlBySlotID(slot, team));
        }
        Refresh();
    }

    public void RemoveUnitInventory(IEnumerable<long> serials) => unitInventory.RemoveItems(serials);

    protected static void WarnAtPointer(string key) =>
        CommonTools.ShortWarningMsg(Localization.Localize(key), EventCamera.CurrentTouch.Position);

    protected void StoreScrollValue() =>
        MemPlayerPrefs.instance.SetFloat(UnitInventory.ScrollValueKey, unitInventory.scroll.OrNull()?.Value ?? 0);

    private void Swipe(int step)
    {
        CharacterInfoUI.Close();
        var items = unitInventory.GetUnitInvenItemList();
        if (items.Count == 0)
            return;
        var at = items.FindIndex(item => item.characterSerial == lastSelectedCharacterSrl);
        var next = at < 0 ? (step > 0 ? 0 : items.Count - 1) : (at + step + items.Count) % items.Count;
        OnUnitInvenItemClick(items[next]);
    }

    /// <summary>The depth just in front of the list, which a sliding list takes above the rest of its popup.</summary>
    protected float InFrontOfListZ()
    {
        var list = unitInventory.Transform;
        return list.TransformPoint(new Vector3(0, 0, list.LocalPosition.Z - InFrontOfList)).Z;
    }

    /// <summary>Brings a popup opened over this arrangement in front of its list, so that the list takes none of its taps.</summary>
    public void PutInFrontOfList(Transform popup)
    {
        if (unitInventory == null)
            return;
        var z = InFrontOfListZ();
        if (z < popup.Position.Z)
            popup.Position = popup.Position with { Z = z };
    }
}
