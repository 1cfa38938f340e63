/*
 * Runs the bottom bar: marks the current destination, blocks taps and moves the bar aside for the
 * letter box. Layout fills its fields first; OnWake then publishes the bar as inst and frees the
 * lock, and OnStarted scales the buttons, marks the current scene's one and slides the panel in.
 * Until isStarted is set at the end of that, OnSelectedItem does nothing.
 */
namespace Carom.Game.Menu;

/// <summary>The bar of destinations at the bottom of every menu screen, with the lock that the tutorial puts on it.</summary>
public sealed partial class NavigationMenuManager : MenuBar
{
    public const float ButtonScale = 0.85f;
    public const float ButtonPitch = 102;

    private static readonly Vector3 LockCenter = new(0, 60, -10);
    private static readonly Vector3 LeftLockCenter = LockCenter with { X = -300 };

    public Grid menuGrid = null!;
    public SceneObject leftButtonPos = null!;
    public Grid? rightMenuGrid;
    public SceneObject rightButtonPos = null!;
    public SceneObject menuPanel = null!;
    public SceneObject? shortWarningMsg;
    public bool isStarted;

    private BoxCollider menuLock = null!;

    public static NavigationMenuManager? inst
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Blocks or frees the top bar, for screens whose own popups must not be left through it.</summary>
    public static void LockNavigationMenu(bool enable) =>
        SceneObject.Find("UI Root (2D)")?.Transform.Find("Camera/AnchorTopInfo")?.Get<BoxCollider>()?.Enabled = enable;

    public static void OnSelectedItem(string objectName)
    {
        if (inst.OrNull() is not { isStarted: true } bar)
            return;
        // Buttons with the flag are all set, the named one to selected and the rest to unselected;
        // those without it keep their look.
        foreach (
            var button in bar
                .menuGrid.GetAllInChildren<NavigationMenuListner>()
                .Where(button => button.isSelectedWhenClick)
        )
            button.Select(button.Name == objectName);
    }

    /// <summary>
    /// Sets the centre as well as the switch, since LockMenuExceptRightButton may have moved the
    /// shield.
    /// </summary>
    public void LockMenu(bool isLock) => (menuLock.Center, menuLock.Enabled) = (LockCenter, isLock);

    /// <summary>
    /// The shield is as wide as the screen, so moving it 300 to the left leaves the rightmost 300
    /// units open to taps.
    /// </summary>
    public void LockMenuExceptRightButton() => (menuLock.Center, menuLock.Enabled) = (LeftLockCenter, true);

    public void OnClick()
    {
        // While the last warning still stands, further taps add no second one.
        if (shortWarningMsg == null)
            shortWarningMsg = CommonTools.ShortWarningMsg(
                Localization.Localize("NAVIMENUMANAGER_MSG01"),
                EventCamera.CurrentTouch.Position
            );
    }

    public void ShowLetterBox(bool forward, bool showMenu)
    {
        // Without showMenu the panel vanishes at once, with no slide.
        menuPanel.SetActive(showMenu);
        // The slide runs forward into the screen, so the bar leaves as the letter box comes, as the top bar's does.
        if (showMenu)
            menuPanel.GetOrAdd<TweenPosition>().Play(!forward);
        FadeLetterBox(forward);
    }

    public SceneObject GetLeftMenuButton(int index) => leftButtonPos.Transform.GetChild(index).Owner;

    public SceneObject GetRightMenuButton(int index) => rightButtonPos.Transform.GetChild(index).Owner;

    public void ShowLeftMenuButton(bool show) => leftButtonPos.SetActive(show);

    public void ShowRightMenuButton(bool show) => rightButtonPos.SetActive(show);

    public void RefreshRightMenuGrid()
    {
        if (rightMenuGrid == null)
            return;
        rightMenuGrid
            .Transform.Find("MenuDungeon")
            ?.Owner.SetActive(GameDB.instance.GetBalanceSettingValue("addungeon_open") == 1);
        // Laid out again so that a hidden dungeon button leaves no gap.
        rightMenuGrid.Reposition();
    }

    protected override void OnWake()
    {
        inst = this;
        LockMenu(false);
    }

    protected override void OnStarted()
    {
        // The scale turns the grid's pitch of 102 into 86.7 on the screen, the Stride that Layout
        // counts with.
        menuGrid.Transform.LocalScale = leftButtonPos.Transform.LocalScale = new Vector3(ButtonScale, ButtonScale, 1);
        rightButtonPos.Transform.LocalScale = Vector3.One;
        foreach (var button in menuGrid.GetAllInChildren<NavigationMenuListner>())
        {
            if (button.sceneNameForSelectedIcon == SceneMgr.CurrentLevelName)
                button.OnSelected();
        }

        (menuGrid.Enabled, menuGrid.CellWidth) = (true, ButtonPitch);
        menuGrid.Reposition();
        RefreshRightMenuGrid();
        // On the tall and tablet screens that SlideIn checks for, the panel starts from -1000
        // instead of the layout's own offset.
        SlideIn(menuPanel.GetOrAdd<TweenPosition>(), side: -1);
        isStarted = true;
    }
}
