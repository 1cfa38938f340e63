namespace Carom.Game.Economy;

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
