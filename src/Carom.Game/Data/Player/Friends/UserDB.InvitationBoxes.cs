namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The invitation coupon boxes held, the keys that open them, and how many were opened.</summary>
    public int invitationCouponBox;

    public int invitationCouponKey;
    public int openInvitationBoxCount;

    /// <summary>Reads the counts of boxes and keys as the server sends them.</summary>
    public void LoadInvitationCouponBox(JsonObject counts)
    {
        invitationCouponBox = counts.Int("REWARD_BOX");
        invitationCouponKey = counts.Int("OPEN_KEY");
        openInvitationBoxCount = counts.Int("OPEN_COUNT");
    }
}
