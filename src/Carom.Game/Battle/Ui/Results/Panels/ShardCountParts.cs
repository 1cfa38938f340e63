namespace Carom.Game.Battle;

/// <summary>A count of the labyrinth's shards on a result card, this battle's or the banked ones: their picture, count and extra.</summary>
public sealed class ShardCountParts : Component
{
    public Picture shard = null!;
    public Label count = null!;
    public Label plus = null!;
}
