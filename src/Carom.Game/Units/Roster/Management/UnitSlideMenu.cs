using static Carom.Game.Menu.TopSlideMenuItem;

namespace Carom.Game.Units;

/// <summary>
/// The lobby's drawer of hero shortcuts (fusion, skill book, illustrated book, soul stones, hero management), whose
/// button is marked while any of them is. It starts closed; the menu tutorial keeps it open while it plays.
/// </summary>
public sealed partial class UnitSlideMenu : Behaviour
{
    private const float AlarmPeriod = 0.5f;

    /// <summary>Where the lobby keeps the panels that the open drawer covers.</summary>
    private const string LeftPanelsAnchor = "Anchor - TopLeft";

    private static readonly SlideMenuType[] Entries =
    [
        SlideMenuType.UNIT_FUSION,
        SlideMenuType.SKILL_BOOK,
        SlideMenuType.ILLUST_BOOK,
        SlideMenuType.SOUL_STONE,
        SlideMenuType.UNIT_MGR,
    ];

    private static Action<Tween>? whenOpened;

    /// <summary>The drawers that stand open, which the lobby's figures beneath give way to.</summary>
    private static readonly List<UnitSlideMenu> open = [];

    public Sprite bg = null!;
    public bool isClose = true;
    public SceneObject slideMenuBtnAlarm = null!;
    public TopSlideMenuItem[] items = [];
    public int count;

    private TweenPosition slide = null!;

    public void Initialize()
    {
        items = [.. Entries.Select(NewItem)];
        Owner.GetOrAdd<Grid>().Reposition();
        slide.Play(false);
    }

    public TopSlideMenuItem NewItem(SlideMenuType type)
    {
        var item = CommonTools.AddChild<TopSlideMenuItem>(Owner, TemplatePath, applyChildTransfrom: true);
        item.Initialize(type);
        item.Owner.Name = type.ToString();
        return item;
    }

    /// <summary>The button: opens the drawer, or closes it unless the menu tutorial is playing.</summary>
    public void LoadMenuList()
    {
        var leftPanels = SceneObject.Find(LeftPanelsAnchor);
        var inLobby = SceneMgr.CurrentLevelName == SceneNames.MainMenu && leftPanels != null;
        if (isClose)
        {
            isClose = false;
            open.Add(this);
            slide.OnFinished = whenOpened ??= _ => ReportOpened();
            slide.Play(true);
            if (inLobby)
                foreach (var path in (string[])["MyInfoPanel/QuestInfoPanel", "MyInfoPanel/GuildBuffPanel"])
                    leftPanels!.Transform.Find(path).OrNull()?.Owner.SetActive(false);
            return;
        }
        if (FETutorial.inst.IsPlaying())
            return;
        isClose = true;
        open.Remove(this);
        slide.Play(false);
        if (inLobby)
            SceneObject.FindFirst<MainMenu>().OrNull()?.DisplayLeftUI();
    }

    /// <summary>
    /// Whether an open drawer lies over <paramref name="part"/>: the lobby's owl, which the drawer covers, and its words,
    /// which stood out of the drawer's edge as if a shortcut said them; the chat line and the first stand's words, which
    /// stood cut at that edge.
    /// </summary>
    public static bool AnyOpenOver(Transform part)
    {
        foreach (var menu in open)
        {
            var space = menu.bg.Transform;
            var (under, drawer) = (WidgetBounds.Relative(space, part), WidgetBounds.Relative(space, space));
            if (
                under.Size.X > 0
                && under.Min.X < drawer.Max.X
                && under.Max.X > drawer.Min.X
                && under.Min.Y < drawer.Max.Y
                && under.Max.Y > drawer.Min.Y
            )
                return true;
        }
        return false;
    }

    public void SlideMoveEnd() => FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.ClickSlideMenuBtn);

    public void UpdateAlarm()
    {
        count = items.Count(item => item != null && item.isActiveNewMark);
        slideMenuBtnAlarm.SetActive(count > 0);
    }

    protected override void OnTeardown() => open.Remove(this);

    protected override void OnStarted()
    {
        Initialize();
        slideMenuBtnAlarm.SetActive(false);
        InvokeRepeating(nameof(UpdateAlarm), AlarmPeriod, AlarmPeriod);
    }

    private static void ReportOpened()
    {
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.OpenedUnitSlideMenu);
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.OpenedUnitSlideMenu);
    }
}
