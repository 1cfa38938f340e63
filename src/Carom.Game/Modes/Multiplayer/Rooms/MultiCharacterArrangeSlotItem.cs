namespace Carom.Game.Modes;

/// <summary>A place of the own pick list, which is closed while it lies beyond the player's share of six.</summary>
public sealed class MultiCharacterArrangeSlotItem : UnitArrangeSlotItem
{
    public override bool CanArrangeCharacter() => !IsMultiLock();

    public bool IsMultiLock() => lockPanel.ActiveSelf;

    public void SetMultiLock(bool bLock)
    {
        lockPanel.SetActive(bLock);
        characterInfoPanel.SetActive(!bLock && characterSrl > 0);
        emptyPanel.SetActive(!bLock && characterSrl <= 0);
        lockReleaseLabel.Text = "";
        if (bLock)
            selectCursor.SetActive(false);
    }
}
