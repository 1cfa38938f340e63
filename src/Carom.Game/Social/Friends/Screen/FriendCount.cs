namespace Carom.Game.Social;

/// <summary>The number of friends against the limit, redrawn on the frame after it changes.</summary>
public sealed class FriendCount : Behaviour
{
    public Label count = null!;

    [Transient]
    public int mirror = -1;

    /// <summary>"12/50", the number in the parchment of the list.</summary>
    public static string Text(int friends) => $"[fff0d7]{friends}[-]/{FriendUI.GiftLimit}";

    public void UpdateCount()
    {
        mirror = UserDB.instance.friendList.Count;
        count.Text = Text(mirror);
    }

    protected override void OnStarted() => UpdateCount();

    protected override void OnFrame()
    {
        if (UserDB.instance.friendList.Count != mirror)
            UpdateCount();
    }
}
