namespace Carom.Server.War;

/// <summary>
/// The tax storage: it gains its level's "tax_recovery" silver for each whole minute up to its "capacity", may be
/// emptied once at least half full, and is upgraded for silver once the account's level allows.
/// </summary>
internal static class WarTax
{
    private const string Table = "PvP_TaxBuilding";
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    public static TableRow? Level(RequestContext context, int level) =>
        context.Tables[Table].FirstOrDefault(row => row.Int("building_level") == level);

    /// <summary>Credits the whole minutes since the last credit. A full storage's clock waits at now.</summary>
    public static WarBase Filled(RequestContext context, Player player)
    {
        var home = player.State<WarBase>();
        if (Level(context, home.TaxLevel) is not { } level)
            return home;
        var capacity = level.Int("capacity");
        if (home.TaxSilver >= capacity)
        {
            home.TaxUpdated = context.Now;
            return home;
        }
        var minutes = (long)((context.Now - home.TaxUpdated) / Minute);
        if (minutes <= 0)
            return home;
        var gained = minutes * level.Int("tax_recovery");
        if (home.TaxSilver + gained >= capacity)
            (home.TaxSilver, home.TaxUpdated) = (capacity, context.Now);
        else
            (home.TaxSilver, home.TaxUpdated) = (home.TaxSilver + (int)gained, home.TaxUpdated + minutes * Minute);
        return home;
    }

    /// <summary>Takes up to <paramref name="share"/> of what the storage holds, for a raider who won.</summary>
    public static int Steal(RequestContext context, Player victim, double share)
    {
        var home = Filled(context, victim);
        var stolen = (int)(home.TaxSilver * share);
        home.TaxSilver -= stolen;
        return stolen;
    }

    /// <summary>A storage that is less than half full answers "COLLECT_SUCCESS" false and keeps its silver.</summary>
    [Handles("pvpWarCollectTax")]
    private static Reply Collect(RequestContext context)
    {
        var player = context.Player;
        var home = Filled(context, WarBases.Joined(context));
        var capacity = Level(context, home.TaxLevel).OrRefuse(ErrorCode.WarNoSuchLevel).Int("capacity");
        if (home.TaxSilver * 2 < capacity)
            return Storage(home).With(new() { ["COLLECT_SUCCESS"] = false, ["COLLECT_SILVER"] = 0 });
        var collected = home.TaxSilver;
        player.Wallet.Add(Currency.Silver, collected);
        // The storage filled up to here; it grows again from now.
        (home.TaxSilver, home.TaxUpdated) = (0, context.Now);
        return Storage(home)
            .With(
                new()
                {
                    ["COLLECT_SUCCESS"] = true,
                    ["COLLECT_SILVER"] = collected,
                    ["SILVER"] = player.Wallet[Currency.Silver],
                }
            );
    }

    [Handles("pvpWarUpgradeTaxStorage")]
    private static Reply Upgrade(RequestContext context)
    {
        var player = context.Player;
        var home = Filled(context, WarBases.Joined(context));
        var next = Level(context, home.TaxLevel + 1).OrRefuse(ErrorCode.WarTopLevel);
        Refuse.If(context.LevelOf(player).Level < next.Int("unlock_level"), ErrorCode.WarAccountLevelTooLow);
        var cost = next.Int("upgrade_cost");
        player.Wallet.Spend(Currency.Silver, cost);
        home.TaxLevel++;
        return Storage(home).With(new() { ["TAX_STORAGE_LEVEL"] = home.TaxLevel, ["SILVER_COST"] = cost });
    }

    private static Reply Storage(WarBase home) =>
        new() { ["TAX_STORAGE_SILVER"] = home.TaxSilver, ["TAX_STORAGE_UPDATED_TIME"] = home.TaxUpdated };
}
