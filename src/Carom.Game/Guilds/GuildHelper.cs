namespace Carom.Game.Guilds;

/// <summary>What the guild screens share about buffs.</summary>
public static class GuildHelper
{
    /// <summary>The colour in which each buff type glows; any other type is white.</summary>
    public static Color GetBuffColor(int buffType) =>
        buffType switch
        {
            1 => Color.FromBytes(255, 160, 160),
            2 => Color.FromBytes(175, 180, 250),
            3 => Color.FromBytes(250, 215, 175),
            4 => Color.FromBytes(215, 175, 250),
            _ => Color.White,
        };
}
