/*
 * Builds the card of one coupon event, with its icon, its title and description, and an arrow; the
 * tap is handled by CouponEventPanel, which adds its handler to each card it creates.
 */
namespace Carom.Game.Economy;

public sealed partial class CouponEventItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The icon and the picture share one place, and the picture starts hidden. SetEvent
        // returns to this state, and DownloadIcon swaps the two only once an image has been
        // decoded.
        var view = new CouponEventItem();
        return CardRow(
                "CouponEventItem",
                Group(
                    "Icon",
                    // A coupon without an icon of its own shows the ticket: our icons hold no separate coupon picture.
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
