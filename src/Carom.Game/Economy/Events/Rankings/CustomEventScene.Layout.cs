/*
 * Builds the ranking event's screen in two columns. The left one shows the banner, the player's
 * own standing and the event's items; the right one shows the leaders, the next score reward and
 * the buttons to the lists. Each helper gets the same view and stores the widgets the scene needs
 * later in its fields through Out, while presses are tied to the view's methods by name.
 * Alternatives that share a place are built together, with one of them hidden until the scene's
 * code switches it.
 */
namespace Carom.Game.Economy;

public sealed partial class CustomEventScene
{
    /// <summary>
    /// The cards of the left column have this width. The rows of the standing card are 40 narrower,
    /// so 420, of which a title of 140 and a value of 240 take 380.
    /// </summary>
    private const float LeftWidth = 460;
    private const float RightWidth = 700;
    /// <summary>
    /// Three boxes, as many as Visits has handlers, take 642 of RightWidth's 700, which leaves 58
    /// for the gaps and the card's edges.
    /// </summary>
    private const float BoxWidth = 214;

    /// <summary>
    /// The attribute ties this tree to the scene name that CustomEventBtn loads.
    /// </summary>
    [SceneLayout(SceneNames.CustomEventScene)]
    private static SceneObject[] Layout()
    {
        var view = new CustomEventScene();
        // The view is attached to the content row and not to the screen's root; the backdrop lies
        // outside that row and is therefore handed over through Out.
        var screen = MenuScreen(
            Text("CUSTOMEVENT_TITLE"),
            Backdrop("Background").Out(out view.bg),
            content: [Row("Event", Left(view), Right(view)).Gap(Theme.Gap).Items(Pivot.Top).With(view)]
        );
        return [screen.Build()];
    }

    /// <summary>
    /// The points label has no field in the view, because the EventPointGauge on its group stands
    /// for it. The lock pill is built hidden and in front of the item boxes, so that it can cover
    /// them when shown.
    /// </summary>
    private static Node Left(CustomEventScene view) =>
        Column(
                "Left",
                Group(
                    "Banner",
                    Art("EventBG", out view.eventBG).Size(440, 210),
                    Pill("Title", Heading("Label", out view.mainTitle, "").Look(Theme.PanelHeadingText).Width(380))
                        .At(0, -80)
                ),
                Card(
                        "Mine",
                        Row(
                                Caption("ScoreTitle", Text("CUSTOMEVENT_MY_SCORE")).Width(140).Align(Pivot.Left),
                                Amount("Score", out view.Score).Width(240)
                            )
                            .Width(LeftWidth - 40),
                        Row(
                                Caption("RankTitle", Text("CUSTOMEVENT_MY_RANK")).Width(140).Align(Pivot.Left),
                                Amount("Rank", out view.Rank, "-").Width(240)
                            )
                            .Width(LeftWidth - 40),
                        Row(
                                Caption("PointsTitle", Text("CUSTOMEVENT_MY_POINTS")).Width(140).Align(Pivot.Left),
                                Group("Points", Amount("Label", "0").Width(240).Align(Pivot.Left))
                                    .Width(240)
                                    .With<EventPointGauge>()
                            )
                            .Width(LeftWidth - 40)
                    )
                    .Gap(2)
                    .Size(LeftWidth, 120),
                Card(
                        "Items",
                        Caption("Title", Text("CUSTOMEVENT_ITEMS")),
                        Row(Repeat(Shown, k => ItemBox(view, k))).Gap(Theme.Gap),
                        Pill("PVEEndLock", Icon("icon_lock", 28), Caption("Label", Text("CUSTOMEVENT_PVE_END")))
                            .At(0, -10)
                            .Front(3)
                            .Hidden()
                            .Out(out view.PVEEndLock)
                    )
                    .Gap(Theme.TightGap)
                    .Size(LeftWidth, 180)
            )
            .Gap(Theme.TightGap);

