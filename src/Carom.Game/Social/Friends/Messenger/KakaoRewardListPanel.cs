/*
 * Rebuilds the list of reward steps from scratch on each update, since a row takes its reached
 * mark from the invitation count when it is made.
 */
namespace Carom.Game.Social;

/// <summary>The steps of the messenger invitation rewards, a row each with its reward and whether it is reached.</summary>
public sealed partial class KakaoRewardListPanel : Behaviour
{
    /// <summary>
    /// Five steps at 88 each need 440, so the list scrolls with a little over three rows in view.
    /// </summary>
    public const float ListHeight = 300;

    public KakaoRewardGridView gridView = null!;

    public void UpdateKakaoRewardList(IEnumerable<FriendUI.KakaoInvitationReward> steps)
    {
        gridView.Clear();
        foreach (var step in steps)
            gridView.addGridItem(step);
        // Runs after the loop, so that one pass places all the new rows.
        gridView.Get<Grid>()!.Reposition();
    }

    public static Node Layout(string name, out KakaoRewardListPanel panel)
    {
        var view = panel = new KakaoRewardListPanel { gridView = new KakaoRewardGridView() };
        return ScrollList(
                name,
                ItemGrid("Grid", columns: 1, KakaoInviteRewardGridItem.Width, KakaoInviteRewardGridItem.Height + 4)
                    .With(view.gridView)
            )
            .Size(KakaoInviteRewardGridItem.Width + 12, ListHeight)
            .With(view);
    }
}
