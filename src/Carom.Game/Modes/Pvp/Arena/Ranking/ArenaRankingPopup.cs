/*
 * Fetches the ranking a page at a time and redraws when the reply arrives. The page buttons go
 * through Turn, which sets tempPage and sends the request; OnArenaRankingResult then refills
 * rankerList, takes tempPage over into page and refreshes the grid.
 */
namespace Carom.Game.Modes;

/// <summary>The arena's top hundred in pages of ten, with the player's own row pinned below.</summary>
public sealed partial class ArenaRankingPopup : SingleWindow<ArenaRankingPopup>
{
    public const int PageSize = 10;
    public const int LastPage = 10;

    public ArenaRankingGridView gridView = null!;
    public ArenaRankingItem myRanking = null!;
    public Label pageLabel = null!;
    public int page = 1;
    public int tempPage = 1;
    public readonly List<ArenaRankerInfo> rankerList = [];

    /// <summary>
    /// Ranks count from 1: page 3 asks for 21 to 30.
    /// </summary>
    public void RequestGetArenaRanking() =>
        StartRoutine(
            NetworkManager.instance.RequestGetArenaRanking(
                tempPage * PageSize - (PageSize - 1),
                tempPage * PageSize,
                OnArenaRankingResult
            )
        );

    public void OnArenaRankingResult(JsonObject result, string? error)
    {
        // Without entries the old list and page stay, and the next turn counts from page, not from
        // the tempPage that brought nothing.
        if (ArenaListReply.Entries(result, error, "RANKING_INFO") is not { } entries)
            return;
        rankerList.Clear();
        rankerList.AddRange(entries.Select(entry => new ArenaRankerInfo(entry)));
        rankerList.Sort(CompareFunc);
        page = tempPage;
        Refresh();
    }

    public void Refresh()
    {
        gridView.Init(rankerList);
        gridView.ResetPosition();
        pageLabel.Text = $"{page} / {LastPage}";
    }

    public static int CompareFunc(ArenaRankerInfo left, ArenaRankerInfo right) => left.rank.CompareTo(right.rank);

    public void OnNext10() => Turn(page <= LastPage - 1, page + 1);

    /// <summary>
    /// From page 9 a step of two would pass the end, so it lands on 10.
    /// </summary>
    public void OnNext20() => Turn(page <= LastPage - 1, page == LastPage - 1 ? LastPage : page + 2);

    public void OnPrev10() => Turn(page >= 2, page - 1);

    public void OnPrev20() => Turn(page >= 2, page == 2 ? 1 : page - 2);

    protected override void OnStarted()
    {
        RequestGetArenaRanking();
        myRanking.Init();
    }

    private void Turn(bool allowed, int to)
    {
        if (!allowed)
            return;
        tempPage = to;
        RequestGetArenaRanking();
    }
}
