/*
 * Fills a banner from a group of dungeons, keeps its clock and lock state current, and turns it
 * between its two faces. UpdateGridItem comes first: it stores the list, shows the dungeon face
 * and builds the difficulty buttons. The first dungeon of the list stands for the group on the
 * dungeon face. A routine then refreshes the face once a second and calls the list view back when
 * closed hours begin. Taps on the dungeon face go through the list view, which turns this banner
 * and resets the others.
 */
namespace Carom.Game.Modes;

/// <summary>
/// One banner of the advent list, for a group of dungeons that are the difficulties of one boss fight. Its dungeon face
/// shows the boss, the group's name, markers and the time left; a tap turns it to its difficulty face.
/// </summary>
public sealed partial class AdventDungeonListItem : Behaviour
{
    /// <summary>
    /// The list view sorts a group by ascending difficulty, so a longer group shows its three
    /// lowest.
    /// </summary>
    public const int MAX_DIFFICULTY_NUM = 3;

    /// <summary>
    /// Stays -1 when the game data has no advent entry for the first dungeon.
    /// </summary>
    public int dungeonGroup = -1;
    public List<UserDB.EventDungeonInfo> eventDungeonInfolist = [];
    public SceneObject goAdventDungeonUI = null!;
    public SceneObject bannerUnit_Parent = null!;
    public Picture illustRenderer = null!;
    public SceneObject goEventNewRibbon = null!;
    public Sprite iconRibbon = null!;
    public SceneObject ribbonWord = null!;
    public Sprite iconPlayerMode = null!;
    public SceneObject goDropEvent = null!;
    public SceneObject goSR = null!;
    public Sprite iconProperty = null!;
    public SceneObject layoutRemainTime = null!;
    public Label labelRemainTime = null!;
    public Label labelDungeonName = null!;
    public SceneObject goLock = null!;
    /// <summary>
    /// The running clock; SetTimer stops it before starting another, so that two do not tick at
    /// once.
    /// </summary>
    public Routine? updateRemainTime;
    public TimeExpireDelegate? timeExpireDelegate;
    /// <summary>
    /// Position along the row from 0; the art and the mask use it plus one.
    /// </summary>
    public int bannerIdx;
    /// <summary>
    /// Read from the menu lock when the face is filled; the clock reuses this value and does not
    /// ask the lock again.
    /// </summary>
    public bool isLocked;
    public SceneObject goDifficultySelectUI = null!;
    public Grid layoutDifficultList = null!;

    private Picture bannerBackground = null!;

    public delegate void TimeExpireDelegate();

    public AdventDungeonListView? adventDungeonListView { get; set; }

    public UserDB.EventDungeonInfo? eventDungeonInfo => eventDungeonInfolist.FirstOrDefault();

    /// <summary>
    /// Serial of the group's first dungeon, by which the list view recognises the chosen banner; -1
    /// while the list is empty.
    /// </summary>
    public long eventSrl => eventDungeonInfo?.event_srl ?? -1;

    private TweenScale tsAdventDungeonUI => goAdventDungeonUI.Get<TweenScale>()!;
    private TweenScale tsDifficultySelectUI => goDifficultySelectUI.Get<TweenScale>()!;

    /// <summary>
    /// Preference key that Turn sets to 1 and SetRibbon reads. It holds the serial, so a dungeon
    /// offered under a new serial counts as unseen.
    /// </summary>
    public static string SeenKey(long serial) => $"OpenEventAdventDungeon_#{serial}";

    /// <returns>Whether the group's first dungeon is in its closed hours.</returns>
    public bool UpdateGridItem(
        AdventDungeonListView view,
        List<UserDB.EventDungeonInfo>? list,
        TimeExpireDelegate callback,
        int nIdx
    )
    {
        (adventDungeonListView, timeExpireDelegate, bannerIdx) = (view, callback, nIdx);
        // Leaves the earlier list and face untouched; the false returned here is the same answer
        // as for an open group.
        if (list is not { Count: > 0 })
        {
            CommonTools.LogError("[UpdateGridItem] eventDungeonInfolist is null or empty.");
            return false;
        }
        // Must precede the calls below, which read the group through this field.
        eventDungeonInfolist = list;
        dungeonGroup = GameDB.instance.adventDungeonInfo.GetAdventInfo(list[0].base_id)?.dungeon_group ?? -1;
        ShowFace(difficulty: false);
        InitAdventDungeonUI();
        BuildDifficultyButtons();
        return list[0].isDungeonLockTime();
    }

    /// <summary>
    /// Looks through the whole group, since the remembered serial may be that of any difficulty
    /// button, while eventSrl knows just the first.
    /// </summary>
    public bool Contains(long serial) => eventDungeonInfolist.Exists(dungeon => dungeon.event_srl == serial);

