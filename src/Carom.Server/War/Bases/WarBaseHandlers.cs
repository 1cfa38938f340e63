/*
 * Both requests start from WarBases.Joined, which refuses an account that has not entered the war,
 * then look up a table row, check its requirement and write the choice to Homestead. The map is
 * limited by the account's level and costs nothing; the mercenary is limited by the tax storage
 * level kept in WarBase and costs silver.
 */
namespace Carom.Server.War;

/// <summary>The base's own choices: its map and its mercenary.</summary>
internal static class WarBaseHandlers
{
    private const string MapTable = "PvPUserBaseMapInfo";
    private const string MercenaryTable = "PvP_Mercenary";

    [Handles("setPvPWarUserBaseMap")]
    private static Reply ChooseMap(RequestContext context, int base_id)
    {
        var player = WarBases.Joined(context);
        var map = context
            .Tables[MapTable]
            .FirstOrDefault(row => row.Int("id") == base_id)
            .OrRefuse(ErrorCode.WarNoSuchBase);
        Refuse.If(context.LevelOf(player).Level < map.Int("limit_lv"), ErrorCode.WarAccountLevelTooLow);
        player.State<Homestead>().MapId = base_id;
        return new() { ["MY_BASE_ID"] = base_id };
    }

    /// <summary>Hires the mercenary's next level, which the tax storage's level unlocks.</summary>
    [Handles("pvpWarUpgradeMercenary")]
    private static Reply UpgradeMercenary(RequestContext context)
    {
        var player = WarBases.Joined(context);
        var home = player.State<Homestead>();
        // Levels rise one at a time; when no row follows the current level, the mercenary is at
        // its top and the request is refused.
        var next = context
            .Tables[MercenaryTable]
            .FirstOrDefault(row => row.Int("level") == home.MercenaryLevel + 1)
            .OrRefuse(ErrorCode.WarTopLevel);
        Refuse.If(
            player.State<WarBase>().TaxLevel < next.Int("unlock_tax_storage_level"),
            ErrorCode.WarTaxStorageTooLow
        );
        var cost = next.Int("upgrade_cost");
        player.Wallet.Spend(Currency.Silver, cost);
        home.Mercenary++;
        return new() { ["MERCENARY"] = home.MercenaryLevel, ["SILVER_COST"] = cost };
    }
}
