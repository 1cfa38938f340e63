/*
 * Builds the rating dialog's scene tree: a title, a two-line question, a row of pressable stars
 * and the cancel and confirm buttons. The tree is built around a new CharacterRateBox, and the Out
 * calls put the lit star icons, the star groups and the confirm button into its fields, which its
 * own methods then read.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterRateBox
{
    private const float StarSize = 72;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var box = new CharacterRateBox();
        // The star names are read back by OnStarClick: index 0 becomes "Star1", and its digit
        // becomes the rating 1.
        return Dialog(
                "CharacterRateBox",
                Text("REPUTE_RATE_TITLE"),
                DialogSize.Small,
                Paragraph("Question", Text("REPUTE_RATE_DESC")).Width(420).Lines(2),
                Row(
                        "Stars",
                        Repeat(
                            Stars,
                            i =>
                                Group(
                                        $"Star{i + 1}",
                                        Icon("Empty", "Icon_Star_empty1", StarSize),
                                        Icon("Lit", "star_gold", StarSize).Out(out box.starSpr[i])
                                    )
                                    .Size(StarSize)
                                    .Pressable()
                                    .Out(out box.starBtn[i])
                        )
                    )
                    .Gap(8),
                Row(
                    PlainButton("CancelButton", Text("POPUP_CANCEL"), box, nameof(OnCancel)).With<BackButtonManager>(),
                    PrimaryButton("OkButton", Text("REPUTE_RATE_OK"), box, nameof(OnRate)).Out(out box.okBtn)
                )
            )
            .With(box)
            .Build();
    }
}
