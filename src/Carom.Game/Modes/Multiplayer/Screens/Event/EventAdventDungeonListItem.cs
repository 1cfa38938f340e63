namespace Carom.Game.Modes;

/// <summary>
/// One card of the event-dungeon list: the banner, name, difficulty, element, AP, level limit, stars or the new mark,
/// the once-only and mission marks, the time left and the cover of the daily closed hours.
/// </summary>
public sealed partial class EventAdventDungeonListItem : Behaviour
{
    public const string COLOR_BASE = "[ffffff]";
    public const string COLOR_RED = "[ff6d6d]";
    public const string COLOR_EASY = "[ffff7d]";
    public const string COLOR_HARD = "[ff6d6d]";
    public const int dungeonNameMaxChar = 18;
    private const float DimAlpha = 0.5f;
    private const string ClickEffectName = "ClickEffect";

    /// <summary>The heroes that a player brings to a room.</summary>
    private const int RoomHeroCount = 3;

    /// <summary>The boss stands within the card's height, which the list measures its rows by.</summary>
    private const float CardIllustScale = 0.4f;

    public SceneObject newIcon = null!;
    public SceneObject newIconEffect = null!;
    public Picture illustRenderer = null!;
    public Label dungeonName = null!;
    public Label limitLevel = null!;
    public Label difficultyLabel = null!;
    public Sprite propertyIcon = null!;
    public SceneObject apInfoObj = null!;
    public Label apLabel = null!;
    public Label remainTime = null!;
    public SceneObject dungeonGrade = null!;
    public SceneObject spriteGradeBG = null!;
    public SceneObject[] spriteGrade = new SceneObject[3];
    public SceneObject spriteGradeObj = null!;
    public SceneObject goClear_S_Effect = null!;
    public SceneObject spriteMission = null!;
    public SceneObject spriteOnce = null!;
    public SceneObject goResurrectionOption = null!;
    public HorizontalLayout layoutEventOpt = null!;
    public SceneObject onceComplete = null!;
    public SceneObject goLock = null!;
    public Label labelLockTime = null!;
    public SceneObject selectionMark = null!;
    public int bannerIdx;
    public bool bInit;
    public bool onceLock;
    public bool timeLock;
    public timeExpireDelegate? _timeExpireDelegate;
    public SceneObject? clickEffect;
    public TweenAlpha? twAlpha;

    private Picture bannerBackground = null!;
    private Label[] aLabel = [];
    private Routine? timer;

    public delegate void timeExpireDelegate();

    public DungeonListView? dungeonListView { get; private set; }

    public UserDB.EventDungeonInfo? info { get; private set; }

    /// <returns>Whether the dungeon is in its daily closed hours.</returns>
    public bool UpdateGridItem(
        DungeonListView? view,
        UserDB.EventDungeonInfo record,
        timeExpireDelegate callback,
        int nIdx
    )
    {
        (bannerIdx, dungeonListView, info, _timeExpireDelegate) = (nIdx, view, record, callback);
        if (record.isAdventType)
            SetAdventDungeonGradeUI();
        else
            SetEventDungeonUI();
        SetDungeonInfo();
        Get<MaskArea>()!.Reference = bannerIdx + 1;
        StartRoutine(ShowBanner(record));
        timer = StartRoutine(Ticking());
        bInit = true;
        return record.isDungeonLockTime();
    }

    private IEnumerator ShowBanner(UserDB.EventDungeonInfo record)
    {
        var unit = illustRenderer.Transform.Parent!;
        unit.LocalPosition = unit.LocalPosition with { Y = ArtPlace.Y };
        yield return DungeonBanner.BannerCreate(
            record,
            record.banner_preset_bg_name,
            bannerBackground,
            unit.Owner,
            illustRenderer,
            Owner,
            bannerIdx + 1,
            CardIllustScale,
            CardIllustScale
        );
        var art = DungeonBanner.ShownArt(unit.Owner, illustRenderer);
        if (!art.Owner.ActiveSelf)
            yield break;
        // The banner data set some bosses' horns and crowns past the card's top, where its mask cut them: such a boss
        // is lowered as far as the room under its feet allows.
        var boss = DungeonBanner.ArtBounds(Transform, art);
        // A boss taller than the card (the dragon, horns to feet) is drawn smaller, or its feet were cut instead.
        if (boss.Size.Y > Height)
        {
            var shrink = Height / boss.Size.Y;
            art.LocalScale *= new Vector3(shrink, shrink, 1);
            boss = DungeonBanner.ArtBounds(Transform, art);
        }
        var lowered = MathF.Min(boss.Max.Y - Height / 2, boss.Min.Y + Height / 2);
        if (lowered > 0)
            unit.LocalPosition = unit.LocalPosition with { Y = ArtPlace.Y - lowered };
    }

