namespace Carom.Game.Economy;

public sealed partial class EntireStoryQuestPanel
{
    /// <summary>The chapter's reward, its bar and its button, in a card of the given width.</summary>
    // The reward's slot is the guide box's size, and its caption, the only name of the chapter's reward, keeps the
    // smallest size that can be read: at that size an English name of two lines still shrank to 10.8.
    public static Node Layout(float width)
    {
        var view = new EntireStoryQuestPanel();
        return Card(
                "EntireStoryQuestPanel",
                Overlay(
                    Column(
                            "RewardUI",
                            Heading("Title", out view.titleLabel, "").Look(Theme.SmallHeadingText).Width(width - 40),
                            Row(
                                Group(
                                    "Reward",
                                    Halo("Shine", Theme.Gold, 110).Pulse().Out(out view.rewardShine).Hidden(),
                                    ReadableRewardSlot(
                                        "RewardSlot",
                                        out view.rewardSlot,
                                        AchievementMsgBox.RewardSlotSize
                                    )
                                ),
                                Column(
                                        Gauge("ProgressSlider")
                                            .Size(170, 22)
                                            .With(out view.sliderAnimation)
                                            .Out(out view.progressSlider),
                                        Amount("Count", out view.progressLabel, "").Width(170)
                                    )
                                    .Gap(4),
                                PrimaryButton("RewardButton", Text("STORY_GUIDE_TAKE"), view, nameof(GetReward))
                                    .Small()
                                    .Out(out view.rewardButton)
                            )
                        )
                        .Gap(4)
                        .Out(out view.rewardUI),
                    Group("DefaultUI", Paragraph("Desc", out view.defaultUIDesc, "").Width(width - 40).Lines(2))
                        .Out(out view.defaultUI)
                        .Hidden()
                )
            )
            .Width(width)
            .With(view);
    }
}
