namespace Carom.Game.Data;

/// <summary>The player's role in a logged battle of the war.</summary>
public enum PvpType
{
    Defense,
    Attack,
}
