using static Carom.Game.Menu.TopSlideMenuItem;

namespace Carom.Game.Menu;

/// <summary>The top bar's drawer of mail, quests, friends and options, whose toggle is marked when any of them is.</summary>
public sealed class TopSlideMenu : Behaviour
{
    internal const float AlarmPeriod = 0.5f;

    private const float OpenArrowY = -4;
    private const float ClosedArrowY = 34;
    private const float EntryPitch = 96;

    // The free rewards have an entry of their own here, second, which the lobby's shortcut to them opens.
    private static readonly SlideMenuType[] Entries =
    [
        SlideMenuType.MAIL_BOX,
        SlideMenuType.FREE_REWARD,
        SlideMenuType.MISSION,
        SlideMenuType.FRIEND,
        SlideMenuType.SETTING,
    ];

    public Sprite bg = null!;
    public Transform icon = null!;
    public bool isClose = true;
    public SceneObject slideMenuBtnAlarm = null!;

    /// <summary>Shown only while the drawer is open, so that the back key closes it before it leaves the screen.</summary>
    private SceneObject backCloser = null!;

    private readonly List<TopSlideMenuItem> items = [];
    private TweenPosition slide = null!;
    private int count;
    private float? builtZ;

    public void LoadMenuList()
    {
        if (!isClose && FETutorial.IsActive() && FETutorial.inst.IsPlaying())
            return;
        isClose = !isClose;
        if (!isClose)
            StandInFrontOfOpenWindow();
        icon.LocalEulerAngles = new Vector3(isClose ? 0 : 180, 0, 0);
        icon.LocalPosition = icon.LocalPosition with { Y = isClose ? ClosedArrowY : OpenArrowY };
        slide.Play(!isClose);
        backCloser.SetActive(!isClose);
        if (SceneMgr.CurrentLevelName == SceneNames.MainMenu)
            SceneObject.Find("Anchor - Right")?.Transform.Find("Right")?.Owner.SetActive(isClose);
        Invoke(nameof(TellTutorial), slide.Duration + 0.1f);
    }

    public void UpdateAlarm()
    {
        count = items.Count(item => item.isActiveNewMark);
        slideMenuBtnAlarm.SetActive(count > 0);
        slideMenuBtnAlarm.Transform.Find("Effect")?.Owner.SetActive(UserDB.instance.newGift);
    }

    internal Node ListLayout() =>
        Group(
                "SlideMenuList",
                Image("Background", out bg, "frame_panel").Size(124, Entries.Length * EntryPitch + 28).Tappable(),
                ItemGrid("SlideMenu", 1, 100, EntryPitch).At(0, (Entries.Length - 1) * EntryPitch / 2).With(this),
                Group("BackCloser")
                    .OnClick(this, nameof(LoadMenuList))
                    .With<BackButtonManager>()
                    .Out(out backCloser)
                    .Hidden()
            )
            .Origin(Pivot.Center)
            .At(-70, -MenuMetrics.TopBarHeight - Entries.Length * EntryPitch / 2 - 18)
            .SlideIn(140, 0, 0.2f)
            .Paused()
            .Out(out slide)
            .WhenBuilt(list => list.Transform.LocalPosition = slide.from);

    internal Node ToggleLayout(float size)
    {
        // The arrow hangs from its top edge, so that turning it over and lowering it leaves it in the same place.
        var arrow = Icon("Arrow", "arrow_down", ClosedArrowY - OpenArrowY)
            .Origin(Pivot.Top)
            .At(0, ClosedArrowY)
            .Out(out icon);
        return Group(
                "SlideMenuBtn",
                Group("Holder", arrow).At(0, -11).Scaled(0.8f),
                AlarmDot("Alarm").Out(out slideMenuBtnAlarm)
            )
            .Framed("button_round")
            .Size(size)
            .Pressable()
            .OnClick(this, nameof(LoadMenuList));
    }

    protected override void OnStarted()
    {
        foreach (var type in Entries)
        {
            var item = CommonTools.AddChild<TopSlideMenuItem>(Owner, TopSlideMenuItem.TemplatePath);
            item.Initialize(type);
            item.Name = type.ToString();
            items.Add(item);
        }
        Owner.GetOrAdd<Grid>().Reposition();
        slide.Play(false);
        slideMenuBtnAlarm.SetActive(false);
        InvokeRepeating(nameof(UpdateAlarm), AlarmPeriod, AlarmPeriod);
    }

    // Departure: the drawer hangs under the bar, over the screen, where a window such as the shop stood in front of it
    // and hid it while its toggle turned; it opens in front of the window opened last.
    private void StandInFrontOfOpenWindow()
    {
        var list = slide.Transform;
        builtZ ??= list.LocalPosition.Z;
        list.LocalPosition = list.LocalPosition with { Z = builtZ.Value };
        if (UIPopupTracker.instance.newest.OrNull() is { } window)
            CommonTools.StandInFrontOf(list, window.Transform);
        slide.from.Z = slide.to.Z = list.LocalPosition.Z;
    }

    private static void TellTutorial() => FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.ClickSlideMenuBtn);
}
