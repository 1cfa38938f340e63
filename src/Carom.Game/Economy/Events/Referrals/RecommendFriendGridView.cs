/*
 * Fills a grid with suggested players taken from UserDB and takes rows out one at a time.
 * UpdateRecommendFriendList replaces the rows with a new draw, and DeleteFriend is called by a
 * RecommendFriendItem once its request has been answered. Both change the children first and
 * reposition the Grid last, since the layout follows from the children still attached.
 */
namespace Carom.Game.Economy;

/// <summary>A few suggested players in random order, each with a button that sends a friend request.</summary>
public sealed class RecommendFriendGridView : Behaviour
{
    /// <summary>With this few rows left the list springs back to its top.</summary>
    private const int FewRows = 3;
    private const float SpringTop = -40.5f;
    private const float SpringStrength = 13;

    public int displayCount = 6;
    public string itemPrefab = RecommendFriendItem.TemplatePath;

    public IEnumerable<RecommendFriendItem> Rows =>
        Transform.Select(child => child.Get<RecommendFriendItem>()).OfType<RecommendFriendItem>();

    public void UpdateRecommendFriendList()
    {
        if (UserDB.instance.GetRandomRecommendFriendList(displayCount) is not { } players)
            return;
        // ToList copies the lazy Rows query, so that detaching a row does not disturb the
        // enumeration of the children.
        foreach (var row in Rows.ToList())
            row.Owner.DetachAndDestroy();
        foreach (var player in players)
        {
            // A player without a leader, or whose leader is not in the game tables, is logged and
            // skipped, so fewer rows than displayCount may appear.
            if (
                player.leaderCharacter is not { } leader
                || GameDB.instance.GetCharacterInfo(leader.characterID) is null
            )
            {
                CommonTools.Log(
                    $"RecommendFriend error >> friendName : {player.name}, characterID : {player.leaderCharacter?.characterID}"
                );
                continue;
            }
            CommonTools.AddChild<RecommendFriendItem>(Owner, itemPrefab).SetInfo(player);
        }
        Get<Grid>()!.Reposition();
    }

    public void DeleteFriend(SceneObject row)
    {
        row.DetachAndDestroy();
        Get<Grid>()!.Reposition();
        // The removed row is already detached and not counted: going from four rows to three
        // starts the spring.
        if (Rows.Count() <= FewRows && Owner.GetInParents<ScrollView>() is { } scroll)
            SpringPanel.Begin(scroll.Owner, scroll.Transform.LocalPosition with { Y = SpringTop }, SpringStrength);
    }
}
