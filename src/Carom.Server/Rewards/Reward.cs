namespace Carom.Server.Rewards;

/// <summary>Something to give. The value is the amount of a currency, and the id of anything else.</summary>
internal sealed record Reward(GiftType Type, int Value, int Count = 1)
{
    /// <summary>The reward in the columns "<paramref name="prefix"/>_type", "_value" and "_count"; null when they are empty.</summary>
    public static Reward? Read(TableRow row, string prefix = "reward") =>
        Read(row, $"{prefix}_type", $"{prefix}_value", $"{prefix}_count");

    public static Reward? Read(TableRow row, string type, string value, string count) =>
        row.Int(type) > 0
            ? new((GiftType)row.Int(type), row.Int(value), row.Has(count) ? Math.Max(row.Int(count), 1) : 1)
            : null;
}
