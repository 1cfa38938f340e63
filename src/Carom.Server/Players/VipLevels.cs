namespace Carom.Server.Players;

/// <summary>The row of the VIP table that an account's points have reached.</summary>
internal static class VipLevels
{
    extension(RequestContext context)
    {
        public TableRow VipLevelOf(Player player) =>
            context.Tables["VipInfo"].Last(level => level.Int("vip_point") <= player.Profile.VipPoints);
    }
}
