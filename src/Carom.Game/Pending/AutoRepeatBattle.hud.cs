/*
 * Gives repeat battles their pause, stop and popup entry points, of which only Stop has an effect.
 */
namespace Carom.Game.Modes;

public partial class AutoRepeatBattle
{
    public bool endGame;

    public void SetPause(bool enable) { }

    /// <summary>
    /// Restores the speed but leaves state and endGame unchanged.
    /// </summary>
    public void Stop(bool vibrate) => RestoreSpeed();
}

public partial class AutomaticRepeatBattleUI : Behaviour
{
    public void UpdateUI() { }
}

public partial class AutomaticBattlePopup : Behaviour
{
    public Action<bool>? closeDelegator;
}

public partial class AutomaticBattleRewardPopup : Behaviour
{
    public void Init(bool enableblack, Action<bool> onClose) { }
}
