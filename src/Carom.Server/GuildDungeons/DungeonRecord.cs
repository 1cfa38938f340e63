namespace Carom.Server.GuildDungeons;

/// <summary>An account's side of the guild dungeon: its party of six and what its heroes have done since the reset.</summary>
internal sealed class DungeonRecord : IPlayerState
{
    public const int SlotCount = 6;
    public const long EmptySlot = -1;

    /// <summary>The dungeon day that <see cref="Heroes"/> belong to.</summary>
    public DateOnly Day { get; set; }

    public long[] Slots { get; set; } = Enumerable.Repeat(EmptySlot, SlotCount).ToArray();

    /// <summary>The heroes that have entered the dungeon today, by serial.</summary>
    public Dictionary<long, DungeonHero> Heroes { get; set; } = [];

    public IEnumerable<long> Party => Slots.Where(serial => serial > 0);

    /// <summary>Forgets the heroes of an earlier dungeon day: at the reset every hero may fight again.</summary>
    public DungeonRecord On(DateOnly day)
    {
        if (Day == day)
            return this;
        (Day, Heroes) = (day, []);
        Slots = Enumerable.Repeat(EmptySlot, SlotCount).ToArray();
        return this;
    }
}
