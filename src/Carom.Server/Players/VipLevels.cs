namespace Carom.Server.Players;

/// <summary>The row of the VIP table in force for an account, read as the client reads it.</summary>
internal static class VipLevels
{
    private const string Table = "VipInfo";

    extension(RequestContext context)
    {
        public TableRow VipLevelOf(Player player) =>
            InForce(context.Tables[Table], context.Balance["vip_enabled"] != 0, player.Profile.VipPoints);
    }

    /// <summary>
    /// With VIP on, the highest level from 0 up whose threshold the points reach, level 0 below level 1's; with VIP
    /// off, the row below level 0 that applies to everyone, whatever the points.
    /// </summary>
    public static TableRow InForce(IReadOnlyList<TableRow> rows, bool enabled, int points)
    {
        var levels = rows.Where(row => row.Int("vip_level") >= 0).OrderBy(row => row.Int("vip_level")).ToList();
        if (!enabled)
            // A table without that row leaves the client no benefits at all; level 0 is the nearest to nothing.
            return rows.FirstOrDefault(row => row.Int("vip_level") < 0) ?? levels[0];
        var reached = levels[0];
        foreach (var next in levels.Skip(1))
        {
            if (next.Int("vip_point") > points)
                break;
            reached = next;
        }
        return reached;
    }
}
