namespace Carom.Game.Economy;

/// <summary>The suggested players beside the referral panel, fetched when the panel opens.</summary>
public sealed partial class RecommendFriendPanel : Behaviour
{
    public RecommendFriendGridView gridView = null!;

    protected override void OnStarted() =>
        UserDB.instance.RequestRecommendFriendList(gridView.displayCount, gridView.UpdateRecommendFriendList);
}
