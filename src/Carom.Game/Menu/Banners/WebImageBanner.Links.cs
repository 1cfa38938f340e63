/*
 * Sends a click on a banner to where its link points. OnBannerClick reads the link from the
 * clicked object's name: a link starting with "://" names a BannerType and goes to
 * processBannerClick, while any other goes to ShowWebViewPopup. From there a type leads to a shop
 * category, a settings tab or the event popup. The tab index and the event serial travel through
 * MemPlayerPrefs, so they are written before the screen is opened.
 */
namespace Carom.Game.Menu;

public sealed partial class WebImageBanner
{
    private const string InGamePrefix = "://";
    private const string EventPrefix = InGamePrefix + nameof(BannerType.event_);

    /// <summary>
    /// The names are part of the link format, since OnBannerClick parses them from the text, so
    /// renaming one breaks links that use it. The three settings must stay together and in order,
    /// because processBannerClick tests them as a range.
    /// </summary>
    public enum BannerType
    {
        invalid = -1,
        shop_crystal,
        shop_gold,
        shop_ap,
        shop_item,
        shop_limited,
        shop_package,
        setting_account,
        setting_setting,
        setting_notification,
        event_,
    }

    /// <summary>Links are downloaded, and the system's opener would run programs too, so only web addresses pass.</summary>
    public static void ShowWebViewPopup(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            App.OpenAddress(url);
    }

    public static void showSettings(int tabIndex)
    {
        MemPlayerPrefs.instance.SetInt("___SettingTabIndex", tabIndex);
        MenuRoutes.OpenSettings();
    }

    /// <summary>A banner is named after its link.</summary>
    public void OnBannerClick(SceneObject go)
    {
        var link = go.Name;
        if (!link.StartsWith(InGamePrefix, StringComparison.Ordinal))
            ShowWebViewPopup(link);
        else if (link.Length > EventPrefix.Length && link.StartsWith(EventPrefix, StringComparison.Ordinal))
        {
            // "://event_42" gives serial 42, and a tail that is no number does nothing. A bare
            // "://event_" is not longer than the prefix, so it falls to the branch below and opens
            // the event popup with serial 0.
            if (long.TryParse(link[EventPrefix.Length..], out var serial))
                processBannerClick(BannerType.event_, serial);
        }
        else if (Enum.TryParse<BannerType>(link[InGamePrefix.Length..], out var type))
            processBannerClick(type, 0);
    }

    public void processBannerClick(BannerType bannerType, long eventSrl)
    {
        CommonTools.Log($"processBannerClick bannerType = {bannerType}, eventSrl = {eventSrl}");
        // Types without a shop category give null and fall through. Settings tabs count from 1:
        // setting_account gives 1 and setting_notification gives 3.
        if (ShopCategoryOf(bannerType) is { } category)
            loadItemShopScene(category);
        else if (bannerType is >= BannerType.setting_account and <= BannerType.setting_notification)
            showSettings(bannerType - BannerType.setting_account + 1);
        else if (bannerType == BannerType.event_)
            showCommonEventPopup(eventSrl);
    }

    public void loadItemShopScene(ITEMSHOPCATEGORY shopCategory) =>
        MenuRoutes.RefreshPackages(this, () => ItemShopUI.Show(shopCategory));

    public void showCommonEventPopup(long eventSrl)
    {
        MemPlayerPrefs.instance.SetInt64(MenuRoutes.EventSerialKey, eventSrl);
        MenuRoutes.OpenEventPopup(this);
    }

    private static ITEMSHOPCATEGORY? ShopCategoryOf(BannerType type) =>
        type switch
        {
            BannerType.shop_crystal => ITEMSHOPCATEGORY.CRYSTAL,
            BannerType.shop_gold => ITEMSHOPCATEGORY.SILVER,
            BannerType.shop_ap => ITEMSHOPCATEGORY.AP,
            BannerType.shop_item => ITEMSHOPCATEGORY.ITEM,
            BannerType.shop_limited => ITEMSHOPCATEGORY.LIMIT_ITEM_SHOP,
            BannerType.shop_package => ITEMSHOPCATEGORY.PACKAGE,
            _ => null,
        };
}
