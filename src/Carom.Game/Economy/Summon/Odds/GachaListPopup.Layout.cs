namespace Carom.Game.Economy;

public sealed partial class GachaListPopup
{
    private const float BookWidth = 1180;
    private const float BookHeight = 520;

    // Lower than where it opens, for its ribbon and cross to clear the top bar's purse.
    private const float Lowered = 40;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GachaListPopup();
        // The book needs the width of its eight columns and its class slots, more than a wide dialog has.
        return Dialog(
                "GachaListPopup",
                Text("RANDOMCHARMGR_GACHA_LIST_BTN"),
                out view.title,
                DialogSize.Wide,
                CloseButton(view, nameof(OnClickClosePopup)).With<BackButtonManager>(),
                IllustBookPanel.Layout("IllustBook", out view.book).Size(BookWidth, BookHeight)
            )
            .Width(DialogAround(BookWidth))
            .With(view)
            .Build();
    }
}
