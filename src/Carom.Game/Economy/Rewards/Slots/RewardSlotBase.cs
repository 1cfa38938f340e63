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

    /// <summary>
    /// The scale at which a screen shows the slot, against the slot's own size, where its words keep a readable size; 1
    /// where they scale with the slot.
    /// </summary>
    public float shownScale = 1;

    /// <param name="scale">The sub-slot's own scale in the slot, set before its words are kept readable.</param>
    protected T SubSlot<T>(ref T? made, string templateName, float scale = 1)
        where T : Component
    {
        if (made == null)
        {
            made = CommonTools.AddChild<T>(Owner, SlotLook.Folder + templateName, applyChildTransfrom: true);
            if (scale != 1)
                made.Transform.LocalScale = new Vector3(scale, scale, 1);
            KeepWordsReadable(made.Owner);
        }
        return made;
    }

    /// <summary>
    /// Grows the words of a slot shown smaller to the smallest size that can be read within it, and the box of a name
    /// of two lines to two such lines, upwards from its foot, so that its second line stays inside the slot: scaled
    /// with the slot, a count stood at ten and a half, and a name shrank further to fit its box. A sub-slot built
    /// smaller than the slot, as a preview's are, counts its own shrinking too.
    /// </summary>
    private void KeepWordsReadable(SceneObject subSlot)
    {
        foreach (var label in subSlot.GetAllInChildren<Label>(includeInactive: true))
        {
            var scale = shownScale * ScaleInSlot(label.Transform.Parent);
            if (scale >= 1)
                continue;
            var least = ReadableWords.LeastSize(scale);
            ReadableWords.Keep(label, label.FontSize, scale);
            var room = Math.Max(1, label.MaxLineCount) * label.LineSpacing * least / Label.ShrinkStep;
            if (label.LineHeight is > 0 and var height && height < room)
            {
                label.LineHeight = room;
                label.Transform.LocalPosition += new Vector3(0, (room - height) * label.Pivot.Share().Y, 0);
            }
        }
    }

    /// <summary>How much the parts between the slot and a label's parent shrink it.</summary>
    private float ScaleInSlot(Transform? parent)
    {
        var scale = 1f;
        for (var at = parent; at != null && at != Transform; at = at.Parent)
            scale *= MathF.Abs(at.LocalScale.Y);
        return scale;
    }

    protected void ShowCharacterDetail(float z)
    {
        if (CharacterInfoUI.Show(_giftvalue, 0, 1, false).OrNull() is { } popup)
            CommonTools.SetLocalPosZ(popup.Owner, z);
    }

    protected static void ShowWeaponDetail(int weaponId) => WeaponDetailInfoPanel.Show(weaponId, 0, null, null);
}
