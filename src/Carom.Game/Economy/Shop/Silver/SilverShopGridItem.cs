/*
 * Shows one silver trade as a row: crystals paid, silver received and, when it applies, the luck
 * of the trade. SilverShopGridView makes a row from the template for each record and calls SetItem
 * once to fill it.
 */
namespace Carom.Game.Economy;

/// <summary>One trade of the silver exchange's history.</summary>
public sealed class SilverShopGridItem : Behaviour
{
    public SceneObject bgImage = null!;
    public SceneObject luckyImg = null!;
    public Label luckyLabel = null!;
    public Label crystalLabel = null!;
    public Label silverLabel = null!;

    /// <summary>
    /// The caller passes true for odd indexes of its list, which shades every second row.
    /// </summary>
    public void SetItem(bool showBackground, int crystal, int silver, int lucky)
    {
        bgImage.SetActive(showBackground);
        // Grouped by thousands, as the price above the history and every other amount of the game.
        crystalLabel.Text = CommonTools.CostString(crystal);
        silverLabel.Text = CommonTools.CostString(silver);
        // A lucky value of 1 hides both star and text; any other value, 2 for example, shows them
        // with the number.
        luckyImg.SetActive(lucky != 1);
        luckyLabel.Owner.SetActive(lucky != 1);
        luckyLabel.Text = Localization.LocalizeFormat("SILVER_SHOP_LUCKY", lucky);
    }

    /// <summary>
    /// Registered under the same constant that SilverShopGridView loads the row by, so the two
    /// paths cannot drift apart.
    /// </summary>
    [Template(SilverShopGridView.RowTemplate)]
    private static SceneObject Layout()
    {
        var view = new SilverShopGridItem();
        return Group(
                "SilverShopGridItem",
                Image("BG", "frame_pill").Size(556, 48).Alpha(0.5f).Out(out view.bgImage),
                Row(
                        Icon("Info_Crystal_Icon", 30),
                        Amount("Crystal", out view.crystalLabel).Width(90),
                        Icon("icon_play", Theme.SmallIcon),
                        Icon("Info_Coin_Icon", 30),
                        Amount("Silver", out view.silverLabel).Width(120),
                        Icon("Lucky", "star_gold", 30).Out(out view.luckyImg),
                        Caption("LuckyLabel", out view.luckyLabel).Tint(Theme.Gold).Width(150)
                    )
                    .Gap(Theme.TightGap)
            )
            .Size(556, 48)
            .With(view)
            .Build();
    }
}
