/*
 * Builds the popup that reveals one hero: the highlight that plays the reveal, and a row of
 * buttons for the hero list, another summon and closing. The buttons are built hidden, and the
 * other half of the class shows close, and the hero list where it applies, when the reveal ends.
 * Clicks reach that half through the method names given here.
 */
namespace Carom.Game.Economy;

public sealed partial class OpenCharacterResultOne
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new OpenCharacterResultOne();
        // The aligner takes the row's own transform once the row is built. The position given here
        // is only a start: PlaceButtonRow later sets x from the row's width and leaves y at -300.
        return Group(
                "OpenCharacterResultOne",
                Group(
                        "CharacterOnly",
                        Embed("Hilight", OpenCharacterHilight.TemplatePath).Out(out view.characterHilight)
                    )
                    .Out(out view.characterOnly),
                Group(
                        "ResultButton",
                        SecondaryButton("BtnUnitMgr", Text("SUMMON_HERO_LIST"), view, nameof(OnUnitmgrBtnClick))
                            .Width(OpenCharacterHilight.ResultButtonWidth)
                            .Hidden()
                            .Out(out view.unitmgrBtn),
                        SecondaryButton("BtnOneMore", Text("SUMMON_AGAIN"), view, nameof(OneMoreOpenCharacterBtnClick))
                            .Width(OpenCharacterHilight.ResultButtonWidth)
                            .Hidden()
                            .Out(out view.OneMoreOpenCharacterBtn),
                        PrimaryButton("BtnClose", Text("CLOSE"), view, nameof(OnCloseBtnClick))
                            .Width(OpenCharacterHilight.ResultButtonWidth)
                            .Hidden()
                            .With<BackButtonManager>()
                            .Out(out view.closeBtn)
                    )
                    .With(out view.resultButton, row => row.gap = Theme.WideGap)
                    .WhenBuilt(row => view.resultButton.alignerRoot = row.Transform)
                    // Under the stats, clear of the hero's name and marks, which stand on the left.
                    .At(OpenCharacterHilight.PanelX, -300)
                    .Front(2)
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .With<Panel>()
            .With(view)
            .Build();
    }
}