    /// <summary>Inside a dungeon screen's list a tap selects the dungeon; on the list of all dungeons it enters it.</summary>
    public void OnDungeonSelect()
    {
        if (info is null)
            return;
        if (dungeonListView != null)
            dungeonListView.SelectDungeon(info, false);
        else
            OnEnter();
    }

    public void OnPlayEnterEffect()
    {
        clickEffect = Transform.Find(ClickEffectName)?.Owner;
        if (clickEffect == null)
            return;
        clickEffect.SetActive(true);
        twAlpha = clickEffect.Get<TweenAlpha>();
        twAlpha.OrNull()?.Play(true);
    }

    /// <summary>Opens the dungeon screen of the card's family on the card's dungeon.</summary>
    public void OnNextScene() => DungeonEntry.OpenScreen(info!);

    /// <summary>Whether at least three of the heroes placed in the player's teams are still his.</summary>
    public bool CheckCharacterSlot()
    {
        var user = UserDB.instance;
        var owned = 0;
        foreach (var serial in user.GetAllCharacterSlotInfo())
            if (user.GetUserOwnedCharacter(serial) is not null && ++owned == RoomHeroCount)
                return true;
        return false;
    }

    public void RefreshSelectionMark() =>
        selectionMark.SetActive(
            dungeonListView.OrNull()?.selectedEventDungeonInfo is { } chosen && chosen.event_srl == info?.event_srl
        );

    public bool CanEnterDungeon() => UserDB.instance.level >= (info?.user_level ?? 0);

    public void SetLabelAlpha(bool on)
    {
        foreach (var label in aLabel)
            label.Alpha = on ? DimAlpha : 1;
    }

    public void RefreashLabelAlpha() => SetLabelAlpha(onceLock || timeLock);

    public string GetDungeonDifficultyString() =>
        (
            info!.difficult_string
                is nameof(AdventDefficulty.ADVENT_DUNGEON_LIST_DIFFICULT_EASY)
                    or nameof(AdventDefficulty.ADVENT_DUNGEON_LIST_DIFFICULT_NORMAL)
                ? COLOR_EASY
                : COLOR_HARD
        )
        + "["
        + Localization.Localize(info.difficult_string)
        + "][-] ";

    public string GetPropertyIconName() => DungeonBanner.ElementSprite(info?.banner_preset_bg_name ?? "");

    public void SetEventDungeonUI() => ShowNewMark(IsUnseen());

    public void SetAdventDungeonGradeUI()
    {
        // Advent and event cards keep one layout: the stars have their own corner, so nothing moves aside for them.
        dungeonGrade.SetActive(true);
        if (UserDB.instance.GetPvECompletionInfo(info!.base_id) is { } record)
        {
            ShowNewMark(false);
            spriteGradeObj.SetActive(true);
            // The clear grade shows as the dungeon screen's stars: the game draws no letter grades for the cards.
            ClearStars.Show(record.grade, spriteGradeBG, spriteGrade);
            goClear_S_Effect.SetActive(record.grade == 2);
            return;
        }
        ShowNewMark(IsUnseen());
        spriteGradeObj.SetActive(false);
        goClear_S_Effect.SetActive(false);
    }

