/*
 * Builds the dialog that tells what a sale returned: a message, a column of silver, honour and
 * strength stone groups, and an OK button. UpdateInfo hides the groups that do not apply and then
 * has the column laid out again. The stone group comes from CommonSellUI.StrengthStones, so a
 * change there alters both dialogs.
 */
namespace Carom.Game.Units;

public partial class CommonSaleResultUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view has to exist before the tree, since the out arguments write its labels, groups
        // and column while the nodes are being made.
        var view = new CommonSaleResultUI();
        return Dialog(
                "CommonSaleResultUI",
                Text("SALE_RESULT_TITLE"),
                DialogSize.Small,
                Paragraph("DescLabel", out view.descLabel).Lines(2).Width(440).Snug(),
                // The groups that a sale does not show give their room back, so the frame closes up about the rest.
                Column(
                        "Layout",
                        Pill("GoldInfo", Icon("icon_silver", 30), Amount("Label", out view.goldCountLabel).Width(140))
                            .Folding()
                            .Out(out view.goldInfo),
                        Pill("HonorInfo", Icon("icon_honor", 30), Amount("Label", out view.honorCountLabel).Width(140))
                            .Folding()
                            .Out(out view.honorInfo),
                        CommonSellUI
                            .StrengthStones(
                                out view.bronzeStrengthStoneLabel,
                                out view.silverStrengthStoneLabel,
                                out view.goldStrengthStoneLabel
                            )
                            .Folding()
                            .Out(out view.strengthStoneInfo)
                    )
                    .Gap(8)
                    .With(out view.layout),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnOk)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
