/*
 * Builds the cards of a package offer as one panel per product count, so an offer of two products
 * has a panel of two cards made for it. Layout makes a single PackageSlots and Slot writes each
 * card's widgets into its arrays at one running index, FirstSlot(count) plus the position in the
 * panel. The buy buttons call handlers on the target passed in, not on this class.
 */
namespace Carom.Game.Economy;

public sealed partial class PackageSlots
{
    /// <summary>
    /// Room for the widest row: three cards of 234 take 702, which leaves 38 for the two gaps
    /// between them.
    /// </summary>
    public const float Width = 740;
    public const float CardHeight = 360;

    /// <summary>
    /// Sizes the reward picture and also feeds RewardRise, which comes to 180 - 14 - 52 = 114, so
    /// the sold-out stamp moves along when this changes.
    /// </summary>
    private const float RewardSize = 104;

    /// <summary>How far the reward's picture lies above the card's middle: under the card's top edge and padding.</summary>
    private const float RewardRise = CardHeight / 2 - 14 - RewardSize / 2;
    /// <summary>
    /// Card width by product count, read at count - 1: 320 for a single card, 330 each for two, 234
    /// each for three. A further panel needs a further entry, or the lookup runs out of range.
    /// </summary>
    private static readonly float[] CardWidths = [320, 330, 234];

    /// <summary>The three panels, each holding the slots of its product count.</summary>
    public static Node Layout(string name, Component target, string[] purchaseHandlers)
    {
        // All panels share this one view, so a slot index must belong to one card only; a repeated
        // index would overwrite the first card's widgets. The handler is chosen by position within
        // the panel, so the first card of every panel calls purchaseHandlers[0], and the array
        // needs as many names as the largest panel has cards.
        var view = new PackageSlots();
        return Group(
                name,
                Enumerable
                    .Range(1, Panels)
                    .Select(count =>
                        Row(
                                $"Panel{count}",
                                Enumerable
                                    .Range(0, count)
                                    .Select(product =>
                                        Slot(
                                            view,
                                            FirstSlot(count) + product,
                                            CardWidths[count - 1],
                                            target,
                                            purchaseHandlers[product]
                                        )
                                    )
                            )
                            .Gap(Theme.Gap)
                            .Out(out view._PurchasePanelList[count - 1])
                    )
            )
            .Size(Width, CardHeight)
            .With(view);
    }

    /// <summary>
    /// One card with its sold-out cover as a sibling, not a child, so the cover stays out of the
    /// card's stacking and can be switched by itself through _SoldOut. The shade is 8 smaller than
    /// the card each way, leaving a rim of 4.
    /// </summary>
    private static Node Slot(PackageSlots view, int slot, float width, Component target, string handler) =>
        Group(
            $"Slot{slot}",
            Card(
                    "Product",
                    RewardSlot("Reward", out view._Rewards[slot], RewardSize),
                    Body("Name", out view._Names[slot]).Lines(2).Width(width - 40),
                    Caption("Limit", out view._Limits[slot]).Width(width - 40),
                    Spacer(),
                    Button(
                            "Buy",
                            ButtonLook.Primary,
                            Icon("PriceIcon", out view._PriceIcons[slot], "icon_crystal", Theme.SmallIcon),
                            Amount("LabelPrice", out view._PriceLabels[slot]).Width(110)
                        )
                        .Out(out view._PurchaseCollider[slot])
                        .OnClick(target, handler)
                )
                .Size(width, CardHeight)
                .Gap(Theme.Gap),
            Group(
                    "SoldOut",
                    Image("Shade", "white_round").Tint(Theme.Shade).Size(width - 8, CardHeight - 8),
                    Heading("Label", Text("PACKAGE_SOLD_OUT"))
                        .Look(Theme.FeatureHeadingText)
                        .Tint(Theme.Danger)
                        .Rotated(-12)
                        // Stamped over the picture: in the card's middle it lay across the name and the count.
                        .At(0, RewardRise)
                )
                .Front(2)
                .Out(out view._SoldOut[slot])
        );
}
