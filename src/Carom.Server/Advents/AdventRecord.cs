namespace Carom.Server.Advents;

/// <summary>An account's clears of offered dungeons that may be played only once, by serial and stage.</summary>
internal sealed class AdventRecord : IPlayerState
{
    public List<ClearedOffer> Once { get; } = [];

    public static AdventRecord Of(Player player) => player.State<AdventRecord>();

    public bool HasCleared(AdventOffer offer) =>
        Once.Exists(clear => clear.Serial == offer.Serial && clear.BaseId == offer.BaseId);

    public void Clear(AdventOffer offer)
    {
        if (!HasCleared(offer))
            Once.Add(new(offer.Serial, offer.BaseId));
    }

    public List<Reply> OnceReply() =>
        [.. Once.Select(clear => new Reply { ["EVENT"] = clear.Serial, ["PARAM1"] = clear.BaseId })];
}
