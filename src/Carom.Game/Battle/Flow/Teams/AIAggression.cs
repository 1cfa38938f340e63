namespace Carom.Game.Battle;

/// <summary>How boldly the computer plays a team.</summary>
public enum AIAggression
{
    OnlyDefense,
    Defensive,
    Offensive,
}
