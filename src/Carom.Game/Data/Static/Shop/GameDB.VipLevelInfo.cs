namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The benefits of one VIP level.</summary>
    public sealed class VipLevelInfo(CSVRow row, CSVRow text)
    {
        public int vip_level = Math.Max(0, row.Int("vip_level"));
        public int vip_point = row.Int("vip_point");
        public string name = text.Text("name");
        public int reward_quickbattle_ticket = row.Int("reward_quickbattle_ticket");
        public int reward_quickbattle_crystal = row.Int("reward_quickbattle_crystal");
        public int reward_resurrection = row.Int("reward_resurrection");
        public int reward_pvp_shield = row.Int("reward_pvp_shield");
        public bool reward_pvp_charge_attackcount = row.Bool("reward_pvp_charge_attackcount");
        public int reward_dungeon_reset = row.Int("reward_dungeon_reset");
        public int reward_buy_silver = row.Int("reward_buy_silver");
        public int reward_buy_ap = row.Int("reward_buy_ap");
        public FeatureState reward_quickbattle_10 = (FeatureState)row.Int("reward_quickbattle_10");
        public FeatureState reward_quickbattle_1 = (FeatureState)row.Int("reward_quickbattle_1");
        public int reward_tax_summonstone_bonus_ratio = row.Int("reward_tax_summonstone_bonus_ratio");
        public int reward_pvp_honorpoint_bonus_ratio = row.Int("reward_pvp_honorpoint_bonus_ratio");
        public int reward_bossbattle_count = row.Int("reward_bossbattle_count");
        public int reward_pvp_tower = row.Int("reward_pvp_tower");
        public int guild_shop_free_reset = row.Int("guld_shop_free_reset");
        public int arena_shop_free_reset = row.Int("arena_shop_free_reset");
        public int infinityTower_count_reset = row.Int("reward_InfinityTower_reset");
        public int random_shop_reset_count = row.OptionalInt("randomshop_reset_count", -1);
        public int pveweekly_open_limit = row.Int("pveweekly_open_limit");

        public bool reward_pve_autobattle_support => reward_quickbattle_1 != FeatureState.NotSupported;
        public bool can_buy_ap => reward_buy_ap >= 0;
        public bool can_buy_silver => reward_buy_silver >= 0;
    }
}
