namespace Carom.Game.Economy;

public sealed partial class EventScene
{
    internal const float PanelWidth = 360;
    internal const float PanelHeight = 430;

    [SceneLayout(SceneNames.EventScene)]
    private static SceneObject[] Layout()
    {
        var view = new EventScene();
        var screen = MenuScreen(
            Text("MONSTER_HUNT_TITLE"),
            Backdrop("Background").Out(out view.bg),
            content:
            [
                Column(
                        "Hunt",
                        Row(
                                RegionButton(),
                                Caption("Title", Text("MONSTER_HUNT_DESC")).Lines(2).Width(480).Align(Pivot.Left),
                                Spacer(),
                                Pill(
                                    "EndDate",
                                    Icon("icon_clock", 30),
                                    Amount("Label", out view.eventEndDateLabel, "").Width(200)
                                ),
                                // In the row beside the time left, not pinned over its end as on a dialog's corner.
                                IconButton("CloseButton", "icon_close", view, nameof(OnBack), ButtonLook.Danger)
                                    .Size(56)
                                    .With<BackButtonManager>()
                            )
                            .Width(PanelWidth * GroupCount + 2 * Theme.Gap),
                        Row(
                                "Groups",
                                Repeat(
                                    GroupCount,
                                    g => MonsterHuntingGroupPanel.Layout(g).Out(out view.monsterHuntingGroupPanel[g])
                                )
                            )
                            .Gap(Theme.Gap)
                    )
                    .Gap(Theme.Gap)
                    .With(view),
                Anchored("Anchor - Right", Pivot.Right, Embed("BenefitBtn", Benefitslide.TemplatePath))
                    .Pad(0, 0, Theme.Margin, 0)
                    .Front(10),
            ]
        );
        return [screen.Build()];
    }

    /// <summary>The way to the event dungeons, where the hunted monsters are met.</summary>
    private static Node RegionButton()
    {
        var region = new EventRegionButton();
        return SecondaryButton(
                "EventRegionButton",
                Text("EVENT_REGION_BUTTON"),
                region,
                nameof(EventRegionButton.OnClick)
            )
            .Small()
            .With(region);
    }
}

public sealed partial class MonsterHuntingGroupPanel
{
    private const float MonsterSize = 92;

    internal static Node Layout(int index)
    {
        var view = new MonsterHuntingGroupPanel();
        return Pane(
                $"Group_{index + 1}",
                Caption("Hunt", Text("MONSTER_HUNT_GROUP")),
                Row(
                        "Monsters",
                        Repeat(
                            MonsterSlots,
                            i =>
                                Group(
                                        $"Monster_{i + 1}",
                                        Image("Frame", "white_round").Tint(Theme.Shade).Size(MonsterSize),
                                        Figure("Character", out _, MonsterSize - 16, alwaysIdle: true)
                                            .At(0, -MonsterSize / 2 + 10),
                                        GradeStars(out _).At(0, -MonsterSize / 2 + 6).Front(2)
                                    )
                                    .Size(MonsterSize)
                                    .Tappable()
                                    .Out(out view.monster[i])
                        )
                    )
                    .Gap(Theme.TightGap),
                Gauge("Progress", "bar_fill_red", Amount("Count", out view.huntingCount, "0 / 0").Look(Theme.CountText))
                    .Width(300)
                    .Out(out view.hunntingProgress),
                Caption("Rewards", Text("MONSTER_HUNT_REWARDS")),
                Row(
                        "RewardList",
                        RewardSlot("Reward_1", out view.rewardSlot0, 96),
                        RewardSlot("Reward_2", out view.rewardSlot1, 96)
                    )
                    .Gap(Theme.Gap),
                Overlay(
                    PrimaryButton("RewardButton", Text("EVENT_RECEIVE"), view, nameof(GetReward)),
                    Pill(
                            "Complete",
                            Icon("icon_check", Theme.SmallIcon).Tint(Theme.Good),
                            Caption("Label", Text("EVENT_RECEIVED"))
                        )
                        .Hidden()
                        .Out(out view.completeMark)
                )
            )
            .Gap(Theme.TightGap)
            .Size(EventScene.PanelWidth, EventScene.PanelHeight)
            .With(view);
    }
}
