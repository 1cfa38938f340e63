/*
 * Keeps the player's raid points, damage and rank, merging each reply into what is already known.
 * A later reply may therefore carry only a few of the values.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The player's part in the raid. A reply changes only the values that it carries.</summary>
    public sealed class BossRaidUserInfo
    {
        public long raid_srl = -1;
        /// <summary>
        /// Stands at 10 until a reply carries RAID_AP.
        /// </summary>
        public int raid_ap = 10;
        public int best_damage;
        public int accum_damage;
        public int rank = -1;
        public int rank_type;
        public int raid_user_count;

        internal void Load(JsonObject info)
        {
            // A reply with only RAID_AP 7 sets raid_ap to 7 and leaves the damage and rank alone.
            raid_srl = info.Long("RAID_SRL", raid_srl);
            raid_ap = info.Int("RAID_AP", raid_ap);
            (best_damage, accum_damage) = (
                info.Int("BEST_DAMAGE", best_damage),
                info.Int("ACCUM_DAMAGE", accum_damage)
            );
            (rank, rank_type) = (info.Int("RANK", rank), info.Int("RANK_TYPE", rank_type));
            raid_user_count = info.Int("RAID_USER_COUNT", raid_user_count);
        }
    }
}
