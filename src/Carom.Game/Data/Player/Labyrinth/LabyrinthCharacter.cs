namespace Carom.Game.Data;

/// <summary>One of the player's units in the run, whose wounds carry over from battle to battle.</summary>
public sealed class LabyrinthCharacter(JsonObject entry)
{
    public long srl = entry.Long("CHARACTER_SRL");

    /// <summary>In ten-thousandths.</summary>
    public int hpPercent = entry.Int("HP_PERCENT");
    public JoinState joinState = (JoinState)entry.Int("JOIN_STATE");

    public enum JoinState
    {
        NotYet = -1,
        Arranged,
        JoinedBattle,
    }

    public bool isDead => hpPercent == 0;
}
