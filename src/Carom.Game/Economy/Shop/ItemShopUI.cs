namespace Carom.Game.Economy;

/// <summary>The item shop's window.</summary>
public partial class ItemShopUI : Behaviour
{
    public Atlas shopAtlas = null!;

    /// <summary>The open window, if any.</summary>
    public static ItemShopUI? instance { get; private set; }

    public static ItemShopUI? Show(ITEMSHOPCATEGORY category)
    {
        Unbuilt.Screen("ItemShopUI");
        return instance;
    }
}
