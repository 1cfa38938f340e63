/*
 * Shows the event's ranking one page at a time and replaces the rows when a page arrives. The
 * first page is not requested here: Initialize takes it from MemPlayerPrefs, where it must have
 * been put before. OnPrev and OnNext note the wanted page in okpage and send a request;
 * ParseResult makes it the currentPage once the reply brings rows. Pages count from 0.
 */
namespace Carom.Game.Economy;

/// <summary>Every ranked player of the ranking event, a page of them at a time from the server.</summary>
public sealed partial class CustomEventRankingList : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/CustomEventRankingList";

    /// <summary>
    /// Rows to a page, used to work out ranks; OnNext also uses it as the limit on the number of
    /// pages.
    /// </summary>
    public int pageperrank = 10;
    public ScrollView draggablePanel = null!;
    public Grid grid = null!;
    public string templateListItem = CustomEventRankingListItem.TemplatePath;

    [Transient]
    public int currentPage;

    /// <summary>
    /// The total number of ranked players from the latest reply that gave one; OnNext stops at it.
    /// </summary>
    [Transient]
    public int maxranking;

    /// <summary>
    /// The page asked for last, which becomes currentPage only when rows arrive.
    /// </summary>
    [Transient]
    public int okpage;

    public void Initialize()
    {
        (currentPage, okpage) = (0, 0);
        if (MemPlayerPrefs.instance.GetObject<JsonObject>(CustomEventScene.RankingKey) is { } first)
            ParseResult(first);
        // The stored page is used once, so a later opening cannot show it again as if it were new.
        MemPlayerPrefs.instance.DeleteKey(CustomEventScene.RankingKey);
    }

    public void ParseResult(JsonObject reply)
    {
        if (reply.Has("TOTAL_COUNT"))
            maxranking = reply.Int("TOTAL_COUNT");
        if (reply.ListOrNull("RANKLIST") is not { } list)
            return;
        var rows = list.Sections().ToList();
        // An empty page changes nothing: the old rows stay, and currentPage still matches them.
        if (rows.Count > 0)
        {
            RemoveAllItem();
            currentPage = okpage;
        }
        // The rank follows from the place in the list: the first row (i = 0) of page 2, at 10 rows
        // a page, is 0 + 10 * 2 + 1 = 21.
        foreach (var (i, entry) in rows.Index())
            CommonTools
                .AddChild<CustomEventRankingListItem>(grid.Owner, templateListItem, true)
                .SetItem(
                    entry.Long("GSN"),
                    entry.Text("NAME"),
                    GameDB.instance.GetUserLevelByExp(entry.Int("EXP")),
                    i + pageperrank * currentPage + 1,
                    entry.Int("SCORE")
                );
        draggablePanel.ResetPosition();
        grid.Reposition();
    }

    public void OnPrev()
    {
        if (currentPage <= 0)
            return;
        okpage = currentPage - 1;
        ChangePage(okpage);
    }

    public void OnNext()
    {
        var page = currentPage + 1;
        // With 10 rows a page, page 9 is the last allowed. With 20 players, page 1 passes (10 <
        // 20) and page 2 does not (20 >= 20), so an exactly full last page is not followed by an
        // empty one.
        if (page >= pageperrank || pageperrank * page >= maxranking)
            return;
        okpage = page;
        ChangePage(page);
    }

    public void ChangePage(int page)
    {
        if (UserDB.instance.customevent is { } custom)
            StartRoutine(
                NetworkManager.instance.RequestGetCustomEventTotalRank(custom.eventsrl, page, GetCustomEventTotalRank)
            );
    }

    /// <summary>
    /// A failed request leaves the shown page as it is, and the next press counts again from
    /// currentPage.
    /// </summary>
    public void GetCustomEventTotalRank(JsonObject result, string? error)
    {
        if (string.IsNullOrEmpty(error))
            ParseResult(result);
    }

    public void RemoveAllItem()
    {
        // The loop walks a copy, because detaching a row changes the children being walked.
        foreach (var row in grid.Transform.ToArray())
        {
            row.Owner.SetActive(false);
            row.Owner.DetachAndDestroy();
        }
    }

    public void OnClose() => Owner.Destroy();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CustomEventRankingList();
        return Dialog(
                "CustomEventRankingList",
                Text("CUSTOMEVENT_RANKING"),
                DialogSize.Medium,
                ScrollList(
                        "List",
                        ItemGrid("Grid", 1, CustomEventRankingListItem.RowWidth, CustomEventRankingListItem.RowHeight)
                            .Out(out view.grid)
                    )
                    .Out(out view.draggablePanel)
                    .Size(CustomEventRankingListItem.RowWidth + 30, 380),
                Row(
                        SecondaryButton("Prev", Text("CUSTOMEVENT_PREV"), view, nameof(OnPrev)).Small(),
                        SecondaryButton("Next", Text("CUSTOMEVENT_NEXT"), view, nameof(OnNext)).Small()
                    )
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
