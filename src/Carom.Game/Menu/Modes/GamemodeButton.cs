using static Carom.Game.Battle.BattleSetupInfo;

namespace Carom.Game.Menu;

/// <summary>Decides whether a mode's button is shown, and which small marks it wears.</summary>
public sealed partial class GamemodeButton : Behaviour
{
    private const string NewMarkPath = "Prefabs/Common/NewMenu";
    private const int ResetWarningDays = 7;

    // The event marks stand just in front of the card and its lock. The lobby's boxes that come up over the mode popup
    // stand 10 nearer than it, so marks 10 nearer than their card drew over those boxes and their dimmers.
    private const float MarkLift = 3;

    private static readonly Vector3 NewMarkPlace = new(0, 216, -6);
    private static readonly Vector3 DropIconPlace = new(0, 206, -MarkLift);
    private static readonly Vector3 UpperMarkPlace = new(50, 98, -MarkLift);
    private static readonly Vector3 LowerMarkPlace = UpperMarkPlace with { Y = -44 };

    public MenuLock menulock = null!;
    public string balanceSettingKey = "";
    public Transform? buffMarkXform;
    public Transform? feverMarkXform;
    public SceneObject? raidBossMark;
    public GameMode gameMode = GameMode.Init;

    private Transform buffBand = null!;
    private Transform? newMarkXform;
    private Transform? dropItemEventForm;

    public bool isNewMarkOn => IsShown(newMarkXform);
    public bool isFeverMarkOn => IsShown(feverMarkXform);
    public bool isBuffMarkOn => IsShown(buffMarkXform);

    private static UserDB User => UserDB.instance;
    private string Code => menulock.contents_code;

    /// <summary>The mode's unlock record, once the mode is open.</summary>
    private GameDB.UnlockMenuInfo? Opened =>
        menulock.IsLock() ? null : GameDB.instance.GetUnlockInfoByContentsCode(Code);

    public static string GetWeekDungeonPropertyIcon(DayOfWeek day) =>
        day switch
        {
            DayOfWeek.Sunday => "boss_info_light_dark",
            DayOfWeek.Monday or DayOfWeek.Thursday => "boss_info_wood",
            DayOfWeek.Tuesday or DayOfWeek.Friday => "boss_info_fire",
            DayOfWeek.Wednesday or DayOfWeek.Saturday => "boss_info_water",
            _ => "",
        };

    public void UpdateInfo()
    {
        Check();
        StartRemainTimer();
    }

    public void Check()
    {
        var isOffered = balanceSettingKey.Length == 0 || GameDB.instance.GetBalanceSettingValue(balanceSettingKey) != 0;
        Owner.SetActive(isOffered);
        if (!isOffered)
            return;

        // The lock wakes after its button, which asks it at once.
        menulock.LoadUnlockInfo();
        _CheckNewMark();
        _CheckFeverMark();
        _CheckBuffMark();
        Action? checkOwnMarks = Code switch
        {
            "PvP" => _CheckPvPRankingEvent,
            "BossRaid" => CheckRaidBossEnable,
            AdventCode or EventDungeonCode => _CheckEventDungeonTime,
            "PvEWeekly" => _CheckWeekDungeonEvent,
            "Dungeon" => _CheckWeaponDungeonEvent,
            "InfinityTower" => _CheckInfinityTower,
            "Labyrinth" => _CheckLabyrinthEvent,
            _ => null,
        };
        checkOwnMarks?.Invoke();
    }

    protected override void OnActivated()
    {
        // Departure: at the end of its countdown the fever mark has the lobby ask for its refresh, whose reply asks the
        // buttons to refresh their marks, so that a run begun since shows while the mode panel stands.
        if (feverMarkXform.OrNull()?.Get<FeverInfo>() is { } fever)
            fever.AskAgainAtEnd(this, () => Owner.GetInParents<MainMenu>().OrNull()?.RequestEvents());
        UpdateInfo();
        // Departure: the tower's floor and the month-end count are read again at each turn of the server's day, so a
        // lobby left open past the month's reset shows the new climb and the new count.
        if (Code is "InfinityTower" or "Dungeon")
            StartRoutine(TimeTool.EachServerDay(Check));
    }

    private static bool IsShown(Transform? mark) => mark != null && mark.Owner.ActiveSelf;

    private static void Place(Transform mark, bool show, Vector3 place)
    {
        mark.Owner.SetActive(show);
        mark.LocalPosition = place;
    }

