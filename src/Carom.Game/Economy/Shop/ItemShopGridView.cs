/*
 * Holds the shop's product cells and lays them out inside the scroll view. A refill goes through
 * Clear, then addGridItem for each product, then Reposition, because adding a cell does not
 * arrange the grid. The grid component is fetched on waking, so Reposition needs that to have
 * happened.
 */
namespace Carom.Game.Economy;

/// <summary>The shop's grid of product cells, inside its scroll view.</summary>
public sealed class ItemShopGridView : Behaviour
{
    public const string CellTemplate = "Prefabs/UI/@ItemShop/ItemShopGridItem";

    [Transient]
    public SceneObject gridItemPrefab = null!;
    public readonly List<ItemShopGridItem> gridItems = [];

    [Transient]
    private Grid grid = null!;

    public ScrollView ScrollParent => Transform.Parent!.Owner.Get<ScrollView>()!;

    protected override void OnWake()
    {
        grid = Get<Grid>()!;
        gridItemPrefab = Resources.Require<SceneObject>(CellTemplate);
    }

    public ItemShopGridItem addGridItem(int productId)
    {
        var cell = CommonTools.AddChild<ItemShopGridItem>(Owner, CellTemplate, applyChildTransfrom: false);
        cell.SetProduct(productId);
        gridItems.Add(cell);
        return cell;
    }

    public void Clear()
    {
        // Forgets the cells at once, before their objects are destroyed below.
        gridItems.Clear();
        ScrollParent.ResetPosition();
        // Walks a copy, as destroying a child may change the list being walked. Inactive children
        // are passed over.
        foreach (var child in Transform.Children.ToArray())
            if (child.Owner.ActiveSelf)
            {
                // Hidden at once, so that the grid leaves no room for it before it is gone.
                child.Owner.SetActive(false);
                child.Owner.Destroy();
            }
    }

    public void Reposition()
    {
        grid.Reposition();
        ScrollParent.repositionClipping = true;
        ScrollParent.ResetPosition();
    }
}
