namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The level for a range of a member's donations.</summary>
    public sealed class GuildDonationLevel(CSVRow row)
    {
        public int level = row.Int("donation_level");
        public int gauge_min = row.Int("gauge_min");
        public int gauge_max = row.Int("gauge_max");
    }
}
