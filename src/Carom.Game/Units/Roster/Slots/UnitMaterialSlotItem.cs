namespace Carom.Game.Units;

/// <summary>A material place of a growth screen: the unit put there with a button to take it out, or the grade it needs.</summary>
public sealed class UnitMaterialSlotItem : Behaviour
{
    public SceneObject removeBtn = null!;
    public EnterRewardSlotCharacter characterSlot = null!;
    public Label label = null!;

    [Transient]
    private Action<long>? onFunc;

    public long characterSrl { get; private set; }

    public static Node Layout(string name, out UnitMaterialSlotItem item)
    {
        var view = item = new UnitMaterialSlotItem();
        return Group(
                name,
                Amount("Label", out view.label).Look(Theme.FigureText).Tint(Theme.Gold).Width(Theme.SlotSize),
                EnterRewardSlotCharacter.Layout().Out(out view.characterSlot).Hidden(),
                // On the middle of the top edge, between the class and element marks in the corners: at the top
                // right corner it covered the element mark.
                IconButton("RemoveButton", "icon_close", view, nameof(OnClickRemoveBtn), ButtonLook.Danger)
                    .Size(36)
                    .Pin(Pivot.Top, 0, -6)
                    .Out(out view.removeBtn)
                    .Hidden()
            )
            .Size(Theme.SlotSize)
            .Framed("frame_inset")
            .With(view);
    }

    /// <summary>Puts a unit here; it may be the player's or a unit lent for the growth.</summary>
    public void UpdateMaterialSlot(long serial, Action<long>? callback)
    {
        (characterSrl, onFunc) = (serial, callback);
        removeBtn.SetActive(true);
        if (UserDB.instance.GetUserCharacter(serial) is { } unit)
            UpdateCharacterSlot(unit);
    }

    public void UpdateCharacterSlot(UserDB.UserOwnedCharacter unit)
    {
        characterSlot.Owner.SetActive(true);
        characterSlot.UpdateRewardSlot(unit.characterID, isDailyQuest: false, isItemShop: 0, count: 1, productID: 0);
    }

    /// <summary>Empties the place; a grade of 0 or more shows which grade it needs, and -1 leaves the label as it was.</summary>
    public void RemoveMaterial(int grade)
    {
        removeBtn.SetActive(false);
        characterSlot.Owner.SetActive(false);
        if (grade >= 0)
            label.Text = $"★{grade + 1}";
        characterSrl = 0;
    }

    public bool IsEmplty() => characterSrl <= 0;

    public void OnClickRemoveBtn()
    {
        onFunc?.Invoke(characterSrl);
        RemoveMaterial(-1);
    }

    protected override void OnTeardown() => onFunc = null;
}
