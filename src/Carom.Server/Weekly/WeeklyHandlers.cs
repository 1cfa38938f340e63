namespace Carom.Server.Weekly;

/// <summary>Opening a weekly dungeon on a day that is not its own, with open keys or with crystals.</summary>
internal static class WeeklyHandlers
{
    private const int OpenKey = 10010;
    private const int NoLimit = -1;

    [Handles("openPveWeeklyDungeon")]
    private static Reply Open(RequestContext context, int regionId, bool useKey)
    {
        // No feature lock: the strengthening screen's dungeon button opens the weekly dungeons for any player.
        var player = context.Player;
        var region = context.Tables.Get<StageCatalog>().Region(regionId);
        Refuse.Unless(region.Int("type") == StageCatalog.WeeklyRegionType, ErrorCode.MalformedRequest);
        Refuse.If(context.IsWeeklyRegionOpen(regionId), ErrorCode.WeeklyDungeonAlreadyOpen);

        var openings = player.State<WeeklyOpenings>();
        var day = DateOnly.FromDateTime(context.PlayerClock());
        var count = openings.CountOn(day);
        var limit = context.VipLevelOf(player).Int("pveweekly_open_limit");
        Refuse.If(limit != NoLimit && count >= limit, ErrorCode.WeeklyOpeningsUsedUp);

        var reply = useKey ? PayWithKeys(context) : PayWithCrystals(context, count + 1);
        var minutes = context.Balance[useKey ? "pveweekly_key_open_duration" : "pveweekly_crystal_open_duration"];
        openings.Until[regionId] = context.Now.AddMinutes(minutes);
        (openings.Count, openings.CountedOn) = (count + 1, day);
        return reply.With(Opening(context, regionId)).With(new() { ["OPEN_COUNT"] = openings.Count });
    }

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context)
    {
        var openings = context.Player.State<WeeklyOpenings>();
        return new()
        {
            ["PVEWEEKLY_OPEN_COUNT"] = openings.CountOn(DateOnly.FromDateTime(context.PlayerClock())),
            ["PVEWEEKLY_OPEN_INFO"] = openings.Until.Keys.Select(region => Opening(context, region)).ToList(),
        };
    }

    /// <summary>
    /// The client reads a time as the game's clock, yet weighs an opening against the player's own; so the end goes
    /// out as the moment whose game time is the end on the player's clock.
    /// </summary>
    private static Reply Opening(RequestContext context, int regionId)
    {
        var end = context.Player.State<WeeklyOpenings>().Until[regionId];
        var ahead = context.PlayerClock() - context.Now.ToOffset(GameTime.Zone).DateTime;
        return new() { ["REGION_ID"] = regionId, ["OPEN_DATE"] = end + ahead };
    }

    private static Reply PayWithKeys(RequestContext context)
    {
        var items = context.Player.Bag.Items;
        items.Spend(OpenKey, context.Balance["pveweekly_key_open_cost"]);
        return new() { ["ITEM_COUNT"] = items[OpenKey] };
    }

    private static Reply PayWithCrystals(RequestContext context, int opening)
    {
        var price = context.Balance.Stepped("pveweekly_crystal_open_cost_", opening);
        context.Player.Wallet.Spend(Currency.Crystal, price);
        return new() { ["CRYSTAL_COST"] = price };
    }
}
