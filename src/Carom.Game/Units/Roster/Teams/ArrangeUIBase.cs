namespace Carom.Game.Units;

/// <summary>
/// A panel of a team's six slot cards. It decides which slots may take the unit being placed, turns taps, long
/// presses and drops into its three callbacks, and leaves every change of the team to the controller that set them.
/// </summary>
public class ArrangeUIBase : Behaviour
{
    private static readonly int[] AllSlots = [0, 1, 2, 3, 4, 5];

    public UnitArrangeSlotItem[] slots = [];

    /// <summary>The portrait that follows the finger while a held unit is carried to a place, if the board has one.</summary>
    public UnitFace? carriedFace;

    /// <summary>The object whose hold lit the cursors, while the finger stays down on the way to a place.</summary>
    [Transient]
    private SceneObject? carried;

    public delegate void OnUnitArrangeSlotItemClickDelegate(int slotIdx);

    public delegate void OnUnitArrangeSlotItemParamCharacterSrlDelegate(long characterSrl);

    public OnUnitArrangeSlotItemClickDelegate? arrangeCharacterDelegate { get; set; }
    public OnUnitArrangeSlotItemClickDelegate? openCharacterInfoUIDelegate { get; set; }
    public OnUnitArrangeSlotItemParamCharacterSrlDelegate? readyToArrangeDelegate { get; set; }

    protected override void OnTeardown() =>
        (arrangeCharacterDelegate, openCharacterInfoUIDelegate, readyToArrangeDelegate) = (null, null, null);

    /// <summary>A unit held until the cursors lit and let go over a lit place goes there, as a tap on it would.</summary>
    protected override void OnFrame()
    {
        if (carried == null)
            return;
        if (Mouse.IsHeld())
        {
            FollowFinger();
            return;
        }
        var held = carried;
        carried = null;
        carriedFace.OrNull()?.Owner.SetActive(false);
        var target = Mouse.WentUp() ? EventCamera.TapTarget(Mouse.Position) : null;
        var slot = target == null ? null : target.GetInParents<UnitArrangeSlotItem>();
        if (slot != null && slot.Owner != held && slot.selectCursor.ActiveSelf)
            arrangeCharacterDelegate?.Invoke(Array.IndexOf(slots, slot));
    }

    public UnitArrangeSlotItem? GetArrangeSlotItem(int slotIdx) =>
        slotIdx >= 0 && slotIdx < slots.Length ? slots[slotIdx] : null;

    public virtual void OnSlotClick(SceneObject sender)
    {
        if (!int.TryParse(sender.Name, out var index) || GetArrangeSlotItem(index).OrNull() is not { } slot)
            return;
        if (slot.selectCursor.ActiveSelf)
            arrangeCharacterDelegate?.Invoke(index);
        else if (slot.IsLock)
            UnitOpenNewSlotRewards.Show(index + 1);
        else if (IsStateUnitArrange())
            CommonTools.MessageBox(Localization.Localize("CANNOT_ARRANGE_SAME_CHARACTER"));
        else
            openCharacterInfoUIDelegate?.Invoke(index);
    }

    /// <summary>Holding a filled slot gets its unit ready to move; the release that ends the hold is no tap.</summary>
    public virtual void OnSlotLongTap(SceneObject sender)
    {
        if (sender.Get<UnitArrangeSlotItem>().OrNull() is not { characterSrl: > 0 } slot)
            return;
        EventCamera.CurrentTouch.ClickRule = ClickRule.None;
        readyToArrangeDelegate?.Invoke(slot.characterSrl);
    }

    public virtual bool IsArrangableSlot(int slotIdx) =>
        GetArrangeSlotItem(slotIdx).OrNull()?.selectCursor.ActiveSelf ?? false;

    public virtual void Refresh() { }

    public virtual void UpdateTeamGrade() { }

    public virtual void OnDelegateFilterCheck() { }

    public void ActiveSelectCursor(bool active) => ActiveSelectCursorSlots(active, AllSlots);

    /// <summary>Lights or hides the cursors of the listed slots; a slot that cannot take a unit stops taking taps while cursors show.</summary>
    public void ActiveSelectCursorSlots(bool active, int[] slotIndexes)
    {
        foreach (var index in slotIndexes)
        {
            if (GetArrangeSlotItem(index).OrNull() is not { } slot)
                continue;
            if (slot.CanArrangeCharacter())
            {
                slot.selectCursor.SetActive(active);
                if (active && slot.twPosSelectCursor.OrNull() is { } tween)
                {
                    tween.Reset();
                    tween.Play(true);
                }
            }
            else
            {
                slot.selectCursor.SetActive(false);
                slot.Owner.Get<Collider>()?.Enabled = !active;
            }
        }
    }

    /// <summary>Whether another form of this unit's character already stands in the team.</summary>
    public bool IsThereOverlapedUnit(long charSrl)
    {
        if (OriginalOf(charSrl) is not { } original)
            return false;
        return slots.Any(slot => slot.characterSrl > 0 && OriginalOf(slot.characterSrl) == original);
    }

    /// <summary>
    /// Lights the slots that may take the unit: only the slot of another form of its character when the team holds
    /// one, so that no character stands in a team twice; every slot otherwise, or when the unit itself is moving.
    /// </summary>
    public void ActiveSelectCursorWithoutOverlap(long charSrl)
    {
        if (OriginalOf(charSrl) is not { } original)
            return;
        var (matched, holdsItself) = (-1, false);
        for (var index = 0; index < slots.Length; index++)
        {
            var serial = slots[index].characterSrl;
            if (serial <= 0 || OriginalOf(serial) != original)
                continue;
            matched = index;
            holdsItself |= serial == charSrl;
        }
        if (matched < 0 || holdsItself)
            ActiveSelectCursor(true);
        else
            ActiveSelectCursorSlots(true, [matched]);
        CarryHeldUnit(charSrl);
    }

    /// <summary>When a hold lit the cursors, the same press may go on to drag the unit onto a place.</summary>
    private void CarryHeldUnit(long charSrl)
    {
        // The drag is added to the hold and tap, as the board's own "Hold a hero to place it" invites a player to
        // carry the held hero to its place.
        var touch = EventCamera.CurrentTouch;
        if (!Mouse.IsHeld() || touch.Pressed == null)
            return;
        carried = touch.Pressed;
        touch.StopScrolling();
        if (carriedFace == null)
            return;
        carriedFace.Show(UserDB.instance.GetUserOwnedCharacter(charSrl));
        carriedFace.Owner.SetActive(true);
        FollowFinger();
    }

    private void FollowFinger()
    {
        if (carriedFace == null)
            return;
        var place = carriedFace.Transform;
        place.Position = EventCamera.CurrentTouch.WorldPosition with { Z = place.Position.Z };
    }

    public bool IsStateUnitArrange() => slots.Any(slot => slot.selectCursor.ActiveSelf);

    private static int? OriginalOf(long serial) =>
        UserDB.instance.GetUserOwnedCharacter(serial)?.characterInfo.character_original_id;
}
