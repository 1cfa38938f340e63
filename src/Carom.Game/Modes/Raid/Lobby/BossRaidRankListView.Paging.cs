/*
 * Turns a click on the popup's paging buttons into a page number and starts the change. Each
 * handler passes a name to OnClick, which leaves the sum to the selected tab's method; a null
 * target moves nothing. ChangePage or ChangeBeforeAfterPage then clears the rows and draws the new
 * page from the cache or asks the server for it.
 */
namespace Carom.Game.Modes;

public sealed partial class BossRaidRankListView
{
    public void OnClose() => Owner.Destroy();

    public void OnNext() => OnClick("nextButton");

    public void OnNext2() => OnClick("next2Button");

    public void OnPre() => OnClick("preButton");

    public void OnPre2() => OnClick("pre2Button");

    public void OnMyRankButton() => OnClick("myrankButton");

    /// <summary>The paging buttons by their names; every division truncates.</summary>
    public void OnClick(string button)
    {
        if (button == "closeButton")
        {
            OnClose();
            return;
        }
        if (selectedTap == _SELECTTAP.SELECTED_TOP100)
            PageTop100(button);
        else
            PageBeforeAfter(button);
    }

    private void PageTop100(string button)
    {
        // Pages count from 0. With 35 ranked, next goes from page 1 to 2 as 35 > 20, but stays on
        // 3 as 35 > 40 fails; next2 from page 2 falls to its second arm and lands on 34 / 10 = 3,
        // the last page.
        int p = Top100Page;
        int? target = button switch
        {
            "nextButton" when p + 1 <= LastTopPage && Top100TotalCount > (p + 1) * pagePerRank => p + 1,
            "next2Button" when p + 2 <= LastTopPage && Top100TotalCount > (p + 2) * pagePerRank => p + 2,
            "next2Button" => Top100TotalCount < 1 ? 0 : (Top100TotalCount - 1) / pagePerRank,
            "preButton" when p >= 1 => p - 1,
            "pre2Button" => p - 2 < 1 ? 0 : p - 2,
            "myrankButton" => MyRankPage(),
            _ => null,
        };
        if (target is { } page)
            StartRoutine(ChangePage(page));
    }

    private int? MyRankPage()
    {
        int rank = User.bossRaidUserInfo.rank;
        if (rank == -1 || rank > Top100TotalCount || rank >= maxRank + 1)
        {
            CommonTools.MessageBox(Localization.Localize("PVP_MYRANK_NOTINCLUDE_MSG"));
            return null;
        }
        // Ranks count from 1, so the 1 comes off first: rank 10 gives page 0 and rank 11 page 1.
        return (rank - 1) / pagePerRank;
    }

    private void PageBeforeAfter(string button)
    {
        int p = BeforeAfterPage;
        // Pages here are offsets from the player's own, which is 0; m is the rank cut down to a
        // ten, so 37 gives 30.
        int m = BeforeAfterMyRank / pagePerRank * pagePerRank;
        // Without a rank the ends of the list can't be placed, and PagesAround alone limits the
        // steps.
        bool known = BeforeAfterMyRank >= 1;
        // The null arms stand first so that an end of the list wins over the clamps: at rank 37
        // and offset -3, 30 - 30 - 10 falls below 0 and prev stays.
        int? target = button switch
        {
            "nextButton" when known && m + p * pagePerRank + pagePerRank > BeforeAfterTotalCount => null,
            "nextButton" when p + 1 <= PagesAround => p + 1,
            "next2Button" when known && m + p * pagePerRank + 2 * pagePerRank > BeforeAfterTotalCount => null,
            "next2Button" => Math.Min(p + 2, PagesAround),
            "preButton" when known && m + p * pagePerRank - pagePerRank < 0 => null,
            "preButton" when p - 1 >= -(PagesAround - 1) => p - 1,
            "pre2Button" when known && m + p * pagePerRank - 2 * pagePerRank < 0 => null,
            "pre2Button" => Math.Max(p - 2, -PagesAround),
            _ => null,
        };
        if (target is { } page)
            StartRoutine(ChangeBeforeAfterPage(page));
    }
}
