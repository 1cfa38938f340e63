/*
 * Holds one picked unit of the selling tray as a serial and a cell that draws it. UpdateSlot fills
 * the slot, and a tap or the tray empties it through RemoveMaterial, which also tells the selling
 * scene to deselect the unit. A serial of zero or less means the slot is empty.
 */
namespace Carom.Game.Units;

/// <summary>One selling slot: the cell of the unit picked for sale, which a tap gives back to the list.</summary>
public sealed partial class UnitSellingSlotItem : Behaviour
{
    private const float CellScale = 0.8f;

    public long characterSrl;
    public SceneObject holder = null!;

    private UnitInvenItem? _unitInvenItem;

    /// <summary>
    /// The cell is built on first use and then reused. RemoveMaterial reads the field instead, so
    /// emptying an unused slot builds nothing.
    /// </summary>
    public UnitInvenItem unitInvenItem => _unitInvenItem.OrNull() ?? (_unitInvenItem = MakeCell());

    public bool IsEmplty() => characterSrl <= 0;

    public void UpdateSlot(long charSrl)
    {
        if (charSrl == 0)
        {
            RemoveMaterial();
            return;
        }
        characterSrl = charSrl;
        UpdateUnitInvenItem(charSrl);
    }

    public void UpdateUnitInvenItem(long charSrl)
    {
        var cell = unitInvenItem;
        cell.Owner.SetActive(true);
        cell.SetItemData(new UnitInventory.ItemData(charSrl));
        cell.Transform.LocalPosition = Vector3.Zero;
    }

    public void RemoveMaterial()
    {
        var released = characterSrl;
        // Must be cleared before the release call, which leads back to UpdateSellingUI and would
        // otherwise still count this unit. A second call finds 0 and releases nothing.
        characterSrl = 0;
        if (released > 0)
            UnitSellingScene.instance.OrNull()?.OnSellingSlotItemRelease(released);
        _unitInvenItem.OrNull()?.Owner.SetActive(false);
    }

    public void onClick(SceneObject sender) => RemoveMaterial();

    public void OnClickSlotItem() => RemoveMaterial();

    private UnitInvenItem MakeCell()
    {
        var cell = CommonTools.AddChild(holder, UnitInvenItem.prefab.Owner);
        cell.Transform.LocalScale = new Vector3(CellScale, CellScale, 1);
        // The prefab's own click messages go, so that a tap on the cell reaches this slot's
        // OnClickSlotItem.
        foreach (var message in cell.GetAll<ButtonMessage>())
            message.Destroy();
        var tap = cell.Add<ButtonMessage>();
        (tap.Target, tap.FunctionName) = (Owner, nameof(OnClickSlotItem));
        return cell.Get<UnitInvenItem>()!;
    }
}
