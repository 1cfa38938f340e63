namespace Carom.Game.Units;

public partial class CommonSaleResultUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CommonSaleResultUI();
        return Dialog(
                "CommonSaleResultUI",
                Text("SALE_RESULT_TITLE"),
                DialogSize.Small,
                Paragraph("DescLabel", out view.descLabel).Lines(2).Width(440).Snug(),
                Column(
                        "Layout",
                        Pill("GoldInfo", Icon("icon_silver", 30), Amount("Label", out view.goldCountLabel).Width(140))
                            .Out(out view.goldInfo),
                        Pill("HonorInfo", Icon("icon_honor", 30), Amount("Label", out view.honorCountLabel).Width(140))
                            .Out(out view.honorInfo),
                        CommonSellUI
                            .StrengthStones(
                                out view.bronzeStrengthStoneLabel,
                                out view.silverStrengthStoneLabel,
                                out view.goldStrengthStoneLabel
                            )
                            .Out(out view.strengthStoneInfo)
                    )
                    .Gap(8)
                    // Stacks the groups that a sale shows again once they are filled, in the middle of their room:
                    // hidden, the silver and honour left their places empty over the stones.
                    .With(
                        out view.layout,
                        layout =>
                            (layout.interSpace, layout.sorted, layout.sortMethod) = (
                                8,
                                true,
                                LayoutBase.SortMethod.NameDesc
                            )
                    ),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnOk)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
