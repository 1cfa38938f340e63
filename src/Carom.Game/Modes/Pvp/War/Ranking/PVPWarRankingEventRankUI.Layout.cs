/*
 * Builds the event ranking's window: two tabs, a scrolling list and a button for the player's own
 * place. The grid starts empty, and OnStarted later disables the tab that matches tabType.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarRankingEventRankUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Loads the row's template along with the window, so templatePrefab is set before anything
        // can use the view.
        var view = new PVPWarRankingEventRankUI
        {
            templatePrefab = Resources.Require<SceneObject>(PVPWarRankingEventRankItem.TemplatePath),
        };
        // Cell sizes come from the row's own constants: 640 wide and 80 + 4 high, in a list 20
        // wider than its rows.
        return Dialog(
                "PVPWarRankingEventRankUI",
                Text("PVPWAR_RANKING_TITLE"),
                DialogSize.Medium,
                TabBar(
                    "Tabs",
                    TabButton("tab_0", Text("PVPWAR_RANKING_MY_TAB")).Out(out view.tab_0),
                    TabButton("tab_1", Text("PVPWAR_RANKING_TOP_TAB")).Out(out view.tab_1)
                ),
                ScrollList(
                        "List",
                        ItemGrid("Grid", 1, PVPWarRankingEventRankItem.Width, PVPWarRankingEventRankItem.Height + 4)
                            .Out(out view.grid)
                    )
                    .Size(PVPWarRankingEventRankItem.Width + 20, 360)
                    .Out(out view.draggablePanel),
                SecondaryButton("MyRankButton", Text("PVPWAR_RANKING_MY_TAB")).Small().Out(out view.myRankButton),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