    public void OnClickDungeonUI() => adventDungeonListView.OrNull()?.OnSelectDungeon(eventDungeonInfo);

    public void OnClickDifficultyUIBG() => Turn(difficulty: false, dramatic: true, lockInput: true);

    /// <summary>Turns to one face: with <paramref name="dramatic"/> the leaving face folds and the other unfolds.</summary>
    public void Turn(bool difficulty, bool dramatic, bool lockInput)
    {
        // Opening the difficulties marks the group as seen; the next clock refresh then hides a
        // "new" ribbon.
        if (difficulty && eventDungeonInfo is { } first)
            PlayerPrefsWrapper.SetInt(SeenKey(first.event_srl), 1);
        // An inactive banner swaps faces at once, without tweens or an input hold.
        if (!Owner.ActiveInHierarchy)
        {
            ShowFace(difficulty);
            return;
        }
        StartRoutine(Turning(difficulty, dramatic, lockInput));
    }

    public void InitAdventDungeonUI()
    {
        if (eventDungeonInfo is not { } first)
        {
            CommonTools.LogError("[InitAdventDungeonUI] eventDungeonInfo is null.");
            return;
        }
        StartRoutine(
            DungeonBanner.BannerCreate(
                first,
                "AdventInfo_" + first.banner_preset_bg_name,
                bannerBackground,
                bannerUnit_Parent,
                illustRenderer,
                Owner,
                bannerIdx + 1
            )
        );
        // The same number that BannerCreate received, so the art and its mask agree: the banner at
        // position 0 uses 1.
        Get<MaskArea>()!.Reference = bannerIdx + 1;
        SetRibbon(first);
        goDropEvent.SetActive(EventRewardMgr.IsDropItemEventOnAdventDungeon(eventDungeonInfolist));
        iconPlayerMode.SpriteName = first.isSingleType ? "icon_mode_single" : "icon_mode_multi";
        SetSRIcon(first);
        SetProperty(first);
        SetTimer();
        labelDungeonName.Text = GameDB.instance.adventDungeonInfo.GetAdventInfo(first.base_id)?.name ?? "";
        var menuLock = goLock.Get<MenuLock>()!;
        isLocked = menuLock.IsLock();
        // Repeated here because isLocked has only now been read, and because SetTimer starts
        // nothing on an inactive banner.
        _updateRemainTime();
        if (first.isDungeonLockTime())
            menuLock.dontHideLock = true;
    }

    /// <summary>Shows the closed or open state and the time left, once a second while the item runs.</summary>
    public void _updateRemainTime()
    {
        if (eventDungeonInfo is not { } first)
            return;
        var closed = first.isDungeonLockTime();
        var now = TimeTool.ServerNow;
        var text = "";
        // Closed hours and a locked feature look alike, but a locked feature gets no countdown, as
        // its opening does not depend on the clock time.
        if (closed || isLocked)
        {
            goEventNewRibbon.SetActive(false);
            iconProperty.Owner.SetActive(false);
            goLock.SetActive(true);
            if (!isLocked && first.startLockTime > now)
                text = DungeonClock.Text(first.startLockTime - now, "ADVENT_DUNGEON_OPEN_REMAIN_TIME");
        }
        else
        {
            // Ribbon and element icon are set again on each refresh, because the closed branch
            // hides them and the seen mark may have changed.
            SetRibbon(first);
            SetProperty(first);
            goLock.SetActive(false);
            if (first.enddate > now)
                text = DungeonClock.Text(first.enddate - now, "ADVENT_DUNGEON_CLOSE_REMAIN_TIME");
        }
        labelRemainTime.Text = text;
        // An empty text, as when the end date has passed, hides the clock icon along with the
        // label.
        layoutRemainTime.SetActive(text.Length > 0);
    }

    public void SetTimer()
    {
        if (!Owner.ActiveInHierarchy)
            return;
        updateRemainTime?.Stop();
        updateRemainTime = StartRoutine(Ticking());
    }

    /// <summary>
    /// Starts the clock that SetTimer skipped while the banner was inactive; a banner without a
    /// list has nothing to show yet.
    /// </summary>
    protected override void OnActivated()
    {
        if (eventDungeonInfo is not null)
            SetTimer();
    }

    protected override void OnTeardown() => timeExpireDelegate = null;

