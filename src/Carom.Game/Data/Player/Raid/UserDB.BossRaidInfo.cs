/*
 * Keeps the raid boss's state as a running merge of replies. Load passes each field's present
 * value as the fallback, so a partial reply updates only what it names. Nothing is reset when
 * raid_srl changes: a reply for a new raid must carry every value that differs, or the earlier
 * boss's value stays.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The raid boss of the moment. A reply changes only the values that it carries.</summary>
    public sealed class BossRaidInfo
    {
        public long raid_srl = -1;
        public int boss_id = -1;
        public long boss_max_hp;
        public long boss_hp;
        public long boss_power;
        public long boss_defence;
        public int raid_user_count;
        public long boss_slayer;
        public long accum_dmg_dealer;
        public long best_dmg_dealer;
        public DateTime start_date;
        public DateTime end_date;
        public int map_feature;
        public int rank_type;

        internal void Load(JsonObject info)
        {
            raid_srl = info.Long("RAID_SRL", raid_srl);
            boss_id = info.Int("BOSS_ID", boss_id);
            boss_max_hp = info.Long("BOSS_MAX_HP", boss_max_hp);
            boss_hp = info.Long("BOSS_HP", boss_hp);
            boss_power = info.Long("BOSS_POWER", boss_power);
            boss_defence = info.Long("BOSS_DEFENCE", boss_defence);
            boss_slayer = info.Long("BOSS_SLAYER", boss_slayer);
            accum_dmg_dealer = info.Long("ACCUM_DMG_DEALER", accum_dmg_dealer);
            // The key spells out DAMAGE, unlike ACCUM_DMG_DEALER above, so it can't be derived
            // from the field's name.
            best_dmg_dealer = info.Long("BEST_DAMAGE_DEALER", best_dmg_dealer);
            raid_user_count = info.Int("RAID_USER_COUNT", raid_user_count);
            rank_type = info.Int("RANK_TYPE", rank_type);
            map_feature = info.Int("MAP_FEATURE", map_feature);
            // Has is asked first so that a reply without the date leaves the known one in place.
            start_date = info.Has("START_DATE") ? info.Date("START_DATE") : start_date;
            end_date = info.Has("END_DATE") ? info.Date("END_DATE") : end_date;
        }
    }
}
