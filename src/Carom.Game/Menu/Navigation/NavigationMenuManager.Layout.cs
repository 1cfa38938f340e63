/*
 * Builds the node tree of the bottom bar and ties it to a new NavigationMenuManager. As nodes are
 * made, Out stores them in the manager's fields, which its OnWake and OnStarted rely on later. The
 * heroes button and the grid of destinations go to the left edge, the screen's own actions to the
 * right.
 */
namespace Carom.Game.Menu;

public sealed partial class NavigationMenuManager
{
    /// <summary>The distance between two destinations on the screen.</summary>
    public const float Stride = ButtonPitch * ButtonScale;

    /// <summary>The centre of the first destination, from the screen's bottom left corner.</summary>
    public static readonly Vector2 FirstPlace = new(56, 42);

    /// <param name="actions">The screen's own buttons, in a row that ends in the bottom right corner.</param>
    /// <param name="destinations">In place of the usual ones.</param>
    /// <param name="rightMenuGrid">The grid among the actions that holds the dungeon button, on the lobby.</param>
    public static Node Layout(Node[] actions, Node[]? destinations = null, Grid? rightMenuGrid = null)
    {
        var bar = new NavigationMenuManager { rightMenuGrid = rightMenuGrid };
        // The heroes button stands outside the grid, so the grid begins one stride further on, at
        // 56 + 86.7 = 142.7. Its pitch is given unscaled as 102, since OnStarted scales the grid
        // by 0.85, which makes the same 86.7 on the screen.
        var left = SideAnchor.AtLeft(
            "AnchorBottomLeft",
            0,
            Group("LeftButtons", HeroesButton()).At(FirstPlace.X, FirstPlace.Y).Out(out bar.leftButtonPos),
            ItemRow("Grid", ButtonPitch, 96)
                .Add(destinations ?? UsualDestinations())
                .At(FirstPlace.X + Stride, FirstPlace.Y)
                .Out(out bar.menuGrid)
        );
        var right = SideAnchor.AtRight(
            "AnchorBottomRight",
            Row(actions).Items(Pivot.BottomRight).Origin(Pivot.BottomRight).At(-Theme.Margin, 8)
        );
        var panel = Group(
                "MenuPanel",
                Image("Background", "frame_bar")
                    .Size(MenuMetrics.AnyWidth, MenuMetrics.NavigationHeight * 2)
                    .At(0, 0)
                    .Tappable(),
                left,
                right.Out(out bar.rightButtonPos)
            )
            .SlideIn(0, -200, MenuMetrics.SlideSeconds)
            .Out(out bar.menuPanel);
        // The letter box band is a sibling of the panel, not its child, so ShowLetterBox can hide
        // the panel and still show the band. The shield sits on the same object as the manager,
        // whose OnClick answers the taps it catches; LockMenu sets where it lies and whether it is
        // on.
        var menu = Group("NavigationMenu", panel, bar.LetterBoxBand(0))
            .With(bar)
            .With(
                out bar.menuLock,
                shield => (shield.Size, shield.IsTrigger) = (new Vector3(Theme.ScreenWidth, 120, 0), true)
            );
        return Anchored("AnchorBottom", Pivot.Bottom, menu).Pad(0).Front(8);
    }

    /// <summary>
    /// Has no scene name for a selected look, and lies outside menuGrid, where OnStarted and
    /// OnSelectedItem search for buttons to mark.
    /// </summary>
    private static Node HeroesButton() =>
        NavigationButton(
                "MenuUnitMgr",
                "icon_hero",
                Text("MAINMENU_UNIT_MGR"),
                nameof(NavigationMenuListner.LoadUnitMgrScene)
            )
            .Add(MenuCountAlarm.Layout(alarm => alarm.alarmUnitMgr = alarm.alarmCompleteTraining = true));

    /// <summary>
    /// Methods are passed by name, so the component that has the method must be on the button:
    /// OnRanking belongs to RankingButton, which is therefore added to the ranking button's node.
    /// The shop passes no scene name, as LoadItemShopScene opens it through ItemShopUI and not as a
    /// scene.
    /// </summary>
    private static Node[] UsualDestinations() =>
        [
            NavigationButton(
                    "MenuWeapon",
                    "icon_attack",
                    Text("MENU_WEAPONS"),
                    nameof(NavigationMenuListner.LoadWeaponScene),
                    SceneNames.Weapon
                )
                .Add(FeatureLock("Weapon")),
            NavigationButton(
                    "MenuSummon",
                    "icon_summon",
                    Text("MENU_SUMMON"),
                    nameof(NavigationMenuListner.LoadRandomCharacterScene),
                    SceneNames.RandomCharacter
                )
                .Add(MenuCountAlarm.Layout(alarm => alarm.alarmEnoughSummonStone = true)),
            NavigationButton(
                    "MenuShop",
                    "icon_shop",
                    Text("MENU_SHOP"),
                    nameof(NavigationMenuListner.LoadItemShopScene)
                )
                .Add(MenuCountAlarm.Layout(alarm => alarm.alarmMonthlyCard = alarm.alarmPackageEvent = true)),
            NavigationButton(
                    "MenuRanking",
                    "icon_trophy",
                    Text("MENU_RANKING"),
                    nameof(RankingButton.OnRanking),
                    SceneNames.Ranking
                )
                .With<RankingButton>(),
        ];
}
