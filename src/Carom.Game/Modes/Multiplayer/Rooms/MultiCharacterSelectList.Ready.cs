/*
 * Carries the player's ready state through the pick list and guards the clicks on its places.
 * SetReady stores isReady, switches the buttons and the ready sign at once, and starts
 * ReadyEffect, which deals with the marks after a delay. ResetReady clears the marks first and
 * then goes through SetReady. The button for the unit list swaps the two views of uiSwitch.
 */
namespace Carom.Game.Modes;

public sealed partial class MultiCharacterSelectList
{
    public override void OnSlotClick(SceneObject sender)
    {
        // A locked place swallows the click here, so the base class does not get to select it.
        if (sender.Get<MultiCharacterArrangeSlotItem>() is { } slot && slot.IsMultiLock())
            return;
        base.OnSlotClick(sender);
    }

    public override bool IsArrangableSlot(int slotIndex) =>
        base.IsArrangableSlot(slotIndex) && !readyComplete.ActiveSelf;

    /// <summary>The list was filled again under a filter: the picked units are marked once more.</summary>
    public override void OnDelegateFilterCheck()
    {
        // The mark is a toggle, so one call per refill is right; a second on the same items would
        // flip the marks back.
        foreach (var slot in slots.Where(slot => slot.characterSrl > 0))
            ToggleInInventory(slot.characterSrl);
    }

    /// <summary>Opens or closes the unit list in place of the other players.</summary>
    public void OnClickOpenMyCharacterList()
    {
        if (isReady)
        {
            CommonTools.MessageBox(Localization.Localize("MULTIPLAY_ERROR_ALREADY_CHANGE_HERO"));
            return;
        }
        // Read before Switching swaps the views, so icon and words describe the state after the
        // press: an open list is about to close and gets the hero icon back.
        var listShown = uiSwitch.objB.ActiveSelf;
        spriteChangeHeroIcon.SpriteName = listShown ? "icon_hero" : "icon_check";
        labelChangeHero.Text = Localization.Localize(
            listShown ? "MULTICHARCTER_SELECT_CHANGE_PICKING" : "MULTICHARCTER_SELECT_CHANGE_COMPLETE"
        );
        ActiveSelectCursor(false);
        uiSwitch.Switching();
        if (SceneObject.FindFirst<TopSlideMenu>() is { isClose: false } menu)
            menu.LoadMenuList();
    }

    public void ShowCharacterInfoUI(int slotIndex)
    {
        if (UserDB.instance.GetUserOwnedCharacter(slots[slotIndex].characterSrl) is { } unit)
            CharacterInfoUI.Show(unit, showMenuPanel: false, _unitArrange: false, null, null, null);
    }

    public void SetReady(bool _isReady)
    {
        // A run still waiting out its delay is stopped, so quick changes do not overlap.
        StopRoutine(nameof(ReadyEffect));
        isReady = _isReady;
        spriteReadyEffect.SetActive(isReady);
        if (isReady && spriteReadyEffect.Get<Tween>() is { } flash)
            CommonTools.TweenReplay(flash);
        goReadyComplete.SetActive(isReady);
        readyComplete.SetActive(isReady);
        imgBtnChangeHero.Owner.SetActive(!isReady);
        if (isReady)
            ShowInventory(false);
        SoundManager.instance.Play(isReady ? "MULTIPLAY_READY_01" : "MULTIPLAY_READY_CANCEL");
        StartRoutine(nameof(ReadyEffect));
    }

    public void ResetReady()
    {
        isReady = false;
        spriteReadyEffect.SetActive(false);
        // Through ReadyEffect alone the marks would stay up for another 0.7 seconds.
        foreach (var mark in aReadyObj)
            mark.SetActive(false);
        SetReady(false);
    }

    private IEnumerator ReadyEffect()
    {
        yield return WaitFor.Seconds(ReadyMarkDelay);
        for (var index = 0; index < aReadyObj.Length; index++)
        {
            // OpenSlots is CharacterSlotMax divided by the capacity: with 6 and a room for three,
            // marks 0 and 1 show. isReady is read after the wait, and when false it hides every
            // mark.
            var shown = index < OpenSlots && isReady;
            aReadyObj[index].SetActive(shown);
            if (shown && aReadyObj[index].Get<Tween>() is { } pop)
                CommonTools.TweenReplay(pop);
        }
        if (isReady)
            SoundManager.instance.Play("MULTIPLAY_READY_02");
    }

    /// <summary>A ready player's unit list closes, since no pick can change until the mark is taken back.</summary>
    private void ShowInventory(bool shown)
    {
        if (uiSwitch.objB.ActiveSelf != shown)
            OnClickOpenMyCharacterList();
    }
}
