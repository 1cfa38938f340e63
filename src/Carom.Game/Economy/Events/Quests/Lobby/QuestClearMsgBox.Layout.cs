namespace Carom.Game.Economy;

public sealed partial class QuestClearMsgBox
{
    private const float Width = CornerToast.QuestWidth;
    private const float Height = CornerToast.Height;

    /// <summary>The banner's height less a thin rim, so that the banner stays as low as the top bar.</summary>
    private const float RewardSize = Height - 2 * RewardRim;

    private const float RewardRim = 3;
    private const float GlowSize = 96;
    private const float MarkInset = 5;

    /// <summary>Room for a count such as "20,000" beside the tile, in the words' size.</summary>
    private const float CountWidth = 56;

    /// <summary>What the count takes from the words, with its gap: given back when the reward has no count.</summary>
    private const float CountRoom = CountWidth + Theme.Gap;

    /// <summary>The count and the tile, at the banner's end.</summary>
    private const float RewardWidth = CountWidth + Theme.Gap + RewardSize;

    private const float TextWidth = Width - RewardWidth - Theme.Gap - 2 * Theme.Gap;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new QuestClearMsgBox();
        var body = Group(
                "Body",
                Image("BG", "frame_tooltip").Size(Width, Height),
                Row(
                        Amount("Label", out view.descLabel, "").Look(Theme.CountText).Width(TextWidth).Lines(2),
                        // The reward's count stands beside its tile, as large as the words: on a tile as low as
                        // the bar, the slot's own count printed at half their size.
                        Amount("Count", out view.countLabel, "")
                            .Look(Theme.CountText)
                            .Width(CountWidth)
                            .Align(Pivot.Right),
                        Group(
                            "Reward",
                            Halo("Glow", Theme.Gold, GlowSize)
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
                // An event's quest is marked at the end of the words' first line, which says only that a quest is
                // complete, on a tag that fits the word: the round badge of counts would squeeze it to half its
                // size. Out over the banner's corner it would stand over the words under the top bar, or off screen.
                Tag("Event", Text("QUEST_EVENT_MARK"), compact: true)
                    .Pin(Pivot.TopRight, RewardWidth + 2 * Theme.Gap, MarkInset)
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
            .At(CornerToast.QuestCentreX, CornerToast.CentreY)
            .Front(640)
            .With<CornerToast>()
            .With(view)
            .Build();
    }
}
