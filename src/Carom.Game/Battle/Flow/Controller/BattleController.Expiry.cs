namespace Carom.Game.Battle;

public partial class BattleController
{
    private static readonly TimeSpan LongestBattle = TimeSpan.FromDays(1);

    private DateTime? lastpicktime;

    public enum EXPIRETIME
    {
        EXPIRETIME_CHECK,
        EXPIRETIME_EXPIRE,
        EXPIRETIME_CLOSE,
    }

    public EXPIRETIME expiredTime { get; private set; }

    /// <summary>A battle left open for a day is stale on the server, so the player has to log in again.</summary>
    private void WatchExpiry()
    {
        // Watched by each frame rather than by a timer thread: it fires as soon, and nothing is shared between threads.
        if (expiredTime == EXPIRETIME.EXPIRETIME_CHECK && Time.DeviceNow - lastpicktime >= LongestBattle)
            expiredTime = EXPIRETIME.EXPIRETIME_EXPIRE;
        if (expiredTime != EXPIRETIME.EXPIRETIME_EXPIRE)
            return;
        expiredTime = EXPIRETIME.EXPIRETIME_CLOSE;
        CommonTools.MessageBox(Localization.Localize("GAMEERR_009"), UIPopup.OnOkReLogin);
    }
}
