/*
 * Builds the referral panel's node tree and, through the out arguments along the way, fills the
 * widget fields that the other half of RecommendEvent works on. Layout returns the panel with two
 * alternative columns, one for a running event and one for an ended event, and hands the popups
 * back separately for the caller to place. Buttons are tied to their handlers by method name. The
 * slide component supplies the gauge's measures, so the bar, its fill, the mark and the step
 * markers all share one origin.
 */
namespace Carom.Game.Economy;

public sealed partial class RecommendEvent
{
    /// <summary>
    /// The number of step widgets, and so the most steps of an event that can be shown:
    /// InitEventInfo stops at the length of the array made from it.
    /// </summary>
    private const int Steps = 5;
    private const float TrackWidth = 640;
    private const float BarY = -52;
    private const float MarkerY = 14;
    /// <summary>
    /// Moves the bar, mark, count and step markers together to the left, so their positions
    /// relative to each other stay as they are.
    /// </summary>
    private const float FrameShift = -28;

    /// <summary>The panel, and its two popups, which lie over the whole screen and so are placed by the screen.</summary>
    public static Node Layout(out RecommendEvent view, out Node[] popups)
    {
        // The lambda that lays out the steps needs the view, and C# does not let a lambda capture
        // an out parameter, hence the local beside it. The array must have its full length before
        // that lambda runs, because each step writes its widget into its own element.
        var panel = view = new RecommendEvent { rewardInfo = new RecommendRewardInfo[Steps] };
        var slide = panel.recommendSlide = new RecommendSlide();
        // Building the popups also sets recommendPopup, username, invitePopup and invitePopupDesc
        // on the panel, which the button handlers and UpdateEvent use.
        popups = [panel.NamePopup(), panel.InvitePopup()];
        // The fill, the mark and the count start from -START_GAUGE_POSX, the left end of the bar.
        // The step markers are all laid at x 0 here, and PlaceSteps later gives them their targets
        // and hides those the event does not use.
        var running = Column(
                "EventOn",
                Row(
                        Heading("Title", Text("RECOMMEND_EVENT_TITLE")),
                        Spacer(),
                        Pill(
                            "Remain",
                            Icon("icon_clock", Theme.SmallIcon),
                            Caption("Label", out panel.remainDate).Width(130)
                        ),
                        IconButton("HelpButton", "icon_help", panel, nameof(OnClickHelpBtn))
                    )
                    .Width(TrackWidth)
                    .Gap(Theme.TightGap),
                Group(
                        "Track",
                        // The last step may stand right of the gauge's end, so the frame leaves it room on that side.
                        Group(
                                "Frame",
                                [
                                    Swatch("Back", Theme.Shade)
                                        .Size(slide.MAX_GAUGE_LENGTH, 18)
                                        .At(Centre(slide), BarY),
                                    Group("Gauge", Swatch("Fill", Theme.Gold).Size(1, 12).At(0.5f, 0))
                                        .At(-slide.START_GAUGE_POSX, BarY)
                                        .Out(out slide.gauge),
                                    Image("ProgressMark", "circle")
                                        .Size(26)
                                        .Tint(Theme.Gold)
                                        .At(-slide.START_GAUGE_POSX, BarY)
                                        .Out(out slide.progressMark),
                                    Caption("Count", out slide.recommendCountLabel)
                                        .Width(300)
                                        .Align(Pivot.Left)
                                        .At(-slide.START_GAUGE_POSX + 150, BarY - 30),
                                    .. Enumerable
                                        .Range(0, Steps)
                                        .Select(i =>
                                            RecommendRewardInfo.Layout($"Step{i + 1}", slide, out panel.rewardInfo[i])
                                        )
                                        .Select(marker => marker.At(0, MarkerY)),
                                ]
                            )
                            .At(FrameShift, 0)
                    )
                    .Size(TrackWidth, 200)
                    .With(slide),
                Row(
                        Caption("MyNameTitle", Text("RECOMMEND_MY_NAME")),
                        Body("MyName", out panel.myName).Tint(Theme.Gold)
                    )
                    .Gap(Theme.TightGap),
                Paragraph("Desc", out panel.recommendedDesc).Lines(2).Width(TrackWidth),
                Row(
                        Pill(
                            "Progress",
                            Icon("icon_friends", Theme.SmallIcon),
                            Amount("Label", out panel.progressLabel).Width(90)
                        ),
                        Spacer(),
                        SecondaryButton("InviteButton", Text("RECOMMEND_INVITE"), panel, nameof(OnPressInviteBtn))
                            .Small()
                            .Out(out panel.inviteBtn),
                        NameButton("RecommendBtn1", panel).Out(out panel.recommendBtn1)
                    )
                    .Width(TrackWidth)
                    .Gap(Theme.TightGap)
            )
            .Gap(Theme.TightGap)
            .Out(out panel.uiEventOn);
        // Starts hidden, with the running view shown, until Init chooses between the two. It has a
        // name button of its own, which is why SetActiveRecommendBtn has to switch two buttons.
        var over = Column(
                "EventOff",
                Paragraph("Desc", Text("RECOMMEND_EVENT_OFF")).Lines(2).Width(TrackWidth),
                NameButton("RecommendBtn2", panel).Out(out panel.recommendBtn2)
            )
            .Gap(Theme.Gap)
            .Hidden()
            .Out(out panel.uiEventOff);
        // Both columns are children of the one panel and only their active state tells them apart;
        // the popups are not among its children.
        return Group("RecommendEvent", running, over).Size(TrackWidth, 400).With(panel);
    }

