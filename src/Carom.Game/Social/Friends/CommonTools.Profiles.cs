namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>Opens a player's profile.</summary>
    public static void RequestFriendUnitInfo(long gsn) =>
        RunOnFirstRoot(NetworkManager.instance.RequestUserDetailInfo(gsn, OnUserDetailInfo));

    public static void OnUserDetailInfo(JsonObject reply, string? error)
    {
        if (string.IsNullOrEmpty(error))
            AddPopupInFront<UserDetailInfoPanel>(UserDetailInfoPanel.TemplatePath, null, UserDetailInfoPanel.Lift)
                .UpdateInfo(reply);
    }

    /// <summary>Requests of screens that do not own them run on the scene's first interface root.</summary>
    private static void RunOnFirstRoot(IEnumerator request) =>
        (UiRoot.All is [var root, ..] ? root : FindObectFromActiveScene<UiRoot>()).OrNull()?.StartRoutine(request);
}
