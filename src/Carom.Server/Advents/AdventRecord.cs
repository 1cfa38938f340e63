namespace Carom.Server.Advents;

/// <summary>
/// An account's clears of offered dungeons that may be played only once, by serial and stage. An offer runs again in
/// the next window of its days under the same serial, and a once-only dungeon is fresh there: the client knows an
/// offer by its serial alone, so a clear kept for good would show the dungeon done and refuse it in every later window.
/// </summary>
internal sealed class AdventRecord : IPlayerState
{
    public List<ClearedOffer> Once { get; set; } = [];

    public static AdventRecord Of(Player player) => player.State<AdventRecord>();

    public bool HasCleared(RequestContext context, AdventOffer offer) =>
        Current(context).Exists(clear => clear.Serial == offer.Serial && clear.BaseId == offer.BaseId);

    public void Clear(RequestContext context, AdventOffer offer)
    {
        if (!HasCleared(context, offer))
            Once.Add(new(offer.Serial, offer.BaseId, offer.Window(context.Today).Start));
    }

    public List<Reply> OnceReply(RequestContext context) =>
        [.. Current(context).Select(clear => new Reply { ["EVENT"] = clear.Serial, ["PARAM1"] = clear.BaseId })];

    /// <summary>The clears of the windows running now; those of windows gone by, or of offers gone, are let go.</summary>
    private List<ClearedOffer> Current(RequestContext context)
    {
        var windows = AdventOffers
            .All(context.Tables)
            .ToDictionary(offer => offer.Serial, offer => offer.Window(context.Today).Start);
        Once =
        [
            .. from clear in Once
            where windows.ContainsKey(clear.Serial)
            select clear with
            {
                Window = clear.Window ?? windows[clear.Serial],
            } into clear
            where clear.Window == windows[clear.Serial]
            select clear,
        ];
        return Once;
    }
}
