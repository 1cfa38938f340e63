namespace Carom.Game.Economy;

/// <summary>What every reward slot does: it holds a sub-slot for each kind of reward, made when first needed.</summary>
public abstract class RewardSlotBase : Behaviour
{
    protected GiftType _gifttype;
    protected int _giftvalue;

    public GiftType GetGiftType() => _gifttype;

    public int GetGiftValue() => _giftvalue;

    protected static T Shown<T>(T subSlot)
        where T : Component
    {
        subSlot.Owner.SetActive(true);
        return subSlot;
    }

    protected static void Hide(params ReadOnlySpan<Component?> subSlots)
    {
        foreach (var subSlot in subSlots)
            subSlot.OrNull()?.Owner.SetActive(false);
    }

    protected T SubSlot<T>(ref T? made, string templateName)
        where T : Component
    {
        if (made == null)
            made = CommonTools.AddChild<T>(Owner, SlotLook.Folder + templateName, applyChildTransfrom: true);
        return made;
    }

    protected void ShowCharacterDetail(float z)
    {
        if (CharacterInfoUI.Show(_giftvalue, 0, 1, false).OrNull() is { } popup)
            CommonTools.SetLocalPosZ(popup.Owner, z);
    }

    protected static void ShowWeaponDetail(int weaponId) => WeaponDetailInfoPanel.Show(weaponId, 0, null, null);
}
