/*
 * Builds the season history dialog: a year choice above a scrolling, one-column list, with a text
 * for the case of no history lying over the list. Two behaviours share the tree: the view holds
 * the year choice and that text, while the panel sits on the scroll list and holds its grid and
 * the template for its entries.
 */
namespace Carom.Game.Modes;

public sealed partial class UserPvPWarHistoryDetailInfo
{
    // Short enough for the frame to stand between the bars, its ribbon clear of the top bar's purse; the rest scrolls.
    private const float ListHeight = 396;
    /// <summary>
    /// The height of a grid cell, which is the history item's own height plus 10 to spare.
    /// </summary>
    private const float RowHeight = UserPvPWarHistoryItem.Height + 10;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UserPvPWarHistoryDetailInfo();
        // Created before the tree, because the grid is stored in its field during the build. The
        // view keeps a reference to it as well, so that it can reach the list.
        var panel = view._historyPanel = new UserPvPWarHistoryPanel
        {
            _historyGroupItem = Resources.Require<SceneObject>(UserPvPWarHistoryGroupItem.TemplatePath),
        };
        return Dialog(
                "UserPvPWarHistoryDetailInfo",
                Text("PVPWAR_HISTORY_TITLE"),
                DialogSize.Medium,
                Row(
                        "Choice",
                        Caption("YearLabel", Text("PVPWAR_SEASON_YEAR")),
                        KeyedDropDown("Year", out view._yearSelect).Width(150)
                    )
                    .Gap(Theme.TightGap),
                Overlay(
                        ScrollList(
                                "History",
                                ItemGrid("Grid", 1, UserPvPWarHistoryGroupItem.Width, RowHeight)
                                    .Out(out panel._historyGrid)
                            )
                            .Size(UserPvPWarHistoryGroupItem.Width + 20, ListHeight)
                            .With(panel),
                        Body("NoChart", Text("PVPWAR_HISTORY_NONE")).Hidden().Out(out view._noChart)
                    )
                    .Size(UserPvPWarHistoryGroupItem.Width + 20, ListHeight),
                CloseButton(view, nameof(OnClickClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