    /// <summary>
    /// The view keeps the whole column for item k, not the slot or the label inside it, so code
    /// that fills an item has to reach them from the column. The array must already have room for k
    /// when this runs.
    /// </summary>
    private static Node ItemBox(CustomEventScene view, int k) =>
        Column(
                $"Item_{k}",
                Group("Reward", RewardSlot("EnterRewardSlot", out _, 72)),
                Amount("Label", "").Look(Theme.CountText).Width(120)
            )
            .Gap(2)
            .Out(out view.reward[k]);

    /// <summary>
    /// The next reward's card has two overlays. In the upper one the description with its target
    /// shares the place with a message, in the lower one the reward slots share it with the shop
    /// button; the message and the shop start hidden. The dot on the score rewards button starts
    /// hidden too and is kept as rewardNotify.
    /// </summary>
    private static Node Right(CustomEventScene view) =>
        Column(
                "Right",
                Card(
                        "Leaders",
                        Heading("Title", Text("CUSTOMEVENT_TOP")).Look(Theme.RowHeadingText),
                        Row(Repeat(Shown, k => Leader(view, k))).Gap(Theme.TightGap)
                    )
                    .Gap(Theme.TightGap)
                    .Size(RightWidth, 200),
                Card(
                        "NextReward",
                        Overlay(
                                Row(
                                    Caption("Desc", out view.ScoreRewardDesc, Text("CUSTOMEVENT_NEXT_REWARD")),
                                    Amount("Target", out view.ScoreReward, "").Width(160)
                                ),
                                Paragraph("Message", out view.rewardMsg, "").Width(560).Lines(1).Hidden()
                            )
                            .Height(40),
                        Overlay(
                                ItemRow("Rewards", Theme.SlotPitch, Theme.SlotSize, centered: true)
                                    .Out(out view.rewardgrid),
                                Group(
                                        "EventPointShop",
                                        Button(
                                                "EventPointShopBtn",
                                                ButtonLook.Plain,
                                                Art("Texture").Size(460, 92).Hidden(),
                                                ButtonLabel("Label", Text("CUSTOMEVENT_SHOP"))
                                            )
                                            .OnClick(view, nameof(OnRankEventShopButtonClick))
                                    )
                                    .Hidden()
                                    .Out(out view.eventPointShop)
                            )
                            .Size(560, 100)
                    )
                    .Gap(Theme.TightGap)
                    .Size(RightWidth, 200),
                Row(
                        "Buttons",
                        SecondaryButton("TotalRank", Text("CUSTOMEVENT_RANKING"), view, nameof(OnTotalRank)).Small(),
                        SecondaryButton("RankTable", Text("CUSTOMEVENT_RANK_REWARDS"), view, nameof(OnRanktable))
                            .Small(),
                        PrimaryButton("ScoreTable", Text("CUSTOMEVENT_SCORE_REWARDS"), view, nameof(OnScoreRankTable))
                            .Small()
                            .Add(AlarmDot("Notify").Pin(Pivot.TopRight, -4, -4).Hidden().Out(out view.rewardNotify)),
                        IconButton("Desc", "icon_help", view, nameof(OnDesc))
                    )
                    .Gap(Theme.TightGap)
            )
            .Gap(Theme.TightGap);

    /// <summary>
    /// A press carries no index to its handler, so each leader box gets a method of its own. The
    /// order must follow the boxes, and Shown must not exceed the number of names here, or
    /// Visits[k] in Leader throws.
    /// </summary>
    private static readonly string[] Visits = [nameof(GoHome1), nameof(GoHome2), nameof(GoHome3)];

    /// <summary>
    /// Counts from 0, as the medal sprites do: k = 0 is the first place, with icon_score_rank_0 and
    /// GoHome1. Name and level start as dashes, which stay until the scene fills the box. Only the
    /// box is kept in rankList, so its labels have to be reached from it.
    /// </summary>
    private static Node Leader(CustomEventScene view, int k) =>
        Well(
                $"Leader_{k}",
                Icon("Medal", $"icon_score_rank_{k}", 40),
                Caption("LvLabel", "-"),
                Amount("NameLabel", "-").Width(BoxWidth - 20),
                Caption("ScoreLabel", "").Width(BoxWidth - 20)
            )
            .Gap(2)
            .Size(BoxWidth, 140)
            .Pressable()
            .OnClick(view, Visits[k])
            .Out(out view.rankList[k]);
}
