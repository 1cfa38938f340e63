namespace Carom.Server.Runes;

/// <summary>Breaking spare runes into shards.</summary>
internal static class RuneBreakHandlers
{
    /// <summary>Runes that someone wears or that are locked stay whole, and then none of the list is broken.</summary>
    [Handles("breakRune")]
    private static Reply Break(RequestContext context)
    {
        var serials = context.Form.Numbered<long>("runelistCount", "runelistInfo_");
        Refuse.If(serials.Count == 0 || serials.Distinct().Count() != serials.Count, ErrorCode.MalformedRequest);
        var player = context.Player;
        var runes = serials.ConvertAll(player.Runes.Get);
        Refuse.If(runes.Exists(rune => rune.Wearer != 0), ErrorCode.RuneWorn);
        Refuse.If(runes.Exists(rune => rune.IsLocked), ErrorCode.RuneLocked);

        player.Bag.Items.Add(RunePrices.ShardItem, runes.Sum(rune => RunePrices.ShardsOf(context, rune)));
        player.Runes.All.RemoveAll(runes.Contains);
        return new() { ["RUNELIST"] = serials, ["SHARD_NUM"] = player.Bag.Items[RunePrices.ShardItem] };
    }
}
