namespace Carom.Game.Economy;

/// <summary>A scene of the shop alone: it opens on the crystals, and its back control leads to the lobby.</summary>
public sealed class ItemShopScene : Behaviour
{
    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        if (ItemShopUI.Show(ITEMSHOPCATEGORY.CRYSTAL).OrNull() is { } shop)
            (shop.backButtonClickListener, shop.backButtonClickFunction) = (this, nameof(OnBack));
        SceneMgr.instance.OnCompleteLoadScene(Name);
    }

    public void OnBack()
    {
        ItemShopUI.Close();
        SceneMgr.instance.LoadLevel(SceneNames.MainMenu, push: false, clearStack: false, useAlphaFade: false);
    }

    [SceneLayout(SceneNames.ItemShop)]
    private static SceneObject[] Layout() =>
        [MenuRoot(NightSky(), TopInfoAnchor.Layout(Text("MAINMENU_ITEMSHOP"))).With(new ItemShopScene()).Build()];
}
