/*
 * Builds the template of the result screen: two rows for cards, a skip button, and two button rows
 * that stand in the same place. OnWake shows one of those button rows, depending on whether the
 * result is a chosen summon. The builder writes the finished parts into the view's fields through
 * out parameters and binds the clicks to its methods by name. The cards themselves are not made
 * here; BuildCards adds them to Row0 and Row1 later.
 */
namespace Carom.Game.Economy;

public sealed partial class MultiCharacterResultUI
{
    /// <summary>
    /// Lowers the group that holds both rows, so it adds to the heights that BuildCards gives them:
    /// a row placed at 55 stands at 35 on the screen, and one at -183 stands at -203.
    /// </summary>
    private const float CardsLowered = 20;

    /// <summary>
    /// Ties this tree to the path that SetResultInfoAsChracter passes to AddChild, so both must use
    /// the same constant.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view must exist before the tree, since the out parameters and click handlers below
        // refer to it; it is attached to the root only at the end.
        var view = new MultiCharacterResultUI();
        // The names of the recall and confirm buttons and their labels are also search keys: the
        // Update methods find them by these strings, so a renamed part must be renamed there too.
        // The cards stand at 50 in front and the buttons at 60, which keeps the buttons above the
        // cards. Each alignerRoot is set in WhenBuilt, when the row has its Transform. The extra
        // close button starts hidden and is shown by Finish for a chosen summon.
        return Group(
                "MultiCharacterResultUI",
                // As large as the screen, so that a screen that embeds it keeps its places.
                Swatch("Area", Color.Clear).Size(Theme.ScreenWidth, Theme.ScreenHeight),
                Group(
                        "MultiResult",
                        Group("Row0").With(out view.row0, row => row.CellWidth = Pitch),
                        Group("Row1").With(out view.row1, row => row.CellWidth = Pitch)
                    )
                    // The rows stand a little low, so that the corner's quest banner, told as the reveal ends, passes
                    // above the first hero and his NEW.
                    .At(0, -CardsLowered)
                    .Front(-InFrontZ)
                    .Out(out view.multiResultObj),
                SecondaryButton("BtnSkip", Text("SUMMON_SKIP"), view, nameof(OnSkipBtnClick))
                    .Small()
                    .Pin(Pivot.TopRight, 30, 30)
                    .Front(60)
                    .Out(out view.skipBtn),
                Row(
                        "ResultButton",
                        SecondaryButton("BtnUnitMgr", Text("SUMMON_HERO_LIST"), view, nameof(OnUnitmgrBtnClick))
                            .Width(230)
                            .Out(out view.unitmgrBtn),
                        PrimaryButton("BtnClose", Text("CLOSE"), view, nameof(OnCloseResult))
                            .Width(230)
                            .With<BackButtonManager>()
                            .Out(out view.closeBtn)
                    )
                    .With(out view.resultButton, row => row.gap = Theme.WideGap)
                    .WhenBuilt(row => view.resultButton.alignerRoot = row.Transform)
                    .At(0, -305)
                    .Front(60),
                Row(
                        "ChoiceGachaResultButton",
                        Button(
                                "BtnRecall",
                                ButtonLook.Secondary,
                                Overlay(
                                    Row(
                                            ButtonLabel("LabelResummonText", Text("SELECTION_GACHA_RECALL")),
                                            ButtonLabel("LabelResummonCount").Width(70)
                                        )
                                        .Gap(Theme.TightGap),
                                    ButtonLabel("LabelAdditionalResummonText", Text("SELECTION_GACHA_RECALL_PAID"))
                                )
                            )
                            .OnClick(view, nameof(OnRecall))
                            .Width(300),
                        Button(
                                "BtnConfirm",
                                ButtonLook.Primary,
                                Row(
                                        ButtonLabel("LabelConfirm", Text("SELECTION_GACHA_CONFIRM"))
                                            .Out(out view.choiceConfirmWords),
                                        ButtonLabel("LabelPrice")
                                    )
                                    .Gap(Theme.TightGap)
                            )
                            .OnClick(view, nameof(OnConfirmChoiceGacha))
                            .Width(320)
                    )
                    .With(out view.choiceGachaResultButton, row => row.gap = Theme.WideGap)
                    .WhenBuilt(row => view.choiceGachaResultButton.alignerRoot = row.Transform)
                    .At(0, -305)
                    .Front(60),
                // The chosen summon's rows have no close button of their own; this one leaves for its lobby.
                CloseButton(view, nameof(OnCloseResult), "BtnChoiceClose")
                    .Pin(Pivot.TopRight, 30, 30)
                    .Front(60)
                    .Hidden()
                    .Out(out view.choiceCloseBtn)
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .With<Panel>()
            .With(view)
            .Build();
    }
}
