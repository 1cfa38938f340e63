namespace Carom.Game.Modes;

/// <summary>
/// The hub's attack points: the count over the cap and, below it, the time to the next point, which it also credits
/// to the player state between the server's replies. Beside them the streak alarm shows a win streak from two wins.
/// </summary>
public sealed partial class PVPAlarm : Behaviour
{
    private const int StreakShown = 2;

    public Label AttackAPCountLabel = null!;
    public Label AttackAPRecoveryLabel = null!;
    public SceneObject CoolTimeObj = null!;
    public ContinuousWin continuousWin = new();
    public int _ap;
    public int _maxAp;
    public int _apRecoveryTime;
    private SceneObject apIcon = null!;

    private static UserDB.PVPWarUserInfo War => UserDB.instance.pvpWarUserInfo;

    /// <summary>The streak alarm's object and the rhythm of its swaps.</summary>
    public sealed class ContinuousWin
    {
        public SceneObject go = null!;
        public float tweenDelay = 1.3f;
        public float tweenDuration = 0.2f;
    }

    protected override void OnStarted()
    {
        if (UserDB.instance == null)
            return;
        _ap = War.attack_ap;
        _maxAp = GameDB.instance.GetBalanceSettingValue("pvp_attack_count");
        _apRecoveryTime = GameDB.instance.GetBalanceSettingValue("pvp_attack_period_min");
        Clear();
        Draw();
        StartRoutine(APRecovery());
        StartRoutine(UpdateData());
    }

    private void Clear() => AttackAPCountLabel.Text = AttackAPRecoveryLabel.Text = "";

    private void Draw()
    {
        if (War.season_id != -1 && War.season_id < UserDB.instance.pvpWarSeasonInfo.season_id)
            return;
        CoolTimeObj.SetActive(_ap < _maxAp);
        if (_ap < _maxAp)
        {
            var left = War.attack_ap_updated_time + TimeSpan.FromMinutes(_apRecoveryTime) - TimeTool.ServerNow;
            if (left > TimeSpan.Zero)
                AttackAPRecoveryLabel.Text = RecoveryText(left);
        }
        AttackAPCountLabel.Text = $"{_ap}/{_maxAp}";
        CentreWords();
    }

    /// <summary>
    /// Runs the icon, the count and the time shown about the pill's middle at their printed widths: laid out with room
    /// for the time, a full count left the pill's right half empty.
    /// </summary>
    private void CentreWords() =>
        LinearArranger.CentreAlongX(
            Vocabulary.PillGap,
            apIcon.Transform,
            AttackAPCountLabel.Transform,
            CoolTimeObj.Transform
        );

    /// <summary>All the minutes left, so that a period of an hour or more keeps its hours.</summary>
    public static string RecoveryText(TimeSpan left) => $"{(int)left.TotalMinutes}:{left.Seconds:D2}";

    private IEnumerator UpdateData()
    {
        while (true)
        {
            Clear();
            _ap = War.attack_ap;
            Draw();
            yield return WaitFor.Seconds(1);
        }
    }

    private IEnumerator APRecovery()
    {
        var period = TimeSpan.FromMinutes(_apRecoveryTime);
        while (true)
        {
            Credit(War, TimeTool.ServerNow, period, _maxAp);
            yield return WaitFor.Seconds(1);
        }
    }

    /// <summary>Adds a point for each whole period past the credited time, up to the cap.</summary>
    public static void Credit(UserDB.PVPWarUserInfo war, DateTime now, TimeSpan period, int cap)
    {
        while (now - war.attack_ap_updated_time > period && war.attack_ap < cap)
        {
            war.attack_ap_updated_time += period;
            war.attack_ap++;
        }
    }

    /// <summary>
    /// Starts a routine of its own on each call. The hub calls it again only after a season change, whose streak is
    /// reset, so the earlier routine goes on fading the hidden pill's children until the hub closes; their tweens are
    /// reused, so nothing shows or piles up.
    /// </summary>
    public void UpdateContinuousWinAlarm() => StartRoutine(_UpdateContinuousWinAlarm());

    private IEnumerator _UpdateContinuousWinAlarm()
    {
        var streak = War.streak_count;
        var alarm = continuousWin.go;
        if (streak < StreakShown)
        {
            alarm.SetActive(false);
            yield break;
        }
        alarm.SetActive(true);
        var reward = alarm.Transform.Find("Reward")!;
        var honour = reward.Find("Sprite_HonorPoint")!.Owner;
        var amount = reward.Find("Label")!.Owner;
        var told = alarm.Transform.Find("ContinuousWin")!.Owner;
        told.GetInChildren<Label>()!.Text = Localization.LocalizeFormat("PVP_CONTINUOUS_WIN", streak);
        var rewardShown = false;
        while (true)
        {
            TweenAlpha.Begin(honour, continuousWin.tweenDuration, rewardShown ? 1 : 0);
            TweenAlpha.Begin(amount, continuousWin.tweenDuration, rewardShown ? 1 : 0);
            TweenAlpha.Begin(told, continuousWin.tweenDuration, rewardShown ? 0 : 1);
            rewardShown = !rewardShown;
            yield return WaitFor.Seconds(continuousWin.tweenDelay);
        }
    }
}
