namespace Carom.Game.Units;

/// <summary>
/// The team side of a pre-battle panel. Its board opens details or offers to fill an empty place; on request the unit
/// list slides in over the panel's other half, and the board's taps then place units until the list closes.
/// </summary>
public sealed class UnitArrangeBeforeBattle : Behaviour
{
    private const float PopupInFront = 50;

    // Over the middle of the right-hand panel of a pre-battle screen, and out to the right but for the list's tab.
    private static readonly Vector3 ListIn = new(236, -10, -30);
    private static readonly Vector3 ListOut = new(870, -10, -30);

    public UnitArrangeUI unitArrangeUI = null!;
    public SceneObject? objReplaceWithUnitInventory;
    public SceneObject? objAutomaticBattleUI;
    public Vector3 inventoryInPos;
    public Vector3 inventoryOutPos;

    [Transient]
    public UnitArrangeManager_BeforeBattle? unitArrangeManager;

    [Transient]
    public bool openedByAutomaticbattle;

    /// <summary>Wires the panel's board and what the sliding list covers, as a panel's layout does.</summary>
    public void Lend(UnitArrangeUI board, SceneObject covered, SceneObject? coveredFromRepeat = null) =>
        (unitArrangeUI, objReplaceWithUnitInventory, objAutomaticBattleUI, inventoryInPos, inventoryOutPos) = (
            board,
            covered,
            coveredFromRepeat,
            ListIn,
            ListOut
        );

    protected override void OnStarted() => unitArrangeUI.openCharacterInfoUIDelegate = OnClickUnitArrangeSlot;

    public void SetAutomaticRepeatBattle(bool enable) => openedByAutomaticbattle = enable;

    public void ShowUnitInventory()
    {
        if (unitArrangeManager == null)
        {
            unitArrangeManager = Owner.Add<UnitArrangeManager_BeforeBattle>();
            unitArrangeManager.unitArrangeUI = unitArrangeUI;
            unitArrangeManager.CreateUnitInventoryAsPopup(
                Owner,
                inventoryInPos,
                inventoryOutPos,
                CloseUnitInventory,
                OnFinishUnitInvetoryIn,
                null
            );
            if (unitArrangeManager.unitInventory.OrNull() is UnitInventoryPopup created)
                LetTheListBeLeft(created);
        }
        if (unitArrangeManager.unitInventory.OrNull() is not UnitInventoryPopup list)
            return;
        if (!list.selfObject.ActiveSelf)
            covered = CoveredNow();
        list.ShowPopup(true);
        unitArrangeUI.unitSelectTab.OrNull()?.unitInventory = list;
    }

    /// <summary>The half that the list covers until it closes, chosen when it comes in.</summary>
    private SceneObject? covered;

    // The repeat set-up may open the list by a board tap too, after a first list closed and cleared the flag.
    private SceneObject? CoveredNow() =>
        openedByAutomaticbattle
        || objReplaceWithUnitInventory.OrNull() is { ActiveSelf: false }
            && objAutomaticBattleUI.OrNull() is { ActiveSelf: true }
            ? objAutomaticBattleUI
            : objReplaceWithUnitInventory;

    /// <summary>
    /// The back key closes the list, and its tab, which slides it out but for the tab itself, brings back the half it
    /// covered: without either the team's board stood alone with nothing that a player would take for a way out.
    /// </summary>
    private void LetTheListBeLeft(UnitInventoryPopup list)
    {
        list.closeButton.Add<BackButtonManager>();
        list.WhenSlideOff = () => covered.OrNull()?.SetActive(true);
        list.WhenSlideOn = () => covered.OrNull()?.SetActive(false);
    }

    public void OnFinishUnitInvetoryIn() => covered.OrNull()?.SetActive(false);

    public void CloseUnitInventory()
    {
        covered.OrNull()?.SetActive(true);
        openedByAutomaticbattle = false;
    }

    /// <summary>A board tap while the list is out: details of a unit, or an offer to fill an open empty place.</summary>
    public void OnClickUnitArrangeSlot(int slotIdx)
    {
        if (unitArrangeUI.GetArrangeSlotItem(slotIdx).OrNull() is not { } slot)
            return;
        if (slot.characterSrl > 0 && UserDB.instance.GetUserOwnedCharacter(slot.characterSrl) is { } unit)
        {
            // Only the depth: the popup keeps its template's place, lowered under the top bar, where the middle stood
            // its frame and close button over the purse.
            if (CharacterInfoUI.Show(unit, false, false, null, null, null).OrNull() is { } popup)
                popup.Transform.LocalPosition = popup.Transform.LocalPosition with
                {
                    Z = Transform.LocalPosition.Z - PopupInFront,
                };
        }
        else if (slot.characterSrl == UserDB.EmptySlot && !slot.IsLock)
            MessageBoxForEmptySlot(Localization.Localize("ARRANGE_UNIT_EMPTY_SLOT"));
    }

    /// <summary>Offers to fill the team automatically or by hand; the cross runs the cancel action, if any.</summary>
    public void MessageBoxForEmptySlot(string text, Action? cancel = null)
    {
        var box = CommonTools.MessageBoxWithXBtn(
            text,
            answer =>
            {
                switch (answer)
                {
                    case UIPopupState.SUBMIT:
                        ShowUnitInventory();
                        unitArrangeManager.OrNull()?.unitInventory.OnAutoArrangeButtonClick();
                        break;
                    case UIPopupState.THIRD:
                        ShowUnitInventory();
                        break;
                    default:
                        cancel?.Invoke();
                        break;
                }
            }
        );
        box.ChangeButtonName(UIPopupState.SUBMIT, Localization.Localize("UNIT_AUTO_ARRANGE"));
        box.ChangeButtonName(UIPopupState.THIRD, Localization.Localize("UNIT_ARRANGE"));
    }
}
