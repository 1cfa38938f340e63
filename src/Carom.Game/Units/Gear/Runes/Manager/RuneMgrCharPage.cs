namespace Carom.Game.Units;

/// <summary>
/// The unit side of the rune manager: its card and name, its seven stats with the change that the trial set would
/// bring, and the way to another unit.
/// </summary>
public sealed partial class RuneMgrCharPage : Behaviour
{
    public const string TargetKey = "RuneMgrTargetCharSerial";
    private const int Stats = 7;
    private const float StatPause = 1.2f;
    private static readonly Vector3 PopupIn = new(-106, 0, 0);
    private static readonly Vector3 PopupOut = new(800, 0, 0);
    private static readonly Color Rose = Theme.StatRose;
    private static readonly Color Fell = Theme.StatFell;

    public RuneInvenPanel? _runeInvenPanel;
    public RuneCirclePage? _runeCirclePage;
    public RuneInfoPage? _runeInfoPage;
    public SceneObject _inventory = null!;
    public RuneMgrCharItem _runeMgrCharItem = null!;
    public Label _name = null!;
    public Label[] _statLabel = new Label[Stats];
    public Label[] _statBufLabel = new Label[Stats];
    public TweenScale[] _statTweenScale = new TweenScale[Stats];

    private UnitInventoryPopup_Rune? _inventoryPopup;
    private long _targetCharSrl;
    private UserDB.UserOwnedCharacter? _chr;
    private readonly UserRuneDB backupRuneDB = new();
    private readonly long[] _runeSrlBackup = new long[UserRuneDB.UserOwnedRune.MaxRuneSlots];

    public UserDB.UserOwnedCharacter? character => _chr;

    public void Init(long charSrl)
    {
        _targetCharSrl = charSrl;
        if (UserDB.instance.GetUserOwnedCharacter(charSrl) is not { IsKnown: true } unit)
            return;
        _chr = unit;
        if (MemPlayerPrefs.instance.GetString(RuneInfoPanel.LastSceneKey) != RuneCirclePage.ComingBackFromEnchant)
            RuneTempData.instance.Init(unit);
        _name.Text = unit.characterInfo.name;
        _runeMgrCharItem.Init(charSrl);
        UpdateStats(null);
    }

    /// <summary>Shows the stats now and, beside them, how the trial set would change them; animates a change since a copy.</summary>
    public void UpdateStats(UserDB.UserOwnedCharacter? prevChr)
    {
        if (_chr is null)
            return;
        var now = StatsOf(_chr);
        var after = RuneTempData.instance.tempChar is { } trial ? PreviewOf(trial) : now;
        for (var i = 0; i < Stats; i++)
        {
            var percent = i >= Stats - 2;
            _statLabel[i].Text = now[i].ToString("N0") + (percent ? "%" : "");
            _statBufLabel[i].Text = getBufStr(after[i] - now[i], percent);
        }
        if (prevChr is not null)
            StartRoutine(playStatAni(prevChr, now));
    }

    public int[] PreviewOf(UserDB.UserOwnedCharacter trial)
    {
        backupRuneSrl(trial);
        var after = Preview(_chr!, trial);
        restoreRuneSrl(trial);
        return after;
    }

    /// <summary>
    /// The stats of the unit with the trial runes where the trial set has them, and its own runes elsewhere. The trial
    /// set is changed on the way: the caller backs it up and restores it.
    /// </summary>
    public static int[] Preview(UserDB.UserOwnedCharacter unit, UserDB.UserOwnedCharacter trial)
    {
        mergeRuneSrl(trial, unit);
        return StatsOf(trial);
    }

    public static string getBufStr(int value, bool percent) =>
        value switch
        {
            0 => "[878787]-",
            < 0 => $"[FF464B]{value}{(percent ? "%" : "")}",
            _ => $"[00FF00]+{value}{(percent ? "%" : "")}",
        };

    /// <summary>
    /// HP, attack, defence, speed, weight, critical chance and critical damage, runes counted, and the weapons worn too,
    /// as the hero screen and the battle count them.
    /// </summary>
    public static int[] StatsOf(UserDB.UserOwnedCharacter unit) =>
        [.. Enumerable.Range(0, Stats).Select(stat => unit.GetBattleStat((eStatType)stat))];

    public void backupRuneSrl(UserDB.UserOwnedCharacter trial)
    {
        backupRuneDB.LoadUserRuneList(trial.userRuneDB);
        trial.rune_srl.CopyTo(_runeSrlBackup, 0);
    }

    public void restoreRuneSrl(UserDB.UserOwnedCharacter trial)
    {
        trial.userRuneDB.LoadUserRuneList(backupRuneDB);
        _runeSrlBackup.CopyTo(trial.rune_srl, 0);
    }

    public static void mergeRuneSrl(UserDB.UserOwnedCharacter destination, UserDB.UserOwnedCharacter source)
    {
        for (var i = 0; i < destination.rune_srl.Length; i++)
        {
            if (destination.rune_srl[i] != 0 || source.rune_srl[i] == 0)
                continue;
            destination.rune_srl[i] = source.rune_srl[i];
            destination.userRuneDB.GetUserRuneBySrl(source.rune_srl[i])?.SetEquipCharSrl(destination.characterSerial);
        }
    }

    private IEnumerator playStatAni(UserDB.UserOwnedCharacter prevChr, int[] now)
    {
        var before = StatsOf(prevChr);
        var changed = false;
        for (var i = 0; i < Stats; i++)
        {
            if (before[i] == now[i])
                continue;
            changed = true;
            _statLabel[i].Color = now[i] > before[i] ? Rose : Fell;
            _statTweenScale[i].Enabled = true;
            _statTweenScale[i].Reset();
            _statTweenScale[i].Play(true);
        }
        if (changed)
        {
            SoundManager.instance.Play("RUNE_RESULT_ABILITY");
            yield return WaitFor.Seconds(StatPause);
        }
        for (var i = 0; i < Stats; i++)
        {
            _statTweenScale[i].Enabled = false;
            _statTweenScale[i].Transform.LocalScale = _statTweenScale[i].from;
            _statLabel[i].Color = Theme.Parchment;
        }
    }
}
