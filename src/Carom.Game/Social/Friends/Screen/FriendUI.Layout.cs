/*
 * Builds the friends screen's template: a backdrop, a tab strip over five stacked pages, and two
 * alternative top bars. Layout creates the FriendUI and its list panels first, then the node
 * builders fill their fields through out arguments and tie buttons to handlers by name. Only the
 * friend page starts visible; the other pages, the invite tab, the popup bar and the request badge
 * start hidden. The helpers further down build the invite page, the lists, the sort buttons and
 * the gift-all button with its countdown and effect.
 */
namespace Carom.Game.Social;

public sealed partial class FriendUI
{
    /// <summary>
    /// Shared by the request cards, the grid cells, the sort row and the footer. Lists and the page
    /// area are 20 wider, 1020 in all, so a change here has to fit within the screen's margins.
    /// </summary>
    internal const float RowWidth = 1000;
    /// <summary>
    /// The grid's cell is 6 higher than the row, which leaves that much space between rows: 84 + 6
    /// gives a step of 90.
    /// </summary>
    internal const float RowHeight = 84;
    /// <summary>
    /// The full height of a list that has its page to itself. With a step of 90, 330 has room for
    /// three whole rows and part of a fourth.
    /// </summary>
    private const float ListHeight = 330;

    /// <summary>
    /// The attribute ties the tree to TemplatePath, the path from which FriendScene makes the
    /// screen before it calls Init.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // One instance collects every reference below and is attached to the root at the end. A
        // second instance would leave the attached one with empty fields.
        var view = new FriendUI();
        // The panel and its grid view go on different nodes: the panel on the page's column, the
        // grid view on the grid inside the scroll list. The panel reaches its rows through this
        // gridView reference, so it is set here.
        var friends = view.friendListPanel = new FriendListPanel { gridView = new FriendGridView() };
        // Paired in the same way as the friends' panel and grid view. A request row looks for
        // FriendRequestGridView among its parents when it removes itself, so that component must
        // stay above the rows.
        var requests = view.friendRequestListPanel = new FriendRequestListPanel
        {
            gridView = new FriendRequestGridView(),
        };
        // From top to bottom: the sort buttons, the list with its empty notice, then the friend
        // count and the gift-all button. The list is shortened by the sort row, 330 - 44 = 286,
        // which keeps the footer from being pushed down. Two tabs share this page, so whatever is
        // added here appears under both, and the list has to be filled again when the player moves
        // between them.
        var friendPage = Column(
                "FriendPanel",
                Row(
                        "Sort",
                        Caption("Title", Text("FRIEND_SORT")),
                        SortButton("SortName", "FRIEND_SORT_NAME", view, nameof(OnSortByName)),
                        SortButton("SortLevel", "FRIEND_SORT_LEVEL", view, nameof(OnSortByLevel)),
                        SecondaryButton("SortRecent", Text("RECENT_CONNECTIONS"))
                            .Small()
                            .Leading(Icon("Icon", "icon_sort", Theme.SmallIcon))
                            .OnClick("")
                            .Out(out view.friendPanelHeader3),
                        SortButton("SortGift", "FRIEND_SORT_GIFT", view, nameof(OnSortBySendApFlag)),
                        SortButton("SortMatch", "FRIEND_SORT_MATCH", view, nameof(OnSortByMatchResult))
                    )
                    .Width(RowWidth)
                    .Items(Pivot.Left)
                    .Gap(Theme.TightGap),
                // The empty list's notice stands in the list's middle: under it in the column, it would stand below
                // an empty frame.
                Overlay(
                    List("FriendList", friends.gridView, ListHeight - SortRowHeight),
                    Caption("Empty", Text("FRIEND_LIST_EMPTY")).Width(600).Out(out view.emptyFriends)
                ),
                Row(
                        Icon("Icon", "icon_friends", Theme.SmallIcon),
                        Amount("Count")
                            .Width(100)
                            .With(out view.friendCount, count => count.count = count.Get<Label>()!),
                        Spacer(),
                        SendAllButton(view)
                    )
                    .Width(RowWidth)
            )
            .Gap(Theme.TightGap)
            .With(friends)
            .Out(out view.objFriendPanel);
        // There is no sort row here, so the list takes the default ListHeight. The notice is laid
        // over the list, and the view keeps a reference to it in emptyRequests.
        var requestPage = Column(
                "RequestPanel",
                Overlay(
                    List("RequestList", requests.gridView),
                    Caption("Empty", Text("FRIEND_REQUEST_EMPTY")).Width(600).Out(out view.emptyRequests)
                )
            )
            .Gap(Theme.TightGap)
            .With(requests);
        // AddFriendPanel lays out its own search controls; the view keeps only the page object and
        // sets nothing inside it.
        var searchPage = Column(
                "MakeFriendPanel",
                Caption("Hint", Text("FRIEND_SEARCH_HINT")).Width(700),
                AddFriendPanel.Layout("AddFriend")
            )
            .Gap(Theme.Gap)
            .Out(out view.objMakeFriendPanel);
        // Called on this same view because InvitePage writes its labels and panels into the
        // instance's fields. The page itself is placed in the overlay below.
        var invitePage = view.InvitePage();

