namespace Carom.Game.Economy;

public sealed partial class GachaListPopup
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GachaListPopup();
        // The book needs the width of its eight columns and its class slots, more than a dialog has.
        return Modal(
                "GachaListPopup",
                Pane(
                        "Frame",
                        Row(
                            Heading("Title", out view.title).FillWidth(),
                            CloseButton(view, nameof(OnClickClosePopup)).With<BackButtonManager>()
                        ),
                        IllustBookPanel.Layout("IllustBook", out view.book).Size(1180, 540)
                    )
                    .Gap(Theme.TightGap)
                    .Size(1230, 650)
            )
            .With(view)
            .Build();
    }
}
