namespace Carom.Server.Players;

/// <summary>One of an account's runes.</summary>
internal sealed class OwnedRune
{
    public const int Slots = 5;
    public const int MainOptions = 2;
    public const int MaxOptions = 6;

    public long Serial { get; init; }
    public int Id { get; init; }

    /// <summary>From 1.</summary>
    public int Slot { get; init; }

    /// <summary>1 normal, 2 rare, 3 epic, 4 legendary.</summary>
    public int Rarity { get; init; }

    /// <summary>The main options, then the sub options.</summary>
    public List<Option> Options { get; init; } = [];

    /// <summary>Which option was enchanted, from 1; 0 when none was.</summary>
    public int Enchanted { get; set; }
    public int EnchantCount { get; set; }
    public bool IsLocked { get; set; }

    /// <summary>A character's serial, or 0.</summary>
    public long Wearer { get; set; }

    internal readonly record struct Option(int Id, int Value);
}
