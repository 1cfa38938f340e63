namespace Carom.Game.Social;

/// <summary>The messenger contacts who do not play, each with its invite button while it may be invited.</summary>
public sealed partial class MessengerContactList : Behaviour
{
    public Grid grid = null!;
    public SceneObject empty = null!;

    [Transient]
    private List<UserDB.KakaoFriendInfo> contacts = [];

    public void Show(List<UserDB.KakaoFriendInfo> shown)
    {
        contacts = shown;
        Refresh();
    }

    public void Refresh()
    {
        empty.SetActive(contacts.Count == 0);
        foreach (var row in grid.Transform.ToList())
            row.Owner.DetachAndDestroy();
        foreach (var contact in contacts)
            CommonTools
                .AddChild<MessengerContactRow>(grid.Owner, MessengerContactRow.TemplatePath, applyChildTransfrom: true)
                .SetInfo(contact);
        grid.Reposition();
    }
}
