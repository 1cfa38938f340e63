namespace Carom.Game.Social;

/// <summary>A button into the friends screen that shows how many friend requests wait there.</summary>
public sealed class MyFriend : Behaviour
{
    public Label uiRequestedNotifyCount = null!;
    public SceneObject objRequestedNotify = null!;
    public SceneObject alarmImage = null!;

    [Transient]
    public int requestedNotifyCount;

    /// <summary>The count's badge for the button's corner, there only while the badge setting is on.</summary>
    public static Node Mark(MyFriend view) =>
        FriendUI.RequestBadge(out view.alarmImage, out view.objRequestedNotify, out view.uiRequestedNotifyCount);

    public void OnMyFriend() =>
        SceneMgr.instance.LoadLevel(
            SceneNames.Friend,
            push: true,
            clearStack: false,
            useAlphaFade: false,
            LoadMode.Additive
        );

    protected override void OnStarted()
    {
        objRequestedNotify.SetActive(requestedNotifyCount >= 1);
        alarmImage.SetActive(UserDB.instance.badgeAlarm);
        StartRoutine(FollowRequests());
    }

    private IEnumerator FollowRequests()
    {
        while (true)
        {
            var waiting = UserDB.instance.requestedFriendCount;
            if (waiting != requestedNotifyCount)
            {
                requestedNotifyCount = waiting;
                objRequestedNotify.SetActive(waiting >= 1);
                uiRequestedNotifyCount.Text = $"{waiting}";
            }
            yield return null;
        }
    }
}
