namespace Carom.Game.Modes;

public partial class EventDungeonLoading
{
    private const float TimeWidth = 90;

    /// <summary>In front of the screen's content and behind its top and bottom bars.</summary>
    private const float BelowTheBars = 6;

    /// <summary>
    /// The overlay of a dungeon screen, in the middle of the view: the wait for a match, with the expected and the
    /// waited time, and the wait for a friend's answer, with its countdown and a button that withdraws the invitation.
    /// Both panels stay hidden until a wait begins.
    /// </summary>
    public static Node Layout()
    {
        var view = new EventDungeonLoading();
        return Anchored(
                "Anchor - Center",
                Pivot.Center,
                Waiting(
                        "MatchLoading",
                        Column(
                                "Notice",
                                Spinner(),
                                Heading("Title", Text("MULTICHARCTER_SELECT_WAIT_MATCHING")),
                                Row(
                                        Caption("PredictionCaption", Text("MULTI_MATCHING_EXPECTED_TIME")),
                                        Amount("PredictionTime", out view.labelPredictionTime, "-").Width(TimeWidth)
                                    )
                                    .Gap(Theme.TightGap),
                                Row(
                                        Caption("NowCaption", Text("MULTI_MATCHING_WAITED_TIME")),
                                        Amount("NowTime", out view.labelNowTime, "").Width(TimeWidth)
                                    )
                                    .Gap(Theme.TightGap)
                            )
                            .Framed("frame_tooltip")
                            .Pad(Theme.WideGap)
                            .Gap(Theme.Gap)
                    )
                    .Out(out view.goMatchUser)
                    .Hidden(),
                Waiting(
                        "FriendInvite",
                        Column(
                                "Notice",
                                Spinner(),
                                Amount("Label", out view.labelFriendInviteTime, "").Width(420),
                                SecondaryButton(
                                    "CancelInviteButton",
                                    Text("CANCEL_BUTTON"),
                                    view,
                                    nameof(OnClickCancelInvite)
                                )
                            )
                            .Framed("frame_tooltip")
                            .Pad(Theme.WideGap)
                            .Gap(Theme.Gap)
                    )
                    .Out(out view.goFriendInvite)
                    .Hidden()
            )
            .Front(BelowTheBars)
            .With(view)
            .With<FX_AdventUICam>();
    }

    /// <summary>Dims the screen's content; the bars stay in front, since their back and home ask to stop the wait.</summary>
    private static Node Waiting(string name, Node notice) =>
        Group(name, Dimmer(), notice).Pin(Pivot.Center).With<Panel>();
}
