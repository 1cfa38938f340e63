namespace Carom.Game.Guilds;

/// <summary>What several guild screens share.</summary>
public static class GuildHelper
{
    /// <summary>The display colour of a buff type; white for any other.</summary>
    public static Color GetBuffColor(int type) =>
        type switch
        {
            (int)GuildBuffType.Attack => Color.FromBytes(255, 160, 160),
            (int)GuildBuffType.Defense => Color.FromBytes(175, 180, 250),
            (int)GuildBuffType.Exp => Color.FromBytes(250, 215, 175),
            (int)GuildBuffType.Gold => Color.FromBytes(215, 175, 250),
            _ => Color.White,
        };
}
