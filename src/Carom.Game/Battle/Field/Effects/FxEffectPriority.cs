namespace Carom.Game.Battle;

public enum FxEffectPriority
{
    Normal = 1,

    /// <summary>Never refused and never counted.</summary>
    High,
}
