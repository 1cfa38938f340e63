/*
 * Builds two templates: the row for one gift, and the icon with an amount that floats up when the
 * gift is taken. Layout makes the component before the row, so that Out can put the built parts
 * into its fields and the button can be tied to OnGetGiftItem. SetGift later finds the texts by
 * the names given here.
 */
namespace Carom.Game.Economy;

public sealed partial class GiftBoxGridItem
{
    private const float RowWidth = GiftBox.RowWidth;
    private const float RowHeight = GiftBox.RowHeight;

    internal const string EffectTemplatePath = "Prefabs/UI/GiftBox/GiftBoxGetEffect";

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The same instance is filled by the Out calls, named as the button's target and attached
        // by With; a second instance would leave the attached one with empty fields.
        var row = new GiftBoxGridItem();
        return CardRow(
                "GiftBoxGridItem",
                Socket("Slot", Theme.SlotSize, Theme.SlotSize).Out(out row.giftSlot),
                Column(
                        Overlay(
                            Image("From_BG", "white_round").Size(260, 30),
                            Caption("From").Width(240).Look(Theme.SenderText)
                        ),
                        Body("Desc").Lines(2).Width(440)
                    )
                    .Gap(4)
                    .Items(Pivot.Left),
                Spacer(),
                Caption("Date").Width(110).Align(Pivot.Right),
                PrimaryButton("GetGift", Text("GIFTBOX_RECEIVE"), row, nameof(OnGetGiftItem))
                    .Small()
                    .Out(out row.getGiftBtn),
                Group("InfoEffect").Size(10, 10).Pin(Pivot.Left, 60, 0).Out(out row.showInfoEffect)
            )
            .Size(RowWidth, RowHeight)
            .Pad(10, 4, 14, 4)
            .Gap(Theme.TightGap)
            .With(row)
            .Build();
    }

    /// <summary>
    /// Built paused, because ShowInfoEffect first replaces the end points of the move with places
    /// under the gift box and then plays both tweens.
    /// </summary>
    [Template(EffectTemplatePath)]
    private static SceneObject EffectLayout() =>
        Row(
                "GiftBoxGetEffect",
                Icon("Icon", "icon_silver", Theme.SmallIcon),
                Amount("Label", "").Width(160).Tint(Theme.Gold)
            )
            .Gap(4)
            .Fade(1, 0, 0.8f, 0.3f)
            .Move(Vector2.Zero, new(0, 30), 0.8f)
            .Paused()
            .Build();
}
