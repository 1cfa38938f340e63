/*
 * Builds the scene tree for the stop before a battle: the team and, beside it, one of two dialogs
 * that share a frame. Layout creates the component and composes the tree, while the Out calls and
 * out arguments fill the fields that the lists, the repeat set-up and the start logic work on.
 * HelperLayout and RepeatLayout both go through View, which leaves them hidden until Initialize
 * has one of them shown. Buttons reach their handlers by method name, so a handler's signature has
 * to suit the widget that calls it.
 */
namespace Carom.Game.Social;

public sealed partial class RentalFriendCharacterUI
{
    /// <summary>
    /// Both dialogs take this size and place from View; they can share one spot because Initialize
    /// shows just one of them.
    /// </summary>
    private const float ViewWidth = 760;
    private const float ViewHeight = 650;
    private const float ViewX = 236;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The component is created by hand before the nodes, because the arguments below write
        // into its fields. With(view) attaches this same instance at the end; another one would
        // reach the screen with its fields unset.
        var view = new RentalFriendCharacterUI();
        // Arguments are evaluated before the calls chained onto their result, so unitArrangeUI,
        // rentalUI and autoMaticBattleUI are filled by the time Lend receives them. Lend has to
        // stay below the children.
        return Group(
                "RentalFriendCharacterUI",
                Dimmer("BG").Alpha(0.94f).Out(out view.background),
                UnitArrangeUI.Layout("UnitArrangeUI", out view.unitArrangeUI).At(-390, -10),
                view.HelperLayout().Out(out view.rentalUI),
                view.RepeatLayout().Out(out view.autoMaticBattleUI)
            )
            .Front(40)
            .With<Panel>()
            .With<DialogEntrance>()
            .With(
                out view.unitArrangeBeforeBattle,
                team => team.Lend(view.unitArrangeUI, view.rentalUI, view.autoMaticBattleUI)
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// The cell is taller than the card by Theme.TightGap, which is what separates the cards in the
    /// single column. The grid is handed out because AddCard fills it at run time and Reposition
    /// must follow.
    /// </summary>
    private static Node CardList(string name, out Grid grid) =>
        ScrollList(
                name,
                ItemGrid("Grid", columns: 1, HelperCard.Width, HelperCard.Height + Theme.TightGap).Out(out grid)
            )
            .Fill();

    /// <summary>
    /// Hands the heading's label back because DisplayGuildMercenaryPanel rewrites it in a guild
    /// dungeon. The close button is wired here, so both dialogs leave through OnCloseClick and its
    /// clean-up.
    /// </summary>
    private Node View(string name, Words heading, out Label title, Node contents, params IEnumerable<Node> buttons) =>
        Column(
                name,
                Group("TitlePanel", Heading("Label", out title, heading).Look(Theme.PanelHeadingText).FillWidth())
                    .Framed("ribbon_title")
                    .Size(480, 56)
                    .Pad(44, 0, 44, 10)
                    .Pin(Pivot.Top, 0, -22),
                contents.Fill(),
                Row("MenuPanel", buttons).FillWidth(),
                CloseButton(this, nameof(OnCloseClick)).With<BackButtonManager>()
            )
            .Framed("frame_dialog")
            .Size(ViewWidth, ViewHeight)
            .Pad(28, 46, 28, 24)
            .At(ViewX, -10)
            .Hidden();

    /// <summary>
    /// The friend and guild panels lie over each other, and the two Display methods decide which is
    /// active; the guild's starts hidden. NofriendLabel stands outside that overlay, so hiding the
    /// friend panel does not hide it and it has to be switched separately. Each tab button is
    /// stored twice, once for its label's colour and once for its enabled state.
    /// </summary>
    private Node HelperLayout() =>
        View(
            "RentalUI",
            Text("RENTAL_FRIEND_LEADER"),
            out title,
            Column(
                    "ContentsPanel",
                    Row(
                            Overlay(
                                    TabBar(
                                            "Tab",
                                            TabButton(
                                                    "Tab0",
                                                    Text("RENTAL_TAB_FRIENDS"),
                                                    this,
                                                    nameof(DisplayFriendLeaderPanel)
                                                )
                                                .Out(out labelTab0)
                                                .Out(out tab_0),
                                            TabButton(
                                                    "Tab1",
                                                    Text("RENTAL_TAB_GUILD"),
                                                    this,
                                                    nameof(DisplayGuildMercenaryPanel)
                                                )
                                                .Out(out labelTab1)
                                                .Out(out tab_1)
                                        )
                                        .Out(out Tab),
                                    Caption("FriendRentalMsg", Text("RENTAL_HINT")).Out(out friendRentalMsg)
                                )
                                .Items(Pivot.Left),
                            Spacer(),
                            EventMarks.HeaderFever("FeverInfo").Out(out feverInfo),
                            Pill(
                                "Resurrection",
                                Icon("icon_potion", 32),
                                Amount("Value", out resurrectionValue).Width(70)
                            )
                        )
                        .FillWidth(),
                    Overlay(
                            CardList("FriendLeaderPanel", out rentalGridView).Out(out friendLeaderPanel),
                            Group(
                                    "GuildMercenaryPanel",
                                    Caption("Hint", Text("RENTAL_NO_GUILD")).Out(out noMercenaryLabel),
                                    CardList("List", out rentalMercenaryGridView)
                                )
                                .Fill()
                                .Out(out guildMercenaryPanel)
                                .Hidden()
                        )
                        .Fill(),
                    Caption("NofriendLabel", Text("RENTAL_NO_FRIENDS")).Out(out noFriendLabel)
                )
                .Gap(Theme.Gap),
            SecondaryButton("ArrangeButton", Text("UNIT_ARRANGE"), this, nameof(OnArrangeClick)),
            PlainButton("InviteButton", Text("ADD_FRIEND_TITLE"), this, nameof(OnInviteClick)),
            Spacer(),
            PrimaryButton("StartButton", Text("RENTAL_START"), this, nameof(OnStartClick))
                .Width(220)
                .Add(StartEffectLayout())
        );

    /// <summary>
    /// Stays hidden until OnStartGame activates it. The battle then waits for the animation: its
    /// end calls StartWithFriendEffectEnd, which sends the start, so without OnFinished a start
    /// with a friend would never go on.
    /// </summary>
    private Node StartEffectLayout() =>
        Group("Effect", Dimmer("Shield").Alpha(0).Front(10), Radiance("Radiance", 260), Icon("icon_friends", 84))
            .Pin(Pivot.Center)
            .Zoom(0.4f, 1.2f, 0.6f)
            .OnFinished(this, nameof(StartWithFriendEffectEnd))
            .Out(out startEffect)
            .Hidden();

    /// <summary>
    /// The heading is discarded since nothing changes it later. Step buttons report to
    /// OnChangeCount and typed numbers to ChangeRepeatNum, and both end in SetCount, which keeps
    /// the number within its limits.
    /// </summary>
    private Node RepeatLayout() =>
        View(
            "AutoMaticBattleUI",
            Text("REPEAT_TITLE"),
            out _,
            Column(
                    "ContentsPanel",
                    Title("StageName", out stageName).Look(Theme.LevelTitleText).FillWidth(),
                    RepeatOptions.Counter(
                        Text("REPEAT_BATTLES"),
                        this,
                        nameof(OnChangeCount),
                        nameof(ChangeRepeatNum),
                        out repeatInput
                    ),
                    Row(
                            Heading("Cost", Text("REPEAT_COST")).Look(Theme.RowHeadingText).FillWidth(),
                            Pill("AP", Icon("icon_ap", 36), Amount("Label", out apLabel).Width(50))
                        )
                        .FillWidth(),
                    RepeatOptions.Layout(out options)
                )
                .Gap(20),
            SecondaryButton("ArrangeButton", Text("UNIT_ARRANGE"), this, nameof(OnAutomatioBattleArrangeClick)),
            Spacer(),
            PrimaryButton("StartButton", Text("RENTAL_START"), this, nameof(OnStartAutomatioBattle)).Width(220)
        );
}
