namespace Carom.Game.Menu;

public sealed partial class MainMenu
{
    private const string Unseen = "TRUE";

    private SceneObject randomShopNewMark = null!;
    private RandomShopTimer randomShopTimer = null!;

    private static string RandomShopNewKey => User.uuid + "randomshop_newIcon";

    public void OpenRandomShop(SceneObject sender)
    {
        CountDownToRandomShopReset(default);
        ItemShopUI.Show(ITEMSHOPCATEGORY.RANDOM_SHOP);
        ItemShopUI.AddCloseDelegate(CloseRandomShop);
        PlayerPrefsWrapper.SetString(RandomShopNewKey, "FALSE");
    }

    /// <summary>Answers true, so that the shop calls it only once.</summary>
    public bool CloseRandomShop()
    {
        randomShopNewMark.SetActive(bool.Parse(PlayerPrefsWrapper.GetString(RandomShopNewKey, Unseen)));
        CountDownToRandomShopReset(Tables.GetRandomShopNextResetTime());
        return true;
    }

    /// <summary>The zero time stops the countdown.</summary>
    private void CountDownToRandomShopReset(DateTime reset) => randomShopTimer.checkTimer(reset);

    /// <param name="fresh">False for the reply kept from an earlier visit.</param>
    private void updateRandomStoreInfo(JsonObject result, bool fresh)
    {
        if (result.GetValueOrDefault("RANDOM_SHOP_INFO") is not JsonObject shop)
            return;
        User.randomShopOn = shop.Bool("RANDOM_SHOP_ON", User.randomShopOn);
        if (!User.randomShopOn || Tables.GetBalanceSettingValue("random_shop_enable") != 1)
            return;

        randomShopBtn.SetActive(true);
        if (shop.SectionOrNull("RANDOM_SHOP_LIST") is { } stock)
        {
            // Departure: a kept reply's word of new wares counts once, when it came; taken again at a later visit, it
            // marked new the wares that the player had looked at since.
            if (fresh && stock.Bool("RESET_ITEM", false))
                Memory.SetString(RandomShopNewKey, Unseen);
            if (stock.Has("AUTO_RESET_TIME") && stock.Date("AUTO_RESET_TIME") is var reset && reset != default)
                CountDownToRandomShopReset(reset);
        }
        randomShopNewMark.SetActive(bool.Parse(Memory.GetString(RandomShopNewKey, Unseen)));
    }
}
