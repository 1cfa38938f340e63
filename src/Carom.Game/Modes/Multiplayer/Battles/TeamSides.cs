namespace Carom.Game.Modes;

/// <summary>Reads a side as the battle messages name it, by any of its names.</summary>
public static class TeamSides
{
    public static TeamSide? Parse(string name) =>
        name switch
        {
            "BlueTeam" => TeamSide.UserTeam,
            "RedTeam" => TeamSide.ComTeam,
            _ when Enum.TryParse(name, out TeamSide side) && Enum.IsDefined(side) && !int.TryParse(name, out _) => side,
            _ => null,
        };
}