    /// <summary>Shows or hides a mark that is made when it is first needed.</summary>
    private void ShowMark(ref Transform? mark, bool show, string templatePath, Vector3 place)
    {
        if (show && mark == null)
            mark = CommonTools.AddChild(Owner, Resources.Require<SceneObject>(templatePath)).Transform;
        if (mark != null)
            Place(mark, show, place);
    }

    private void ShowChild(string path, bool show) => Transform.Find(path)?.Owner.SetActive(show);

    private void _CheckNewMark()
    {
        var isNew =
            Opened is { new_mark: true }
            && (
                IsEventAdventDungeon() || IsEventDungeonNew()
                    ? HasUnseenEventDungeon()
                    : !ContentsRollBook.HaveEverChecked(Code)
            );
        ShowMark(ref newMarkXform, isNew, NewMarkPath, NewMarkPlace);
    }

    private void _CheckFeverMark()
    {
        if (feverMarkXform != null && feverMarkXform.Get<FeverInfo>() is { } fever)
            Place(
                feverMarkXform,
                fever.UpdateInfo(User.feverEventInfoList, gameMode) && !menulock.IsLock(),
                UpperMarkPlace
            );
    }

    private void _CheckBuffMark()
    {
        if (buffMarkXform == null || buffMarkXform.Get<BuffInfo>() is not { } buff)
            return;
        Place(
            buffMarkXform,
            buff.UpdateInfo(User.feverEventInfoList, gameMode, null),
            isFeverMarkOn ? LowerMarkPlace : UpperMarkPlace
        );
        // Under a fever mark, a band above its emblem lay over the card's emblem's foot.
        var band =
            menulock.IsLock() ? EventMarks.BandUnderLock
            : isFeverMarkOn ? EventMarks.BandLevel
            : EventMarks.BandAbove;
        buffBand.LocalPosition = buffBand.LocalPosition with { X = band.X, Y = band.Y };
    }

    private void _CheckPvPRankingEvent()
    {
        if (User.pvpGradeInfo is { } grade && Transform.Find("PvPGrade") is { } holder)
            PVPGradeMark.ShowSmall(holder.Owner, grade, false, User.pvpWarUserInfo.rank);
        ShowChild("PvPGrade", User.pvpGradeInfo is not null);
    }

    private void CheckRaidBossEnable() => raidBossMark.OrNull()?.SetActive(User.HasBossRaid());

    private void _CheckWeekDungeonEvent()
    {
        var today = TimeTool.ServerNow.DayOfWeek;
        var isWeekend = today is DayOfWeek.Saturday or DayOfWeek.Sunday;
        ShowChild("Property/Weekday", !isWeekend);
        ShowChild("Property/Weekend", isWeekend);
        if (!isWeekend)
            Transform
                .Find("Property/Weekday/Icon")
                ?.Get<Sprite>()
                ?.SpriteName = RaidBossHelper.GetRaidBossPropertyIcon(today);
        ShowDropIcon(EventRewardMgr.IsDropItemEventOn());
    }

    private void _CheckLabyrinthEvent() => ShowDropIcon(EventRewardMgr.IsLabyrinthDropItemEventOn());

    private void ShowDropIcon(bool hasEvent) =>
        ShowMark(ref dropItemEventForm, hasEvent && Opened is not null, DropEventMarks.LargePath, DropIconPlace);

    private void _CheckWeaponDungeonEvent() => ShowDaysToReset();

    private void _CheckInfinityTower()
    {
        if (Transform.Find("Level/Value")?.Get<Label>() is { } floor)
        {
            User.infinityTowerUserInfo.ForgetPastMonth();
            floor.Text =
                $"{Math.Min(User.infinityTowerUserInfo.clearLevel, GameDB.instance.infinityTowerInfo.levelCount - 2) + 1}";
            ShowChild("Level", true);
        }
        ShowDaysToReset();
    }

    private void ShowDaysToReset()
    {
        var left = CommonTools.ConvertToLastDayOfMonth(TimeTool.ServerNow) - TimeTool.ServerNow;
        ShowChild("ResetDay", left.TotalDays is > 0 and <= ResetWarningDays);
        Transform
            .Find("ResetDay/Label")
            ?.Get<Label>()
            ?.Text = Localization.LocalizeFormat(
                "D_DAY_COUNT",
                left.Days == 0 ? Localization.Localize("D_DAY_TODAY") : left.Days
            );
    }
}
