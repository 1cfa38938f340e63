namespace Carom.Game.Economy;

public sealed partial class QuestClearMsgBox
{
    private const float Width = 560;
    private const float Height = 96;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new QuestClearMsgBox();
        var body = Group(
                "Body",
                Image("BG", "frame_tooltip").Size(Width, Height),
                Row(
                        Icon("Icon", out view.icon, "icon_warning").Hidden(),
                        Column(
                                Badge("Event", Text("QUEST_EVENT_MARK")).Out(out view.goEvent).Hidden(),
                                Amount("Label", out view.descLabel, "").Width(380).Lines(2)
                            )
                            .Items(Pivot.Left),
                        Group(
                            "Reward",
                            Halo("Glow", Theme.Gold, 140)
                                .Fade(1, 0, 0.8f)
                                .Zoom(0.5f, 1.6f, 0.8f)
                                .Paused()
                                .Hidden()
                                .Out(out view.glowEffect),
                            RewardSlot("RewardSlot", out view.enterRewardSlot, 76)
                        )
                    )
                    .Gap(Theme.Gap)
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
        return Group("QuestClearMsgBox", body).At(0, 230).Front(640).With(view).Build();
    }
}
