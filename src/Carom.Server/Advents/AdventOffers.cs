namespace Carom.Server.Advents;

/// <summary>
/// The advent and event dungeons on offer, from the server's table: each in its window of days, open in its daily hours,
/// with the rules and boss of the stage that it is fought on.
/// </summary>
internal static class AdventOffers
{
    /// <summary>
    /// The offers whose stage the tables hold: one without it is not on offer, as its start would take its AP and its
    /// result find no stage to pay.
    /// </summary>
    public static IEnumerable<AdventOffer> All(GameTables tables) =>
        tables["AdventOffer"]
            .Select(row => new AdventOffer(row))
            .Where(offer => StageOrNull(tables, offer) is not null);

    /// <summary>The offer of this serial, or null when the table holds none.</summary>
    public static AdventOffer? Find(GameTables tables, long serial) =>
        All(tables).FirstOrDefault(offer => offer.Serial == serial);

    /// <summary>The offer that a start may enter now, or a refusal that says why not.</summary>
    public static AdventOffer Open(RequestContext context, long serial, int baseId)
    {
        var offer = Find(context.Tables, serial);
        Refuse.If(offer is null, ErrorCode.DungeonNotOffered);
        Refuse.Unless(offer.BaseId == baseId, ErrorCode.NotTheOffersStage);
        Refuse.Unless(offer.IsOpenAt(context.Now), ErrorCode.DungeonClosedNow);
        Refuse.If(context.LevelOf(context.Player).Level < offer.Row.Int("user_level"), ErrorCode.DungeonLevelTooLow);
        Refuse.If(IsBelowVipLevel(context, context.Player, offer), ErrorCode.DungeonVipTooLow);
        Refuse.If(
            offer.IsOnce && AdventRecord.Of(context.Player).HasCleared(context, offer),
            ErrorCode.DungeonClearedOnce
        );
        return offer;
    }

    /// <summary>
    /// Whether the player's VIP level is below the one the offer asks. It binds only while VIP is on, as the dungeon
    /// screen shows the condition only then.
    /// </summary>
    public static bool IsBelowVipLevel(RequestContext context, Player player, AdventOffer offer) =>
        context.IsVipOn && context.VipLevelOf(player).Int("vip_level") < offer.Row.Int("vip_level");

    /// <summary>The row of the stage that an offer is fought on: its advent dungeon, or its event stage.</summary>
    public static TableRow StageOf(GameTables tables, AdventOffer offer) =>
        StageOrNull(tables, offer)
        ?? throw new InvalidOperationException($"The offer {offer.Serial} has no stage {offer.BaseId}.");

    private static TableRow? StageOrNull(GameTables tables, AdventOffer offer) =>
        offer.IsAdvent
            ? tables["AdDungeonInfo"].FirstOrDefault(row => row.Int("ad_dungeon_id") == offer.BaseId)
            : tables["PvEBaseInfo"].FirstOrDefault(row => row.Int("pve_base_id") == offer.BaseId);

    [AddsTo("getPvEEventInfo")]
    private static Reply OnEventInfo(RequestContext context) =>
        new()
        {
            ["INSTANT_STAGE"] = All(context.Tables).Select(offer => Entry(context, offer)).ToList(),
            ["INSTANT_STAGE_ONCE"] = AdventRecord.Of(context.Player).OnceReply(context),
        };

    private static Reply Entry(RequestContext context, AdventOffer offer)
    {
        var window = offer.Window(context.Today);
        var info = EventCalendar.Record(context, offer.Serial, offer.Row, window);
        info["START_TIME"] = offer.Row["open"];
        info["END_TIME"] = offer.Row["close"];
        return new() { ["INFO"] = info, ["STAGE_INFO"] = AdventStageInfo.Of(context, offer) };
    }
}
