namespace Carom.Game.Ui;

public static partial class Vocabulary
{
    /// <summary>
    /// Other players' great finds pass along the top bar's middle, over its counters: under the bar they lay over a
    /// screen's own top row of tabs, buttons and titles.
    /// </summary>
    internal const float RewardAlarmHeight = Theme.ScreenHeight / 2 - MenuMetrics.TopBarHeight / 2;

    /// <summary>
    /// The finds banner stands before the top bar (9) and what screens lay over their room (stage panels at 3, marks
    /// at 3.1), which would hide it, and behind their dialogs.
    /// </summary>
    internal const float RewardAlarmFront = 10;

    /// <summary>
    /// A whole menu screen: the background, the content under "Camera/Anchor", the top bar with back button and title,
    /// and the navigation bar.
    /// </summary>
    /// <param name="actions">The screen's own buttons, for the right end of the navigation bar.</param>
    /// <param name="destinations">Made with <see cref="NavigationButton"/>, in place of the usual ones.</param>
    public static Node MenuScreen(
        Words title,
        Node background,
        Node[] content,
        Node[]? actions = null,
        Node[]? destinations = null
    ) => MenuScreen(title, background, out _, content, actions, destinations);

    /// <summary>A <see cref="MenuScreen(Words, Node, Node[], Node[], Node[])"/> whose top bar the screen slides away.</summary>
    public static Node MenuScreen(
        Words title,
        Node background,
        out SceneObject topBar,
        Node[] content,
        Node[]? actions = null,
        Node[]? destinations = null
    )
    {
        var room = Group("Anchor", content)
            .Size(Theme.ScreenWidth, MenuMetrics.ContentHeight)
            .Pad(Theme.Margin, Theme.Gap)
            .At(0, (MenuMetrics.NavigationHeight - MenuMetrics.TopBarHeight) / 2);
        return MenuRoot(
            background,
            room,
            // Other players' great finds pass over the top bar; chat lines are told in the lobby only.
            Embed("RandomRewardAlarm", RandomRewardAlarm.TemplatePath)
                .At(0, RewardAlarmHeight)
                .Front(RewardAlarmFront)
                .With<GivesWayToBanners>(),
            NavigationMenuManager.Layout(actions ?? [], destinations),
            TopInfoAnchor.Layout(title).Out(out topBar)
        );
    }

    /// <summary>"UI Root (2D)" with its "Camera": the root of a menu screen, without the bars.</summary>
    public static Node MenuRoot(params IEnumerable<Node> children) => MenuRoot(out _, children);

    /// <summary>A <see cref="MenuRoot(IEnumerable{Node})"/> whose camera the screen puts more under later.</summary>
    public static Node MenuRoot(out SceneObject camera, params IEnumerable<Node> children) =>
        UiRootOf("UI Root (2D)", UiCamera("Camera", children).Out(out camera));

    /// <summary>A destination of the navigation bar. The handler is sent to the button's own components.</summary>
    /// <param name="selectedIn">The scene in which it shows as the present place.</param>
    public static Node NavigationButton(
        string name,
        string icon,
        Words words,
        string handler,
        string selectedIn = ""
    ) =>
        Group(
                name,
                Image("Background", out var background, "nav_off").Fill().Pin(Pivot.Center),
                Icon(icon, Theme.LargeIcon).At(0, 11),
                Amount("Label", words).Look(Theme.SlotCountText).Width(96).At(0, -30)
            )
            .Size(100, 92)
            .Pressable()
            .OnClick(handler)
            .With<ImageButton>(button =>
            {
                (button.Target, button.PressedSprite) = (background, "nav_on");
                button.NormalSprite = button.HoverSprite = button.DisabledSprite = "nav_off";
            })
            .With<NavigationMenuListner>(button => button.sceneNameForSelectedIcon = selectedIn);

    /// <summary>Covers its parent button with a padlock until the feature is open. Add it last.</summary>
    /// <param name="explains">Whether there is room to say what opens it, in a "Label".</param>
    public static Node FeatureLock(string contentsCode = "", bool explains = false)
    {
        var cover = Column("Lock", Icon("icon_lock", explains ? 48 : 34))
            .Behind(Image("Shade", "white_round").Tint(Theme.Shade).Alpha(0.55f))
            .Gap(0)
            .Fill()
            .Pin(Pivot.Center)
            .Tappable()
            .With<MenuLock>(menuLock => menuLock.contents_code = contentsCode);
        return explains ? cover.Add(Amount("Label").Look(Theme.SlotCountText).FillWidth()).Pad(8, 0) : cover;
    }

    /// <summary>A hidden red dot on its parent's top right corner, with a glowing "Effect" for what is urgent.</summary>
    public static Node AlarmDot(string name) =>
        Group(name, Halo("Effect", Theme.Danger, 56).Blink().Hidden(), Icon("Dot", "alarm_dot", 22))
            .Pin(Pivot.TopRight, -3, -1)
            .Hidden();
}
