/*
 * Builds the ranking window with an empty list and a footer for the player's own place. Rows are
 * not made here: OnPage adds them to the grid as replies arrive.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarRankListView
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PVPWarRankListView();
        // A grid cell is the row's 80 plus 4 of spacing, so the 380 high list shows about four and
        // a half rows before it scrolls. The own rank starts as "--" and the more button hidden,
        // so neither claims anything before the first page has arrived.
        return Dialog(
                "PVPWarRankListView",
                Text("PVPWAR_RANKING_TITLE"),
                DialogSize.Medium,
                ScrollList(
                        "List",
                        ItemGrid("Grid", 1, PVPWarRankItem.Width, PVPWarRankItem.Height + 4).Out(out view.gridObj)
                    )
                    .Size(PVPWarRankItem.Width + 20, 380)
                    .Out(out view.draggablePanel),
                Row(
                        "Footer",
                        Pill(
                            "MyRank",
                            Caption("Caption", Text("PVPWAR_RANKING_MY_TAB")),
                            Amount("Label", out view.myRankLabel, "--").Width(90)
                        ),
                        Spacer(),
                        SecondaryButton("MoreButton", Text("PVPWAR_RANKING_MORE"), view, nameof(OnMore))
                            .Small()
                            .Hidden()
                            .Out(out view.moreButton)
                    )
                    .Width(PVPWarRankItem.Width),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
