namespace Carom.Game.Modes;

/// <remarks>The rivals on offer, and the way into a challenge.</remarks>
public sealed partial class ArenaMainScene
{
    private const int ShownRivals = 3;

    public UserDB.ArenaOppUserInfo? oppUserinfo => oppUserList.Find(opponent => opponent.gsn == oppUserGsn);

    public void OnArenaExploreResult(JsonObject result, string? error)
    {
        if (ArenaChallenge.ReadOpponents(result, error, oppUserList))
            RefreshOppUserList(oppUserList);
    }

    /// <summary>The rivals that the search popup found last, which are now the only ones the server lets the player fight.</summary>
    public void TakeOppUserList(List<UserDB.ArenaOppUserInfo> found)
    {
        if (found == oppUserList)
            return;
        oppUserList.Clear();
        oppUserList.AddRange(found);
        RefreshOppUserList(oppUserList);
    }

    public void OnExploreButtonClick() => ArenaExplorePopup.Show();

    public void RefreshOppUserList(List<UserDB.ArenaOppUserInfo> list)
    {
        ClearOppUserList();
        if (list.Count == 0)
            return;
        list.Sort(CompareRank);
        foreach (var opponent in list.Take(ShownRivals))
            CommonTools.AddChild<ArenaOppUserItem>(oppUserListGrid.Owner, oppUserPrefab).Init(opponent, false);
        oppUserListGrid.Reposition();
    }

    public void ClearOppUserList()
    {
        foreach (var row in oppUserListGrid.GetAllInChildren<ArenaOppUserItem>(includeInactive: true))
            row.Owner.DetachAndDestroy();
    }

    /// <summary>Better, smaller ranks first; equal ranks compare equal.</summary>
    public static int CompareRank(UserDB.ArenaOppUserInfo a, UserDB.ArenaOppUserInfo b) => a.rank.CompareTo(b.rank);

    /// <summary>The message "OpenArenaReadyPopup" of a rival's row.</summary>
    public void OpenArenaReadyPopup(long gsn)
    {
        oppUserGsn = gsn;
        if (oppUserinfo is not { } opponent)
            return;
        ArenaReadyPopup.Show(opponent);
        arenaMainSceneInfoView.Owner.SetActive(false);
        oppUserPanel.SetActive(false);
    }

    /// <summary>The message "CloseArenaReadyPopup" of the ready popup.</summary>
    public void CloseArenaReadyPopup()
    {
        ArenaReadyPopup.Close();
        arenaMainSceneInfoView.Owner.SetActive(true);
        oppUserPanel.SetActive(true);
    }
}
