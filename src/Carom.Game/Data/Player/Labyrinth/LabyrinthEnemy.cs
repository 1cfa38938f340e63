namespace Carom.Game.Data;

/// <summary>An enemy of the labyrinth as an earlier attempt left it.</summary>
public sealed class LabyrinthEnemy(JsonObject entry)
{
    public int characterIndex = entry.Int("CHARACTER_INDEX");

    /// <summary>In ten-thousandths.</summary>
    public int hpPercent = entry.Int("HP_PERCENT");

    public bool isDead => hpPercent == 0;
}
