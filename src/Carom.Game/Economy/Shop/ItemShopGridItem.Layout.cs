namespace Carom.Game.Economy;

public sealed partial class ItemShopGridItem
{
    public const float Width = 236;
    public const float Height = 300;

    /// <summary>
    /// The description's two lines stand right under the picture, and a package's purchase limit or countdown right
    /// under them, its pill between them and the buy button: 30 high and centred 6 lower, it covered the second line.
    /// </summary>
    private const float DescY = -44;
    private const float AmountGap = 4;

    private const float LimitLineY = -77.5f;
    private const float LimitLineHeight = 24;

    /// <summary>The buy button stands between the limit's pill and the card's foot: 56 high, its top lay under the pill.</summary>
    private const float BuyButtonHeight = 48;
    private const float BuyButtonY = -115;
    private const float EventAreaY = -80;

    /// <summary>Room on the bonus tag for the widest share, "+99%"; the tag is filled after it is laid out.</summary>
    private const float BonusTagWidth = 58;

    [Template(ItemShopGridView.CellTemplate)]
    private static SceneObject Layout()
    {
        var view = new ItemShopGridItem();
        return Group(
                "ItemShopGridItem",
                Image("BG", out view.bg, "frame_card").Size(Width - 8, Height - 8),
                Image("NameBG", out view.product_name_bg, "shop_frame_0").Size(Width - 20, 40).At(0, 118),
                Body("product_name", out view.nameLabel)
                    .Width(200)
                    .At(0, 118)
                    // In front of the sold-out and guild-lock shades: its sold-out grey under a shade read as dark grey
                    // on a dark banner.
                    .Front(5),
                Socket("Reward", Theme.SlotSize, Theme.SlotSize)
                    .At(0, 25)
                    .Front(1)
                    .WhenBuilt(socket =>
                    {
                        view.productSlot = CommonTools.AddChild<EnterRewardSlot>(socket, PopupTemplates.RewardSlot);
                        view.productSlot.Get<BoxCollider>()?.Center = new Vector3(0, 0, -5);
                    }),
                IconButton("Detail", "icon_search", view, nameof(showDetail))
                    .Size(44)
                    .At(70, 60)
                    .Front(2)
                    .Out(out view.packageItemDetail),
                Caption("product_desc", out view.descLabel).Lines(2).Width(Width - 28).At(0, DescY),
                Row(
                        "product_desc_2",
                        Group("Img", Icon("Icon", out view.amountIcon, "Info_Crystal_Icon", 34)),
                        Amount("Count", out view.amountLabel).Width(130)
                    )
                    .Gap(AmountGap)
                    .At(0, -50)
                    .Out(out view.product_desc_2),
                BonusBalloon(view).At(62, 72).Front(3),
                Button(
                        "button",
                        ButtonLook.Primary,
                        Icon("product_saleType", out view.saleTypeIcon, "Info_Crystal_Icon", 34),
                        ButtonLabel("product_price").Width(110).Out(out view.priceLabel)
                    )
                    .Size(200, BuyButtonHeight)
                    .At(0, BuyButtonY)
                    .With(out view.buyPress)
                    .Out(out view.buyButton),
                Tag("BonusObj", "", compact: true)
                    .Width(BonusTagWidth)
                    // Beside the picture, below the name's banner and the row of an event's days left: right under the
                    // banner, that row covered it on a product on sale.
                    .Pin(Pivot.TopLeft, 8, 84)
                    .Out(out view.bonusTag)
                    .Out(out view.bonusTagLabel),
                EventArea(view).At(0, EventAreaY).Front(2),
                Group(
                        "SoldOut",
                        Image("Shade", "frame_card").Tint(Theme.Shade).Size(Width - 8, Height - 8),
                        Lettering("Stamp", Text("SHOP_SOLD_OUT"), Theme.HeadingText).Tint(Theme.Danger).Rotated(-12)
                    )
                    .Front(4)
                    .Hidden()
                    .Out(out view.soldOutMark),
                Group(
                        "GuildLock",
                        Image("Shade", "frame_card").Tint(Theme.Shade).Size(Width - 8, Height - 8),
                        Column(
                            Icon("icon_lock", Theme.LargeIcon),
                            Group("Desc", Caption("label", out view.guildLockLabel).Lines(2).Width(200))
                        )
                    )
                    .Front(4)
                    .Hidden()
                    .Out(out view.guildLock)
            )
            .Size(Width, Height)
            .With(view)
            .Build();
    }

    private static Node BonusBalloon(ItemShopGridItem view) =>
        Group(
                "product_desc_3",
                Image("Bulloon", "frame_bubble").Size(96, 44),
                Group("Icon", Icon("Icon", out view.bonusIcon, "icon_event_crystal", 30)).At(-30, 0),
                Amount("Count", out view.bonusLabel).Width(60).At(10, 0)
            )
            .Out(out view.product_desc_3);

    /// <summary>The sale or package period and the purchase limit, shown only for products of an event.</summary>
    private static Node EventArea(ItemShopGridItem view) =>
        Group(
                "Event",
                Group(
                        "Period",
                        Pill(
                                "expire_day",
                                Icon("icon_clock", Theme.SmallIcon),
                                Caption("Label", out view.expire_text).Width(150)
                            )
                            .Out(out view.expire_day)
                    )
                    .At(0, 170)
                    .Out(out view.period),
                Group(
                        "PackageItemEventCount",
                        Image("bg", "frame_pill").Size(200, LimitLineHeight).Out(out view.packageitemEventBg),
                        Caption("Label", out view.packageitemEventCountText).Width(190)
                    )
                    .At(0, LimitLineY - EventAreaY)
                    .Out(out view.packageitemEventCount)
            )
            .Out(out view.eventTrans);
}
