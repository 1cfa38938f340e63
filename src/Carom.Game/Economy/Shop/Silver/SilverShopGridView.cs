namespace Carom.Game.Economy;

/// <summary>The trades made while the silver exchange is open, the newest first.</summary>
public sealed class SilverShopGridView : Behaviour
{
    public const string RowTemplate = "Prefabs/UI/@ItemShop/SilverShopGridItem";

    [Transient]
    public SceneObject gridItemPrefab = null!;
    public readonly List<SilverItemInfo> itemlist = [];

    [Transient]
    private Grid grid = null!;

    /// <summary>One trade: the crystals paid, the silver received and how lucky it was.</summary>
    public readonly record struct SilverItemInfo(bool enableBG, int crystal, int silver, int lucky);

    private ScrollView Scroll => Transform.Parent!.Owner.Get<ScrollView>()!;

    protected override void OnWake()
    {
        grid = Get<Grid>()!;
        gridItemPrefab = Resources.Require<SceneObject>(RowTemplate);
    }

    public void addItem(int crystal, int silver, int lucky)
    {
        Clear();
        itemlist.Add(new(false, crystal, silver, lucky));
        for (var i = itemlist.Count - 1; i >= 0; i--)
        {
            var record = itemlist[i];
            CommonTools
                .AddChild(Owner, gridItemPrefab)
                .Get<SilverShopGridItem>()!
                .SetItem(i % 2 == 1, record.crystal, record.silver, record.lucky);
        }
        Refresh();
    }

    public void Clear()
    {
        Scroll.ResetPosition();
        foreach (var row in Transform.Children.ToArray())
            if (row.Owner.ActiveSelf)
            {
                // Hidden at once, so that the grid leaves no room for it before it is gone.
                row.Owner.SetActive(false);
                row.Owner.Destroy();
            }
        Refresh();
    }

    public void Refresh()
    {
        grid.Reposition();
        Scroll.ResetPosition();
    }
}
