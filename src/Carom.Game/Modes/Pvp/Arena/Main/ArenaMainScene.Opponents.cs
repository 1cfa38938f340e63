namespace Carom.Game.Modes;

/// <remarks>The rivals on offer, and the way into a challenge.</remarks>
public sealed partial class ArenaMainScene
{
    private const int ShownRivals = 3;

    public UserDB.ArenaOppUserInfo? oppUserinfo => oppUserList.Find(opponent => opponent.gsn == oppUserGsn);

    public void OnArenaExploreResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.LogError("error : " + error);
            return;
        }
        if (!result.Has("USER_LIST"))
        {
            CommonTools.LogError("Invalid Result.");
            return;
        }
        if (result.ListOrNull("USER_LIST") is not { } users)
        {
            CommonTools.LogError("user_list is null.");
            return;
        }
        oppUserList.Clear();
        oppUserList.AddRange(users.Sections().Select(ArenaChallenge.ReadOpponent));
        RefreshOppUserList(oppUserList);
    }

    public void RefreshOppUserList(List<UserDB.ArenaOppUserInfo> list)
    {
        ClearOppUserList();
        if (list.Count == 0)
            return;
        list.Sort(CompareRank);
        foreach (var opponent in list.Take(ShownRivals))
            CommonTools
                .AddChild<ArenaOppUserItem>(oppUserListGrid.Owner, ArenaOppUserItem.TemplatePath)
                .Init(opponent, false);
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
