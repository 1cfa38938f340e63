/*
 * Works out what one dungeon's gate shows and keeps it up to date. Init fills in the fixed parts
 * and calls RefreshUI, which derives the state from two progress numbers: the dungeon the player
 * has reached and the one being replayed. The picture, the free count and the cooldown follow from
 * that state, and a tap is later judged by it. Two coroutines change the gate afterwards: one ends
 * the opening effect, the other counts the cooldown down and opens the gate.
 */
namespace Carom.Game.Modes;

/// <summary>One ancient dungeon on the list's map: its state for the player, and where a tap on it leads.</summary>
public sealed partial class DungeonButton : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/AncientZonePoint";
    /// <summary>
    /// For this long a new gate stays in OPEN_NEW_DUNGEON and does not lead anywhere.
    /// </summary>
    private const float OpeningSeconds = 2;

    /// <summary>
    /// Without a replay, WithoutReplay picks the state; with one, WithReplay does. LAST_PLAYING and
    /// LOCK_OTHER_PLAYING come only from a replay, the UNLOCK_CLEARED and LOCK_ALREADY_PLAYED pair
    /// only from its absence.
    /// </summary>
    public enum DungeonState
    {
        OPEN_NEW_DUNGEON,
        LAST_PLAYING,
        NOW_PLAYING,
        UNLOCK_CLEARED,
        LOCK_NOTOPEN_YET,
        LOCK_OTHER_PLAYING,
        LOCK_ALREADY_PLAYED,
    }

    public DungeonState state = DungeonState.NOW_PLAYING;
    public int dungeonID;
    public SceneObject discoverArrow = null!;

    private Sprite mainBG = null!;
    private Label title = null!;
    private SceneObject hard = null!;
    private SceneObject freecountObj = null!;
    private Label freeCount = null!;
    private SceneObject characteSpr = null!;
    private AnimatedSprite walker = null!;
    private SceneObject gateShine = null!;
    private SceneObject gateGlow = null!;
    private SceneObject monthlyRewardObj = null!;
    private EnterRewardSlot monthlySlot = null!;
    private SceneObject cooltimeObj = null!;
    private Label coolTime = null!;
    private SceneObject rewardBoxObj = null!;
    private DungeonRewardBoxButton rewardBox = null!;
    private SceneObject starGrade = null!;
    private Label starGradeLabel = null!;

    private static UserDB User => UserDB.instance;
    private static GameDB Tables => GameDB.instance;
    private static UserDB.UserDungeonInfo Progress => User.dungeonInfo;
    /// <summary>
    /// Whole-number division drops the stage and leaves the dungeon's id: 3 × base + 2 gives 3. A
    /// progress below the base gives 0, no dungeon.
    /// </summary>
    private static int Position => Progress.dungeon_progress / UserDB.DungeonProgressBase;
    /// <summary>
    /// The same for the dungeon being replayed; 0 means that no replay is running.
    /// </summary>
    private static int Replayed => Progress.clr_dungeon_progress / UserDB.DungeonProgressBase;

    public void Init(int id, bool showopendungeon)
    {
        dungeonID = id;
        var info = Tables.GetDungeonInfo(id);
        title.Text = info?.name ?? "";
        var team = User.activeUnit.GetValueOrDefault(nameof(ActiveUnitSceneInfo.ACTIVE_UNIT_DUNGEON));
        // Equal power already counts as hard. An unknown dungeon never shows the mark.
        hard.SetActive(info != null && CharacterHelper.MyTeamPower(team) <= info.last_stage_ai_power);
        // Has to precede the test below, which reads the state set here.
        RefreshUI(showopendungeon);
        if (state == DungeonState.OPEN_NEW_DUNGEON)
        {
            SoundManager.instance.Play("DUNGEON_WEAPON_OPEN_DOOR");
            // The refresh gives no picture for a new dungeon, so the locked gate is shown here
            // until StartOpenEffect opens it.
            mainBG.SpriteName = "dungeon_map_lock_0";
            gateShine.SetActive(true);
            StartRoutine(StartOpenEffect());
        }
        UpdateRewardBox();
    }

    public void RefreshUI(bool showopendungeon)
    {
        var (now, replayed) = (Position, Replayed);
        (state, var sprite) =
            Progress.clr_dungeon_progress < UserDB.DungeonProgressBase
                ? WithoutReplay(now, showopendungeon)
                : WithReplay(now, replayed);
        // Null leaves the picture as it is, which happens only for a dungeon about to open.
        if (sprite != null)
            mainBG.SpriteName = sprite;
        if (state == DungeonState.LAST_PLAYING)
            ShowPlaying();
        // Comes after the state's own picture, to cover it with the locked one while the cooldown
        // runs.
        if (IsCooltime() && IsFreeToReplay)
        {
            mainBG.SpriteName = "dungeon_map_lock_1";
            cooltimeObj.SetActive(true);
            StartRoutine(CooltimeTimer());
        }
        else
            cooltimeObj.SetActive(false);
        // Comes last because it may hide the countdown again, for instance when vipEnabled is off.
        InitFreeCount();
    }

    /// <summary>Whether the rest after a re-entry still runs.</summary>
    public bool IsCooltime() =>
        Tables.GetBalanceSettingValue("dungeon_cooltime_open") == 1
        && Progress.cooltime_count >= 1
        && Progress.clr_dungeon_progress == 0
        && TimeTool.ServerNow < CooltimeEnd;

    public void InitFreeCount()
    {
        if (!Tables.vipEnabled)
        {
            cooltimeObj.SetActive(false);
            freecountObj.SetActive(false);
            return;
        }
        freeCount.Text = Localization.Localize(
            Progress.HaveGotRewardToday(dungeonID) ? "DUNGEONRETRY_COUNT_0" : "DUNGEONRETRY_COUNT_1"
        );
        // Only these states show the count. For the others the countdown is hidden along with it.
        var shown =
            state is DungeonState.UNLOCK_CLEARED or DungeonState.LOCK_OTHER_PLAYING or DungeonState.LOCK_ALREADY_PLAYED;
        freecountObj.SetActive(shown);
        if (!shown)
            cooltimeObj.SetActive(false);
    }

    public void UpdateRewardBox()
    {
        if (Tables.GetDungeonInfo(dungeonID) is not { } info)
        {
            rewardBoxObj.SetActive(false);
            monthlyRewardObj.SetActive(false);
            return;
        }
        rewardBox.Set(dungeonID);
        starGrade.SetActive(info.grade_min >= 0);
        // Grades are stored from 0 and shown from 1, so 0 and 4 read as 1~5. A negative minimum
        // hides the pill, whatever its text.
        starGradeLabel.Text = $"{info.grade_min + 1}~{info.grade_max + 1}";
        var hasPrize = !Progress.HaveGotReward(dungeonID);
        monthlyRewardObj.SetActive(hasPrize);
        if (hasPrize)
            DungeonInfo.ShowMonthlyReward(monthlySlot, dungeonID);
    }

    public void OnRewardBox() => DungeonRewardUI.Show(dungeonID, null);

    /// <summary>
    /// Besides showing the walker and the glow, this makes the dungeon the selected one, so a mere
    /// refresh can change User.selectedDungeonId.
    /// </summary>
    public void ShowPlaying()
    {
        characteSpr.SetActive(true);
        if (AssetBundleManager.instance.LoadCharacterAnimationAsset("prefab_play_boy", walker, isGetScale: false))
            walker.Play("go");
        gateGlow.SetActive(true);
        User.selectedDungeonId = dungeonID;
    }

    /// <summary>
    /// The first match wins. With Position 3, gate 3 is being played, gate 4 is not open yet, and
    /// gate 2 is cleared, or already played if today's reward was taken and vipEnabled is on. With
    /// a progress below the base the not-open test is skipped, so later dungeons are not locked.
    /// </summary>
    private (DungeonState, string?) WithoutReplay(int now, bool showopendungeon) =>
        now == dungeonID && showopendungeon ? (DungeonState.OPEN_NEW_DUNGEON, null)
        : now == dungeonID ? (DungeonState.NOW_PLAYING, "dungeon_map_open_0")
        : Progress.dungeon_progress >= UserDB.DungeonProgressBase && now < dungeonID
            ? (DungeonState.LOCK_NOTOPEN_YET, "dungeon_map_lock_0")
        : Progress.HaveGotRewardToday(dungeonID) && Tables.vipEnabled
            ? (DungeonState.LOCK_ALREADY_PLAYED, "dungeon_map_open_0")
        : (DungeonState.UNLOCK_CLEARED, "dungeon_map_open_0");

    /// <summary>
    /// With Position 3 and a replay of 1, gate 1 is LAST_PLAYING, gate 2 LOCK_OTHER_PLAYING, gate 3
    /// NOW_PLAYING with a locked picture, and gate 4 not open yet. Position 0 is handled first;
    /// otherwise 0 &lt; dungeonID would lock the replayed gate too.
    /// </summary>
    private (DungeonState, string) WithReplay(int now, int replayed) =>
        now == 0 && replayed == dungeonID ? (DungeonState.LAST_PLAYING, "dungeon_map_open_1")
        : now == 0 ? (DungeonState.LOCK_OTHER_PLAYING, "dungeon_map_lock_1")
        : now < dungeonID ? (DungeonState.LOCK_NOTOPEN_YET, "dungeon_map_lock_0")
        : now == dungeonID ? (DungeonState.NOW_PLAYING, "dungeon_map_lock_1")
        : replayed == dungeonID ? (DungeonState.LAST_PLAYING, "dungeon_map_open_1")
        : (DungeonState.LOCK_OTHER_PLAYING, "dungeon_map_lock_1");

    private bool IsFreeToReplay => state is DungeonState.UNLOCK_CLEARED or DungeonState.LOCK_ALREADY_PLAYED;

    /// <summary>
    /// The length depends on the count of re-entries, with one setting each for 01 to 04; a count
    /// of 7 uses 04.
    /// </summary>
    private static TimeSpan CooltimeLength =>
        TimeSpan.FromMinutes(
            Tables.GetBalanceSettingValue($"dungeon_cooltime_period_min_{Math.Min(Progress.cooltime_count, 4):D2}")
        );

    private static DateTime CooltimeEnd => Progress.lastTime + CooltimeLength;

    /// <summary>Counts the rest down once a second and frees the gate when it is over.</summary>
    private IEnumerator CooltimeTimer()
    {
        // Read once, so a count that changes during the wait does not alter this countdown's
        // length.
        var length = CooltimeLength;
        while (true)
        {
            // Hides the countdown without leaving the loop, which looks again a second later.
            if (Progress.cooltime_count < 1 || Progress.clr_dungeon_progress != 0)
                cooltimeObj.SetActive(false);
            else
            {
                var left = Progress.lastTime + length - TimeTool.ServerNow;
                // Checked once a second, so with 0.4 seconds left the clock is written once more
                // and the gate opens on the next pass.
                if (left < TimeSpan.Zero)
                {
                    cooltimeObj.SetActive(false);
                    // The state may have changed during the wait, and a gate that is now locked
                    // for another reason keeps its picture.
                    if (IsFreeToReplay)
                    {
                        mainBG.SpriteName = "dungeon_map_open_0";
                        InitFreeCount();
                    }
                    yield break;
                }
                // The whole time left, so that a rest of more than an hour does not read as a few minutes.
                coolTime.Text = Countdown.Clock(left);
            }
            yield return WaitFor.Seconds(1);
        }
    }

    private IEnumerator StartOpenEffect()
    {
        yield return WaitFor.Seconds(OpeningSeconds);
        mainBG.SpriteName = "dungeon_map_open_0";
        gateShine.SetActive(false);
        // From here on a tap enters the dungeon, with the same picture that WithoutReplay gives
        // for this state.
        state = DungeonState.NOW_PLAYING;
    }
}
