/*
 * Fills one VIP page with a level's row from GameDB: its number, points, title, place among the
 * pages and the benefits that differ from the base level. Show does all of this in one call and
 * may be repeated to reuse the page for another level. The benefits go through a BenefitPrinter,
 * which takes the prebuilt lines of a column in order and hides those left over.
 */
namespace Carom.Game.Economy;

/// <summary>One page of the VIP tab: a level, what it takes and what it grants beyond the base level.</summary>
public sealed partial class VipBenefitListItem : Behaviour
{
    /// <summary>
    /// Level 0 has no page of its own; it is the row the benefits are compared with.
    /// </summary>
    public const int BASE_VIP_LEVEL = 0;
    public const int VISIBLE_BEGIN_VIP_LEVEL = 1;

    public Transform xform = null!;
    public Label level = null!;
    public Label labelTitle = null!;
    public Label levelDesc = null!;
    public Label[] benefits_0 = new Label[FirstColumnLines];
    public Label[] benefits_1 = new Label[SecondColumnLines];
    public Sprite[] spritePoint_0 = new Sprite[FirstColumnLines];
    public Sprite[] spritePoint_1 = new Sprite[SecondColumnLines];
    public ScrollView panel = null!;
    public Picture[] crystalBgS = new Picture[2];

    /// <summary>
    /// The level last asked for, after clamping; Show sets it before it knows whether the table has
    /// such a row.
    /// </summary>
    public int vipLevel;
    public bool hasPrevVipLevel;
    public bool hasNextVipLevel;

    private static GameDB Tables => GameDB.instance;

    /// <summary>
    /// The page is placed by its level times distance, so pages that share a parent need the same
    /// distance to line up.
    /// </summary>
    public void Show(int vipLevel, float distance)
    {
        // Asking for level 0 or less shows level 1.
        this.vipLevel = Math.Max(vipLevel, VISIBLE_BEGIN_VIP_LEVEL);
        if (Tables.GetVipLevelInfoByLevel(this.vipLevel) is not { } row)
            return;
        var below = Tables.GetVipLevelInfoByLevel(this.vipLevel - 1);
        // Without a base row the level is compared with itself, so nothing differs and both
        // columns stay empty.
        var baseRow = Tables.GetVipLevelInfoByLevel(BASE_VIP_LEVEL) ?? row;

        level.Text = $"{row.vip_level}";
        // The points grouped by thousands, as every other amount of the game.
        levelDesc.Text = Localization.LocalizeFormat(
            "SHOP_VIP_LEVEL_MESSAGE",
            CommonTools.CostString(row.vip_point),
            below?.name ?? ""
        );
        labelTitle.Text = Localization.LocalizeFormat("SHOP_VIP_LEVEL_TITLE", row.vip_level);
        var position = xform.LocalPosition;
        // Level 1 stands at 0; with a distance of 1000, level 3 stands at 2000. Y is kept.
        xform.LocalPosition = position with { X = (row.vip_level - 1) * distance };
        // False at level 1, whose lower neighbour is level 0, and also when the lower row is
        // missing, since comparing null with 0 gives false.
        hasPrevVipLevel = below?.vip_level > 0;
        hasNextVipLevel = Tables.GetVipLevelInfoByLevel(this.vipLevel + 1) is not null;
        PrintBenefitList(row, baseRow);
        LoadCrystal(crystalBgS[0], "crystal_1");
        LoadCrystal(crystalBgS[1], "crystal_5");
    }

    public void ResetScroll() => panel.ResetPosition();

    private static void LoadCrystal(Picture picture, string name)
    {
        // Loaded only while the picture is empty, so showing another level on this page does not
        // load it again.
        if (picture.Texture == null)
            picture.Texture = AssetBundleManager.instance.LoadWeaponIconAsset(name);
    }

