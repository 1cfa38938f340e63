/*
 * Pays summon stones for the story regions whose stages are all cleared. Gather counts those
 * regions, refuses when there are none or the period since the last gathering still runs, then
 * grants the stones and restarts the clock.
 */
namespace Carom.Server.Campaign;

/// <summary>The summon stones that completed regions pay once a period.</summary>
internal static class StoneHandlers
{
    private const int StoryRegionType = 0;

    /// <summary>The request's own count of regions proves nothing and is not read.</summary>
    [Handles("gatherStone")]
    private static Reply Gather(RequestContext context)
    {
        var (player, catalog) = (context.Player, context.Tables.Get<StageCatalog>());
        var regions = context
            .Tables["PvERegionInfo"]
            .Count(region =>
                region.Int("type") == StoryRegionType
                && catalog.RegionGrade(player.Campaign, region.Int("pve_region_id")) != StageCatalog.NoGrade
            );
        var due = player.Campaign.StonesGathered.AddHours(context.Balance["pve_tax_period"]);
        Refuse.If(regions == 0 || context.Now < due, ErrorCode.NothingToGather);

        var vipLevel = context.VipLevelOf(player);
        // Three regions at an amount of 10 and a VIP ratio of 2 pay 60.
        var stones = regions * context.Balance["pve_tax_amount"] * vipLevel.Int("reward_tax_summonstone_bonus_ratio");
        context.Grant(new Reward(GiftType.SUMMON_STONE, stones));
        // The next period counts from this gathering, so waiting through several periods still
        // pays once.
        player.Campaign.StonesGathered = context.Now;
        return new() { ["STONE"] = stones, ["TIME_STAMP"] = context.Now };
    }
}
