namespace Carom.Game.Economy;

public sealed partial class QuestClearMsgBox
{
    private const float Width = CornerToast.Width;
    private const float Height = CornerToast.QuestHeight;
    private const float RewardSize = 76;
    private const float TextWidth = Width - RewardSize - Theme.Gap - 2 * Theme.WideGap;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new QuestClearMsgBox();
        var body = Group(
                "Body",
                Image("BG", "frame_tooltip").Size(Width, Height),
                Row(
                        Amount("Label", out view.descLabel, "").Width(TextWidth).Lines(2),
                        Group(
                            "Reward",
                            Halo("Glow", Theme.Gold, 140)
                                .Fade(1, 0, 0.8f)
                                .Zoom(0.5f, 1.6f, 0.8f)
                                .Paused()
                                .Hidden()
                                .Out(out view.glowEffect),
                            RewardSlot("RewardSlot", out view.enterRewardSlot, RewardSize),
                            // A notice that carries no reward shows its sign in the reward's place.
                            Icon("Icon", out view.icon, "icon_warning").Hidden()
                        )
                    )
                    .Gap(Theme.Gap),
                // An event's quest is marked on the banner's corner, clear of its words, on a tag that fits the
                // word: the round badge of counts would squeeze it to half its size.
                Tag("Event", Text("QUEST_EVENT_MARK"), compact: true)
                    .Pin(Pivot.TopLeft, -8, -8)
                    .Out(out view.goEvent)
                    .Hidden()
            )
            .Size(Width, Height)
            .FadeIn()
            .SlideIn(0, 40)
            .Paused()
            .With<Panel>(panel => panel.Alpha = 0)
            .With(out view.twAlpha)
            .With(out view.twPosition)
            .Tappable()
            .OnClick(view, nameof(OnClickClearMsgBox));
        return Group("QuestClearMsgBox", body)
            .At(CornerToast.CentreX, CornerToast.QuestCentreY)
            .Front(640)
            .With<CornerToast>()
            .With(view)
            .Build();
    }
}
