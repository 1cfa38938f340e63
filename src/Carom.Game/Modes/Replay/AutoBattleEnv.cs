namespace Carom.Game.Modes;

/// <summary>The fixed waits of a replay, in seconds of scaled time.</summary>
public static class AutoBattleEnv
{
    public const float actionTime = 0.5f;
    public const float turnTime = 1.2f;
    public const float skipTime = 1.0f;
    public const float actionDelayTime = 0.25f;
    public const float enforceTeamPowerTime = 2.5f;
    public const float skillHudTime = 1.3f;
    public const float deathTime = 0.75f;
    public const float openingTime = 2.2f;
}
