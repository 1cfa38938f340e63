/*
 * Holds the membership as plain fields, which Load fills from a reply and Clear returns to the
 * state of a player without a guild. A guild serial of -1 is both the starting value and the mark
 * of no guild.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The player's membership of a guild.</summary>
    public sealed class UserGuildInfo
    {
        public const int DailyPraises = 2;

        public long guildSrl = -1;
        public long masterGsn = -1;
        public int level;
        public GuildJoinStatus joinStatus;
        public int praiseCount;
        public int seasonId;
        public int dungeonSeasonId;
        public int joinRequestCount;
        public int siegePlayCount;
        public int donationPoint;

        public void Clear()
        {
            guildSrl = masterGsn = -1;
            joinStatus = GuildJoinStatus.No;
            level = praiseCount = seasonId = joinRequestCount = donationPoint = 0;
        }

        internal void Load(JsonObject info)
        {
            guildSrl = info.Long("GUILD_SRL");
            level = info.Int("GUILD_LEVEL");
            joinStatus = (GuildJoinStatus)info.Int("JOIN_STATUS");
            masterGsn = info.Long("MASTER_GSN");
            seasonId = info.Int("SEASON_ID");
            // The praise and siege counts fall back on the value already held, so a reply that
            // leaves them out does not wipe them.
            praiseCount = info.Int("PRAISE_COUNT", praiseCount);
            siegePlayCount = info.Int("SIEGE_PLAY_COUNT", siegePlayCount);
            donationPoint = info.Int("DONATION_POINT");
        }
    }
}
