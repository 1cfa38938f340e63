namespace Carom.Game.Modes;

public partial class AutoRepeatBattle
{
    /// <summary>
    /// The speed that a player who never chose one has, the battle's own default: given back after a run, normal speed
    /// would slow such a player down.
    /// </summary>
    private const int UsualSpeed = 1;
    private const int FastestSpeed = 2;

    /// <summary>The player's own speed setting, while the run has replaced it.</summary>
    public int? prevTimeScale { get; private set; }

    /// <summary>Switches to the fastest speed. Only the first battle of a run sees the player's own setting.</summary>
    public void HurrySpeed()
    {
        prevTimeScale ??= PlayerPrefsWrapper.GetInt(BattleController.SpeedKey, UsualSpeed);
        PlayerPrefsWrapper.SetInt(BattleController.SpeedKey, FastestSpeed);
    }

    /// <summary>Gives the player's speed back; for every way in which a run ends.</summary>
    public void RestoreSpeed()
    {
        if (prevTimeScale is { } speed)
            PlayerPrefsWrapper.SetInt(BattleController.SpeedKey, speed);
        prevTimeScale = null;
    }
}
