/*
 * Builds the newcomer's week dialog: a banner, a row of day cards with today's highlight, and a
 * close button. DayCard fills the per-day arrays through out arguments at the card's own index, so
 * index 0 is the first day in each of them. OnStarted relies on those entries being set.
 */
namespace Carom.Game.Economy;

public sealed partial class NewbieRewardPopup
{
    private const float CardWidth = 124;
    /// <summary>
    /// CardHeight adds one caption line for the second of these, so a higher number needs a taller
    /// card too.
    /// </summary>
    private const int NameLines = 2;

    // Room for a second line of the gift's name under the slot: a ticket's name wraps rather than shrinking.
    private static readonly float CardHeight = 170 + Theme.CaptionText.Size * TextOptions.DefaultLineHeight;

    /// <summary>The day cards, under which the highlight moves, and their day labels.</summary>
    public SceneObject[] cards = new SceneObject[Days];

    public Label[] dayLabels = new Label[Days];

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new NewbieRewardPopup();
        // The highlight is a child of the same row as the cards, so OnStarted can copy a card's
        // local position to it without converting between parents.
        var days = Row(
                "Days",
                [
                    Group(
                            "TodayEffect",
                            Halo("Glow", Theme.Gold, CardWidth + 40).Blink(1.2f),
                            Image("Frame", "frame_select").Size(CardWidth + 10, CardHeight + 10)
                        )
                        .At(0, 0)
                        .Out(out view.todayEffect),
                    .. Repeat(Days, index => view.DayCard(index)),
                ]
            )
            .Gap(8);
        return Dialog(
                "NewbieRewardPopup",
                Text("NEWBIE_REWARD_TITLE"),
                DialogSize.Wide,
                Group(
                        "Banner",
                        Art("Background", out view.bgTexture).Size(900, 150),
                        Art("Number", out view.numberTexture).Size(80, 80).Hidden(),
                        Paragraph("Desc", Text("NEWBIE_REWARD_DESC")).Lines(2).Width(560).At(-150, 0)
                    )
                    .Size(900, 150),
                days,
                CloseButton(view, nameof(CloseBtn)).With<BackButtonManager>()
            )
            .Front(40)
            .With(view)
            .Build();
    }

    /// <summary>
    /// Called on the view because it writes that instance's arrays. The texts are 124 - 16 = 108
    /// wide, which keeps them off the card's edges. The name starts empty and the Blind group
    /// hidden: OnStarted writes the gift's name and uncovers the Blind for the days before today.
    /// </summary>
    private Node DayCard(int index) =>
        Card(
                $"Day{index}",
                Caption("DayLabel", out dayLabels[index]).Width(CardWidth - 16),
                RewardSlot("Reward", out rewardArray[index], 80),
                Lettering("Name", default, Theme.CaptionText, wraps: true)
                    .Out(out rewardLabel[index])
                    .Width(CardWidth - 16)
                    .Lines(NameLines),
                Group(
                        "Blind",
                        Image("Shade", "white_round").Tint(Theme.Shade).Alpha(0.6f).Fill(),
                        Icon("Check", "icon_check", 48)
                    )
                    .Fill()
                    .Pin(Pivot.Center)
                    .Out(out blind[index])
                    .Hidden()
            )
            .Size(CardWidth, CardHeight)
            .Out(out cards[index]);
}
