namespace Carom.Game.Battle;

/// <summary>The kind of combo that a hit adds to.</summary>
public enum ComboType
{
    All = -1,
    Trap,
    Assist,
    Blow,
    CrashEnemies,
}
