namespace Carom.Game.Social;

/// <summary>The rows of the invitation reward list, made from their row template.</summary>
public sealed class KakaoRewardGridView : Behaviour
{
    public string itemPrefab = KakaoInviteRewardGridItem.TemplatePath;

    public KakaoInviteRewardGridItem addGridItem(FriendUI.KakaoInvitationReward step)
    {
        var row = CommonTools.AddChild<KakaoInviteRewardGridItem>(Owner, itemPrefab, applyChildTransfrom: true);
        row.SetInfo(step);
        return row;
    }

    /// <summary>Removes every row, hidden ones too.</summary>
    public void Clear()
    {
        foreach (var row in Transform.ToList())
            row.Owner.DetachAndDestroy();
    }
}
