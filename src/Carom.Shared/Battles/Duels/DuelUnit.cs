namespace Carom.Shared;

/// <summary>
/// One hero as a battle that the server fights alone sees it: stats as the device computes them, the element and class
/// numbers of the tables, the ultimate skill it casts every third action, and its runes' bonuses against elements and
/// classes (none for a hero that nobody owns).
/// </summary>
public sealed record DuelUnit(
    int Slot,
    int Hp,
    int Power,
    int Defence,
    int Speed,
    Fixed CriticalChance,
    int CriticalDamage,
    int Element,
    DuelClass Class,
    int UltimateId = 0,
    int UltimateLevel = 0,
    DuelRunes? Runes = null
);