        // The event's popups come out apart from the page and are added to the anchor group after
        // the pane. Later siblings are painted over earlier ones, so inside the page they could
        // end up beneath other parts and would be hidden along with it.
        var recommendPage = Row(
                "FriendRecommendPanel",
                RecommendEvent.Layout(out view.recommendEvent, out var recommendPopups),
                RecommendFriendPanel.Layout()
            )
            .Gap(Theme.Gap)
            .Items(Pivot.Top)
            .Out(out view.objFriendRecommendPanel);

        // The screen brings both top bars: the menu's in the scene "Friend", a title with a close button as a popup.
        var content = Group(
                "Anchor",
                [
                    Pane(
                            "Friend",
                            TabList(
                                    "Tabs",
                                    Tab(FriendsTab, Text("FRIEND_TAB_LIST"), friendPage),
                                    Tab(RequestsTab, Text("FRIEND_TAB_REQUESTS"), requestPage)
                                        .Add(
                                            RequestBadge(
                                                out view.alarmImage,
                                                out view.friendRequestNotify,
                                                out view.friendRequestCount
                                            )
                                        ),
                                    // The messenger's friends are a list of friends too: the same page, filled with them.
                                    Tab(MessengerTab, Text("FRIEND_TAB_MESSENGER"), friendPage),
                                    Tab("TabBtn2", Text("FRIEND_TAB_SEARCH"), searchPage),
                                    Tab(RecommendTab, Text("FRIEND_TAB_RECOMMEND"), recommendPage),
                                    Tab(InviteTab, Text("FRIEND_TAB_INVITE"), invitePage)
                                        .Out(out view.friendInviteEventTabButton)
                                        .Hidden()
                                )
                                .OnChange(view, nameof(OnTab))
                                .Out(out view.uiTabList),
                            Overlay(
                                    friendPage,
                                    requestPage.Hidden(),
                                    searchPage.Hidden(),
                                    recommendPage.Hidden(),
                                    invitePage.Hidden()
                                )
                                .Size(RowWidth + 20, 420)
                        )
                        // The tabs' art runs a little below their row: a full gap keeps it off the sort buttons.
                        .Gap(Theme.Gap),
                    .. recommendPopups,
                ]
            )
            .Size(Theme.ScreenWidth, MenuMetrics.ContentHeight)
            .Pad(Theme.Margin, Theme.Gap)
            .At(0, (MenuMetrics.NavigationHeight - MenuMetrics.TopBarHeight) / 2);
        // The order of children is the painting order: the backdrop first, then the content, then
        // the bars. Both bars are built in, with the scene's showing and the popup's hidden, and
        // the view holds each so that one template can serve both forms.
        return Group(
                "FriendUI",
                Backdrop("Background").Out(out view.bg),
                content,
                TopInfoAnchor.Layout(Text("MAINMENU_FRIEND")).Out(out view.anchorTopInfoSceneVer),
                Anchored(
                        "AnchorTopInfoPopupVer",
                        Pivot.Top,
                        Row(
                                "Bar",
                                Title("Title", Text("MAINMENU_FRIEND")),
                                Spacer(),
                                IconButton("PopupCloseButton", "icon_close", view, nameof(OnClose), ButtonLook.Danger)
                                    .Size(56)
                                    .With<BackButtonManager>()
                            )
                            .Width(Theme.ScreenWidth - 2 * Theme.Margin)
                    )
                    .Out(out view.anchorTopInfoPopupVer)
                    .Hidden()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// The share of ListHeight that the friend page gives to its sort buttons. The column's gaps
    /// are not part of it, so the friend page comes out slightly taller than this sum suggests.
    /// </summary>
    private const float SortRowHeight = 44;

    /// <summary>The contacts' window ends level with the column beside it: the reward steps, then the box row.</summary>
    private const float ContactsHeight = KakaoRewardListPanel.ListHeight + Theme.TightGap + BoxRowHeight;

    /// <summary>The contacts to invite beside the steps of rewards that invitations bring.</summary>
    private Node InvitePage()
    {
        // Has to exist before the tree is built, because the out arguments below write its grid
        // and empty fields while the nodes are being made; without it they would fail on a null
        // reference.
        contactList = new MessengerContactList();
        return Row(
                "KakaoInvitePanel",
                Column(
                        "Contacts",
                        Row(
                                Caption("Title", Text("FRIEND_INVITE_CONTACTS")),
                                Amount("Count", out uiKakaoNonAppFriendCount).Width(100)
                            )
                            .Gap(Theme.TightGap),
                        Overlay(
                            ScrollList(
                                    "ContactList",
                                    ItemGrid(
                                            "Grid",
                                            columns: 1,
                                            MessengerContactRow.Width,
                                            MessengerContactRow.Height + 4
                                        )
                                        .Out(out contactList.grid)
                                )
                                .Size(MessengerContactRow.Width + 12, ContactsHeight),
                            Caption("Empty", Text("FRIEND_INVITE_NO_CONTACTS"))
                                .Width(400)
                                .Out(out contactList.empty)
                                .Hidden()
                        )
                    )
                    .Gap(Theme.TightGap)
                    .With(contactList),
                Column(
                        "Rewards",
                        Row(
                                Caption("Title", Text("FRIEND_INVITED_COUNT")),
                                Amount("Count", out uiKakaoInvitedCount).Width(100)
                            )
                            .Gap(Theme.TightGap),
                        KakaoRewardListPanel.Layout("KakaoRewardList", out kakaoRewardListPanel),
                        InvitationBoxPanel()
                    )
                    .Gap(Theme.TightGap)
            )
            .Gap(Theme.Gap * 2)
            .Items(Pivot.Top);
    }

    /// <summary>The count of requests waiting, in a corner; its ground shows only while the badge setting is on.</summary>
    internal static Node RequestBadge(out SceneObject ground, out SceneObject badge, out Label count) =>
        Group("AlarmImage", Badge("RequestedNotify", "0").Out(out count).Out(out badge).Hidden())
            .Size(30)
            .Pin(Pivot.TopRight, -6, -4)
            .Out(out ground)
            .Hidden();

    /// <summary>
    /// The stones that a gift earned, rising and fading above the button. The count's room is the width of the words
    /// it may show, so that the icon and the count stand over the button's middle.
    /// </summary>
    internal static Node RisingStones(string name, out Label amount, Vector2 at, float rise, float countRoom = 100) =>
        Row(
                name,
                Icon("Icon", "icon_summon_stone", Theme.SmallIcon),
                Amount("Label", out amount).Width(countRoom).Tint(Theme.Gold)
            )
            .Gap(4)
            .At(at.X, at.Y)
            .Fade(1, 0, 1.2f, 0.6f)
            .Move(Vector2.Zero, new(0, rise), 1.2f)
            .Hidden();

    /// <summary>
    /// The component goes on the "Grid" node itself, since the grid views add rows as children of
    /// their own object. FriendRows.Reposition also expects the Grid on that object and the
    /// ScrollView among its parents, which is how this nests them.
    /// </summary>
    private static Node List(string name, Component grid, float height = ListHeight) =>
        ScrollList(name, ItemGrid("Grid", columns: 1, RowWidth, RowHeight + 6).With(grid)).Size(RowWidth + 20, height);

    /// <summary>
    /// The key is localized here, while the handler is the name of a FriendUI method; callers pass
    /// it through nameof, so a rename is caught when compiling.
    /// </summary>
    private static Node SortButton(string name, string key, FriendUI view, string handler) =>
        SecondaryButton(name, Text(key), view, handler).Small().Leading(Icon("Icon", "icon_sort", Theme.SmallIcon));

    /// <summary>
    /// The caption is aligned to the right and ends 110 left of the group's middle, so its room
    /// reaches back to 300 left of it. A wider caption grows towards the friend count at the
    /// footer's other end.
    /// </summary>
    private const float WaitCaptionWidth = 190;

    /// <summary>
    /// The height above the group's middle at which the stones start. They rise by 30 from there,
    /// so they move from 123 to 153. The value depends on where the list's rows stand, so check it
    /// again after changing RowHeight, ListHeight or the footer.
    /// </summary>
    private const float GiftAllStonesFrom = 123;

    /// <summary>Where the caption ends, a little left of the Gift all button.</summary>
    private const float WaitCaptionEnd = 110;

    /// <summary>Gifts all friends; while it cannot, it counts down to the next server day in its place.</summary>
    private static Node SendAllButton(FriendUI view) =>
        Group(
                "SendApAll",
                Button(
                        "SendApAllBtn",
                        ButtonLook.Primary,
                        Overlay(
                            Row(
                                    "sendlabel",
                                    Icon("Icon", "icon_gift", Theme.SmallIcon),
                                    ButtonLabel("Label", Text("FRIEND_SEND_ALL"))
                                )
                                .Gap(6),
                            ButtonLabel("timeLabel", "00:00:00").Width(150)
                        )
                    )
                    .OnClick(view, nameof(OnSendApAll))
                    .Pressable()
                    .Out(out view.sendApAllButton),
                // They rise between the list's last two rows, above the last row's words and under the row's before;
                // any lower, they would cross the last row's Battle as they fade.
                RisingStones("Effect", out view.effectLabel, new(0, GiftAllStonesFrom), 30).Out(out view.effect),
                // Its words end beside the button whose countdown they name.
                Caption("WaitCaption", Text("FRIEND_SEND_ALL_WAIT"))
                    .Width(WaitCaptionWidth)
                    .Align(Pivot.Right)
                    .At(-WaitCaptionEnd, 0)
                    .Out(out view.waitCaption)
                    .Hidden()
            )
            .Out(out view.sendApAllBtn);
}