    public void SetDungeonInfo()
    {
        var record = info!;
        dungeonName.Text = CommonHelper.StringAbbreviate(record.displayName, dungeonNameMaxChar);
        difficultyLabel.Text = GetDungeonDifficultyString();
        propertyIcon.SpriteName = GetPropertyIconName();
        apLabel.Text = $"{(record.isMultiType ? record.ap_multi : record.ap)}";
        limitLevel.Text =
            record.user_level == 0
                ? ""
                : (CanEnterDungeon() ? COLOR_BASE : COLOR_RED)
                    + $"{record.user_level} "
                    + Localization.Localize("ADVENT_DUNGEON_LIST_ENTER_LIMIT_LEVEL")
                    + "[-][ffffff] "
                    + Localization.Localize("ADVENT_DUNGEON_LIST_ENTER_LIMIT_OVER")
                    + "[-]";
        spriteMission.SetActive(record.reward_style == 1);
        spriteOnce.SetActive(record.once == 1);
        goResurrectionOption.SetActive(
            GameDB.instance.adventDungeonInfo.GetAdventInfo(record.base_id) is { } advent
                && (advent.revival_cost < 0 || advent.max_revival_count < 0)
        );
        onceLock = record.once == 1 && DungeonEntry.IsPlayedOnce(record);
        onceComplete.SetActive(onceLock);
        if (onceLock)
            SetLabelAlpha(true);
        layoutEventOpt.Reposition();
    }

    protected override void OnWake() => aLabel = [dungeonName, limitLevel, remainTime, apLabel, difficultyLabel];

    protected override void OnActivated()
    {
        if (!bInit)
            return;
        timer?.Stop();
        timer = StartRoutine(Ticking());
    }

    protected override void OnTeardown() => _timeExpireDelegate = null;

    private void ShowNewMark(bool show)
    {
        newIcon.SetActive(show);
        newIconEffect.SetActive(show);
    }

    /// <summary>
    /// The entry from the list of all dungeons: a dungeon played together needs three heroes, and one in its closed
    /// hours says so, as the dungeon screen chooses only among open ones and showed another dungeon of the mode.
    /// </summary>
    private void OnEnter()
    {
        if (info!.isDungeonLockTime())
        {
            CommonTools.MessageBox(Localization.Localize("ADVENT_INFO_SCENE_LOCK_TIME"));
            return;
        }
        if (info.isMultiType && !CheckCharacterSlot())
        {
            CommonTools.MessageBox(Localization.Localize("MULTIPLAY_ERROR_CHAR_COUNT_NOT_ENOUGHT"));
            return;
        }
        OnPlayEnterEffect();
        if (twAlpha == null)
        {
            OnNextScene();
            return;
        }
        (twAlpha.eventReceiver, twAlpha.callWhenFinished) = (Owner, nameof(OnNextScene));
    }

    private bool IsUnseen() => PlayerPrefsWrapper.GetInt(AdventDungeonListItem.SeenKey(info!.event_srl)) == 0;

    private IEnumerator Ticking()
    {
        while (info is not null)
        {
            var left = info.enddate - TimeTool.ServerNow;
            // Whole days say what they count to as the hours do: the end of the offer. The clock of an offer that has
            // run out reads naught: a tick that came late wrote its hours, minutes and seconds below zero.
            remainTime.Text = Localization.Localize("PVEUI_FEVER_REMAINTIME") + " " + Countdown.DaysOrClock(left);
            if (left.TotalSeconds <= 0)
            {
                _timeExpireDelegate?.Invoke();
                yield return null;
                yield break;
            }
            ShowHours();
            yield return WaitFor.Seconds(1);
        }
    }

    private void ShowHours()
    {
        timeLock = info!.isDungeonLockTime();
        RefreashLabelAlpha();
        goLock.SetActive(timeLock);
        dungeonName.Owner.SetActive(!timeLock);
        if (!timeLock)
            return;
        var opens = info.startLockTime;
        labelLockTime.Text = string.Format(
            "{0}\n{1}",
            info.displayName,
            Localization.Localize("ADVENT_DUNGEON_NEXT_OPEN_TIME")
                + " "
                + string.Format("{0:D2}:{1:D2}:{2:D2}", opens.Hour, opens.Minute, opens.Second)
        );
    }
}
