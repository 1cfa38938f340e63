namespace Carom.Game.Economy;

public sealed partial class CouponEvent
{
    private const float ItemWidth = 860;
    private const float ItemHeight = 110;

    [SceneLayout(SceneNames.CouponeScene)]
    private static SceneObject[] Layout()
    {
        var view = new CouponEvent();
        var panel = view.couponeventpanel = new CouponEventPanel();
        var screen = MenuScreen(
            Text("COUPON_EVENT"),
            Backdrop("Background").Out(out view.bg),
            content:
            [
                Pane(
                        "CouponEventPanel",
                        Row(Heading("Title", Text("COUPON_EVENT_TITLE")), Spacer(), CloseButton(view, nameof(OnClose)))
                            .Width(ItemWidth + 20),
                        ScrollList(
                                "List",
                                ItemGrid("Grid", columns: 1, ItemWidth, ItemHeight + 8).With(out panel.gridList)
                            )
                            .Size(ItemWidth + 20, 400)
                    )
                    .Gap(Theme.TightGap)
                    .CoveredByPopups()
                    .With(panel)
                    .With(view),
            ]
        );
        return [screen.Build()];
    }
}

public sealed partial class CouponEventItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CouponEventItem();
        return CardRow(
                "CouponEventItem",
                Group(
                    "Icon",
                    Icon("Default", "icon_ticket", 64).Out(out view.defaultTexture),
                    Art("Picture", out view.iconTexture).Size(80, 80).Hidden()
                ),
                Column(
                        Heading("Title", out view.title).Look(Theme.RowHeadingText),
                        Caption("Desc", out view.desc).Lines(2).Width(640)
                    )
                    .Items(Pivot.Left)
                    .Gap(2),
                Icon("Arrow", "icon_play", Theme.SmallIcon)
            )
            .Size(852, 104)
            .Pressable()
            .With(view)
            .Build();
    }
}

public sealed partial class CouponInput
{
    private const int LongestKey = 32;

    /// <summary>
    /// Taller than a message box, so that the refusal of a key, which stands over the entry, leaves the entry's title
    /// and foot in view above and below it rather than a sliver of its title's words.
    /// </summary>
    private const float EntryHeight = 460;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CouponInput();
        return Dialog(
                "CouponInput",
                Text("COUPON_INPUT_TITLE"),
                DialogSize.Small,
                Paragraph("Desc", out view.couponDesc).Lines(3),
                InputField("Key", Text("COUPON_INPUT_HINT"), LongestKey).FillWidth().Out(out view.couponKey),
                PrimaryButton("EnterButton", Text("COUPON_INPUT_ENTER"), view, nameof(OnEnterCoupon)).Width(260),
                CloseButton(view, nameof(OnCloseInput)).With<BackButtonManager>()
            )
            .MinSize(0, EntryHeight)
            .Front(30)
            .With(view)
            .Build();
    }
}
