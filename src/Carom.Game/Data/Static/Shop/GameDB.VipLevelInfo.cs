/*
 * Holds what one VIP level grants, read from its row and string row. The constructor fills the
 * fields in general first and then sets four of them by hand, so its own values are the ones that
 * last. The properties at the end turn special numbers into yes or no.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The benefits of one VIP level.</summary>
    public sealed class VipLevelInfo
    {
        public VipLevelInfo(CSVRow row, CSVRow text)
        {
            row.Fill(this, text);
            // The row for VIP switched off has level -1 and stands as level 0.
            vip_level = Math.Max(0, row.Int("vip_level"));
            // The cast accepts any number, even one that FeatureState does not name.
            reward_quickbattle_10 = (FeatureState)row.Int("reward_quickbattle_10");
            reward_quickbattle_1 = (FeatureState)row.Int("reward_quickbattle_1");
            // Where a table lacks the column, -1 (no reset) rather than the reader's optional 0.
            random_shop_reset_count = row.OptionalInt("randomshop_reset_count", -1);
        }

        /// <summary>
        /// Kept out of the general fill because the constructor raises -1 to 0. Code that must
        /// recognise the off row has to read the column, as LoadVipInfoDB does.
        /// </summary>
        [NotRead]
        public int vip_level;
        public int vip_point;

        [Strings]
        public string name = "";
        public int reward_quickbattle_ticket;
        public int reward_quickbattle_crystal;
        public int reward_resurrection;
        public int reward_pvp_shield;
        public bool reward_pvp_charge_attackcount;
        public int reward_dungeon_reset;
        public int reward_buy_silver;
        public int reward_buy_ap;
        public FeatureState reward_quickbattle_10;
        public FeatureState reward_quickbattle_1;
        public int reward_tax_summonstone_bonus_ratio;
        public int reward_pvp_honorpoint_bonus_ratio;
        public int reward_bossbattle_count;
        public int reward_pvp_tower;

        [Column("guld_shop_free_reset")]
        public int guild_shop_free_reset;
        public int arena_shop_free_reset;

        [Column("reward_InfinityTower_reset")]
        public int infinityTower_count_reset;

        [NotRead]
        public int random_shop_reset_count;
        public int pveweekly_open_limit;

        /// <summary>
        /// Disabled still counts as supported: 0 gives true, and only -1 gives false.
        /// </summary>
        public bool reward_pve_autobattle_support => reward_quickbattle_1 != FeatureState.NotSupported;
        /// <summary>
        /// Only a negative number forbids buying; 0 still gives true, as it does for silver.
        /// </summary>
        public bool can_buy_ap => reward_buy_ap >= 0;
        public bool can_buy_silver => reward_buy_silver >= 0;
    }
}
