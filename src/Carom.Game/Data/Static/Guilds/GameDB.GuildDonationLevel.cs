namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The level for a range of a member's donations.</summary>
    public sealed class GuildDonationLevel
    {
        public GuildDonationLevel(CSVRow row) => row.Fill(this);

        [Column("donation_level")]
        public int level;
        public int gauge_min;
        public int gauge_max;
    }
}