    private void PrintBenefitList(GameDB.VipLevelInfo row, GameDB.VipLevelInfo baseRow)
    {
        // The printer is a struct that moves its own index, so it has to stay in this one
        // variable: handing a copy to a helper would advance only the copy, and later lines would
        // overwrite earlier ones.
        var printer = new BenefitPrinter();
        printer.Begin(benefits_0, spritePoint_0);
        printer.JoinIf(
            "SHOP_VIP_REWARD_QUICKBATTLE_TICKET",
            row.reward_quickbattle_ticket,
            baseRow.reward_quickbattle_ticket
        );
        printer.JoinIf("SHOP_VIP_REWARD_RESURRECTION", row.reward_resurrection, baseRow.reward_resurrection);
        printer.JoinIf("SHOP_VIP_REWARD_BUY_AP", row.reward_buy_ap, baseRow.reward_buy_ap);
        printer.JoinIf("SHOP_VIP_REWARD_BUY_SILVER", row.reward_buy_silver, baseRow.reward_buy_silver);
        printer.JoinIf("SHOP_VIP_REWARD_PVP_SHIELD", row.reward_pvp_shield, baseRow.reward_pvp_shield);
        printer.JoinIf(
            "SHOP_VIP_REWARD_BOSSBATTLE_COUNT",
            row.reward_bossbattle_count,
            baseRow.reward_bossbattle_count
        );
        printer.JoinIf("SHOP_VIP_REWARD_PVP_TOWER", row.reward_pvp_tower, baseRow.reward_pvp_tower);
        // Must come before the next Begin, which replaces the arrays: otherwise the first column's
        // unused lines would keep showing what an earlier level printed.
        printer.End();

        printer.Begin(benefits_1, spritePoint_1);
        printer.JoinIf(
            "SHOP_VIP_REWARD_QUICKBATTLE_CRYSTAL",
            row.reward_quickbattle_crystal,
            baseRow.reward_quickbattle_crystal
        );
        printer.JoinIf("SHOP_VIP_REWARD_DUNGEON_RESET", row.reward_dungeon_reset, baseRow.reward_dungeon_reset);
        // A negative limit gets no line, even where it differs from the base level's.
        if (row.pveweekly_open_limit >= 0)
            printer.JoinIf("SHOP_VIP_OPEN_PVEWEEKLY", row.pveweekly_open_limit, baseRow.pveweekly_open_limit);
        printer.JoinIf(
            "SHOP_VIP_REWARD_PVP_CHARGE_ATTACKCOUNT",
            row.reward_pvp_charge_attackcount,
            baseRow.reward_pvp_charge_attackcount
        );
        // Compared as booleans, which picks the overload that prints a text without a number.
        printer.JoinIf(
            "SHOP_VIP_REWARD_QUICKBATTLE_10",
            row.reward_quickbattle_10 == FeatureState.Enabled,
            baseRow.reward_quickbattle_10 == FeatureState.Enabled
        );
        printer.JoinIf(
            "SHOP_VIP_REWARD_PVP_HONORPOINT_BONUS_RATIO",
            row.reward_pvp_honorpoint_bonus_ratio,
            baseRow.reward_pvp_honorpoint_bonus_ratio
        );
        printer.JoinIf(
            "SHOP_VIP_REWARD_TAX_SUMMONSTONE_BONUS_RATIO",
            row.reward_tax_summonstone_bonus_ratio,
            baseRow.reward_tax_summonstone_bonus_ratio
        );
        printer.JoinIf(
            "SHOP_VIP_REWARD_INFINITY_RESET",
            row.infinityTower_count_reset,
            baseRow.infinityTower_count_reset
        );
        printer.End();
    }

    /// <summary>Writes a column's lines from the top, one for each benefit that differs from the base level's.</summary>
    public record struct BenefitPrinter(Label[] labelS, Sprite[] spriteS, int index)
    {
        public void Begin(Label[] labels, Sprite[] sprites) => (labelS, spriteS, index) = (labels, sprites, 0);

        /// <summary>A number is printed as the level's own value, not as the difference.</summary>
        public void JoinIf(string key, int value, int baseValue)
        {
            // Any difference prints, a lower value too: 5 against a base of 3 prints 5, while 3
            // against 3 takes up no line.
            if (value != baseValue)
                _Join(Localization.LocalizeFormat(key, value));
        }

        public void JoinIf(string key, bool value, bool baseValue)
        {
            // Printed only if this level has the benefit and the base level lacks it.
            if (value && !baseValue)
                _Join(Localization.Localize(key));
        }

        public void End()
        {
            for (var line = index; line < labelS.Length; line++)
            {
                labelS[line].Owner.SetActive(false);
                spriteS[line].Owner.SetActive(false);
            }
            (labelS, spriteS, index) = ([], [], 0);
        }

        private void _Join(string text)
        {
            // Switched on again because End may have hidden this line for an earlier level with
            // fewer benefits.
            labelS[index].Owner.SetActive(true);
            spriteS[index].Owner.SetActive(true);
            labelS[index].Text = text;
            index++;
        }
    }
}