    private IEnumerator Ticking()
    {
        // Taken before the loop so that a banner built during closed hours does not call back.
        // Going from open to closed calls once; going from closed to open calls nothing.
        var wasClosed = eventDungeonInfo?.isDungeonLockTime() ?? false;
        while (true)
        {
            _updateRemainTime();
            var closed = eventDungeonInfo?.isDungeonLockTime() ?? false;
            // Only closed hours beginning call the row back: an offer that ends meanwhile stays, its time hidden, until
            // the row's next refresh, and the dungeon screen that its banner opens finds it over and goes back.
            if (!wasClosed && closed)
                timeExpireDelegate?.Invoke();
            wasClosed = closed;
            yield return WaitFor.Seconds(1);
        }
    }

    /// <summary>
    /// An event dungeon keeps its ribbon, without the word, whether seen or not; other types show
    /// theirs until the seen key is set.
    /// </summary>
    private void SetRibbon(UserDB.EventDungeonInfo first)
    {
        if (first.isEventType)
        {
            iconRibbon.SpriteName = "multiplay_icon_event";
            ribbonWord.SetActive(false);
            goEventNewRibbon.SetActive(true);
            return;
        }
        iconRibbon.SpriteName = "multiplay_icon_new";
        ribbonWord.SetActive(true);
        goEventNewRibbon.SetActive(PlayerPrefsWrapper.GetInt(SeenKey(first.event_srl)) == 0);
    }

    /// <summary>
    /// When the boss is not in the game data, the icon keeps its state, which is hidden in a fresh
    /// banner.
    /// </summary>
    private void SetSRIcon(UserDB.EventDungeonInfo first)
    {
        if (GameDB.instance.GetCharacterInfo(first.bossmonster_characterId) is not { } boss)
        {
            CommonTools.LogError("[SetSRIcon] charInfo is null.");
            return;
        }
        goSR.SetActive(CommonTools.isLegendHero(boss.ext_data));
    }

    /// <summary>
    /// The element is derived from the name of the banner's background preset, not from the boss.
    /// </summary>
    private void SetProperty(UserDB.EventDungeonInfo first)
    {
        iconProperty.Owner.SetActive(true);
        iconProperty.SpriteName = DungeonBanner.ElementSprite(first.banner_preset_bg_name);
    }

    private void BuildDifficultyButtons()
    {
        // Clears the buttons of an earlier fill, so a reused banner does not collect duplicates.
        foreach (var old in layoutDifficultList.GetAllInChildren<AdventDifficultyBtn>())
            old.Owner.Destroy();
        var template = Resources.Require<SceneObject>(AdventDifficultyBtn.TemplatePath);
        foreach (var dungeon in eventDungeonInfolist.Take(MAX_DIFFICULTY_NUM))
            CommonTools.AddChild(layoutDifficultList.Owner, template).Get<AdventDifficultyBtn>()!.Init(dungeon);
        // Placed after the loop so that the grid arranges the complete set of buttons.
        layoutDifficultList.Reposition();
    }

    /// <summary>
    /// Resets the shown face to full scale, since an earlier fold may have left it at zero width,
    /// and restarts the clock so that its texts are fresh.
    /// </summary>
    private void ShowFace(bool difficulty)
    {
        goAdventDungeonUI.SetActive(!difficulty);
        goDifficultySelectUI.SetActive(difficulty);
        (difficulty ? goDifficultySelectUI : goAdventDungeonUI).Transform.LocalScale = Vector3.One;
        SetTimer();
    }

    /// <summary>
    /// Folds the leaving face from x scale 1 to 0, swaps the faces while nothing is visible, then
    /// unfolds the other from 0 to 1. Without the dramatic flag there are no waits, and just the
    /// swap and the final scale remain.
    /// </summary>
    private IEnumerator Turning(bool difficulty, bool dramatic, bool lockInput)
    {
        var (leaving, arriving) = difficulty
            ? (tsAdventDungeonUI, tsDifficultySelectUI)
            : (tsDifficultySelectUI, tsAdventDungeonUI);
        // Input stays held across both waits and is released when the routine ends; a null hold is
        // skipped by the using statement.
        using var hold = lockInput ? CommonTools.HoldInput() : null;
        (leaving.from, leaving.to) = (Vector3.One, new Vector3(0, 1, 1));
        if (dramatic)
        {
            CommonTools.TweenReplay(leaving);
            yield return WaitFor.Seconds(leaving.Duration);
        }
        leaving.Enabled = false;
        ShowFace(difficulty);
        (arriving.from, arriving.to) = (new Vector3(0, 1, 1), Vector3.One);
        if (dramatic)
        {
            CommonTools.TweenReplay(arriving);
            yield return WaitFor.Seconds(arriving.Duration);
        }
        arriving.Enabled = false;
        // Sets the exact end scale, in case the tween stopped slightly short of it.
        arriving.Transform.LocalScale = Vector3.One;
    }
}
