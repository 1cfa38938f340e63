/*
 * Fills the two pages from rankerList and myInfo, which OnGetSeasonInfoResult replaces before it
 * calls these methods. The ranker list must be filled before UpdateMyInfo runs, since the player's
 * place is looked up in it.
 */
namespace Carom.Game.Modes;

/// <summary>The two pages: the season's best players, and the player's own result.</summary>
public sealed partial class PVPWarSeasonInfoUI
{
    public void UpdateRanker()
    {
        var none = rankerPanel.Child("NonePanel");
        none.SetActive(false);
        // Rows are built only while the page shows; an answer that arrives behind the other tab
        // waits for DisplayRanker, which activates the page and calls this again.
        if (!rankerPanel.ActiveSelf)
            return;
        // Rows of the season shown before go first, hidden ones included, so none remain when the
        // new list is shorter or empty.
        foreach (var row in recyclePanel.listRoot.Owner.GetAllInChildren<PVPWarSeasonRankItem>(includeInactive: true))
        {
            row.Owner.SetActive(false);
            row.Owner.DetachAndDestroy();
        }
        if (rankerList.Count == 0)
        {
            none.SetActive(true);
            return;
        }
        recyclePanel.Init();
        recyclePanel.Show(rankerList.Count, OnShowItem);
    }

    public void OnShowItem(SceneObject row, int index)
    {
        var ranker = rankerList[index];
        row.Get<PVPWarSeasonRankItem>()!
            .SetItem(ranker.rank, ranker.gsn, ranker.name, ranker.level, ranker.grade, ranker.grade_point);
    }

    public void UpdateMyInfo()
    {
        var info = myInfoPanel.Child("InfoPanel");
        var none = myInfoPanel.Child("NonePanel");
        if (myInfo is null)
        {
            info.SetActive(false);
            none.SetActive(true);
            return;
        }
        info.SetActive(true);
        none.SetActive(false);
        if (GameDB.instance.GetPVPGradeInfo(myInfo.grade) is not { } grade)
            return;
        // Stays 0 when the player is not among the listed rankers.
        var rank = 0;
        foreach (var ranker in rankerList)
            if ((long)ranker.gsn == UserDB.instance.gsn)
                rank = ranker.rank;
        gradeLabel.Text = grade.GetGradeName(rank);
        recordLabel.Text = Localization.LocalizeFormat("PVP_SEASON_RECORD", myInfo.win, myInfo.lose);
        PVPGradeMark.Show(gradeIcon, grade, isDefault: false, rank);
    }
}