    /// <summary>
    /// The middle of the bar, whose left end must lie at -START_GAUGE_POSX: half the length is
    /// added to that point. With a length of 400 and a start of 200, for example, the middle is 0
    /// and the bar runs from -200 to 200.
    /// </summary>
    private static float Centre(RecommendSlide slide) => slide.MAX_GAUGE_LENGTH / 2 - slide.START_GAUGE_POSX;

    /// <summary>Locked in the friends screen until the stage that the balance settings name has been cleared.</summary>
    private static Node NameButton(string name, RecommendEvent panel) =>
        PrimaryButton(name, Text("RECOMMEND_NAME_REFERRER"), panel, nameof(OnPressRecommendBtn))
            .Small()
            .Add(FeatureLock("RecommendBtn"));

    /// <summary>
    /// OnPressRecommendBtn finds "EnterRewardSlot_Panel" and "LabelDesc" by these names and skips
    /// what it does not find, so renaming either one here would leave the reward or its description
    /// unfilled without an error. The input has the same length limit that the handler sets again
    /// on opening.
    /// </summary>
    private Node NamePopup() =>
        Dialog(
                "RecommendPopup",
                Text("RECOMMEND_USER_TITLE"),
                DialogSize.Small,
                Group("EnterRewardSlot_Panel", RewardSlot("RewardSlot", 96)).Size(96),
                Paragraph("LabelDesc").Lines(2).Tint(Theme.Gold),
                InputField("Nickname", Text("RECOMMEND_USER_HINT"), RecommendUser.NameLength)
                    .FillWidth()
                    .Out(out username),
                Row(
                        SecondaryButton("CancelButton", Text("CANCEL"), this, nameof(OnRecommendCancelBtn)).Width(180),
                        PrimaryButton(
                                "ConfirmButton",
                                Text("RECOMMEND_USER_CONFIRM"),
                                this,
                                nameof(OnRecommendConfirmBtn)
                            )
                            .Width(180)
                    )
                    .Gap(Theme.Gap)
            )
            .Hidden()
            .Out(out recommendPopup);

    /// <summary>
    /// The text is left open here because it holds the number of invitations, which UpdateEvent
    /// fills in.
    /// </summary>
    private Node InvitePopup() =>
        Dialog(
                "InvitePopup",
                Text("RECOMMEND_INVITE"),
                DialogSize.Small,
                Paragraph("Desc", out invitePopupDesc).Lines(3),
                PrimaryButton("OkButton", Text("OK"), this, nameof(OnCloseInvitePopup)).Width(200)
            )
            .Hidden()
            .Out(out invitePopup);
}
