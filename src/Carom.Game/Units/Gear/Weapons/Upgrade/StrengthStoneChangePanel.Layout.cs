/*
 * Builds the template of the stone exchange dialog: the held count of each stone above two
 * exchange cards, and a close button. Layout creates the view and calls Exchange twice; each call
 * makes a StrengthStonePane, fills its fields from the controls it builds and hands it back
 * through an out argument. Clicks are bound by method name to the panel and not to the pane, so
 * the panel passes each one on. The tweens set up here are those that ShowFloating and ShowCount
 * restart.
 */
namespace Carom.Game.Units;

public sealed partial class StrengthStoneChangePanel
{
    /// <summary>
    /// Shared by both cards. The caption about lacking stones takes 40 less, 280, to stay inside
    /// the card.
    /// </summary>
    private const float PaneWidth = 320;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new StrengthStoneChangePanel();
        return Dialog(
                "StrengthStoneChangePanel",
                Text("STONE_EXCHANGE_TITLE"),
                DialogSize.Medium,
                Row(
                        Held("strengthstone_1", out view.uiOwnedBronzeCount),
                        Held("strengthstone_2", out view.uiOwnedSilverCount),
                        Held("strengthstone_3", out view.uiOwnedGoldCount)
                    )
                    .Gap(Theme.WideGap),
                Row(
                        Exchange(
                            "BronzeToSilver",
                            view,
                            StrengthStone.ToSilver,
                            "strengthstone_1",
                            "strengthstone_2",
                            out view.silverPane,
                            nameof(OnSilverBtnMinus),
                            nameof(OnSilverBtnPlus),
                            nameof(OnBronzeToSilverChange)
                        ),
                        Exchange(
                            "SilverToGold",
                            view,
                            StrengthStone.ToGold,
                            "strengthstone_2",
                            "strengthstone_3",
                            out view.goldPane,
                            nameof(OnGoldBtnMinus),
                            nameof(OnGoldBtnPlus),
                            nameof(OnSilverToGoldChange)
                        )
                    )
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// The "0" stands only until UpdateStrengthStoneCount writes the real count.
    /// </summary>
    private static Node Held(string sprite, out Label count) =>
        Pill("Held", Image("Icon", sprite).Size(36), Amount("Count", out count, "0").Width(70)).Gap(4);

    /// <summary>
    /// The sprites and the kind must agree: the pictures come from the two sprite names, while the
    /// pane works out the items it trades from the kind. The three handler names must belong to the
    /// same pane too, or one card's buttons would move the other's gauge.
    /// </summary>
    private static Node Exchange(
        string name,
        StrengthStoneChangePanel view,
        StrengthStone kind,
        string from,
        string to,
        out StrengthStonePane pane,
        string minus,
        string plus,
        string trade
    )
    {
        // The kind is set at once because the pane derives its item ids, its rate and the type
        // sent with the request from it.
        var made = pane = new StrengthStonePane { kind = kind };
        // Both floating labels stay hidden until ShowFloating turns them on, and the cost's pulse
        // is paused until ShowCount enables it. Only the plus label reports its end: it starts
        // after the minus label, and OnFloatingFinish then hides both and refreshes the held
        // counts. The slider row and the caption about lacking stones take turns, as UpdateInfo
        // shows one and hides the other.
        return Card(
                name,
                Row(
                        Overlay(
                            Image("From", from).Size(52),
                            Amount("Minus", out made.minusLabel, "")
                                .Tint(Theme.Danger)
                                .Width(80)
                                .At(0, 34)
                                .Fade(1, 0, 0.6f, 0.2f)
                                .Move(Vector2.Zero, new(0, 30), 0.8f)
                                .Hidden()
                        ),
                        Amount("Cost", out made.costLabel, "").Width(70).Zoom(1.3f, 1, 0.2f).Paused(),
                        Icon("arrow_right", 28),
                        Overlay(
                            Halo("Effect", Theme.Gold, 90).Hidden().Out(out made.effect),
                            Image("To", to).Size(52),
                            Amount("Plus", out made.plusLabel, "")
                                .Tint(Theme.Good)
                                .Width(80)
                                .At(0, 34)
                                .Zoom(1.6f, 1, 0.3f, 0.3f)
                                .OnFinished(view, nameof(OnFloatingFinish))
                                .Hidden()
                        ),
                        Amount("Gain", out made.gainLabel, "").Width(60)
                    )
                    .Gap(6),
                Row(
                        "Slider",
                        IconButton("Minus", "icon_minus", view, minus).Size(40),
                        CountSlider("Gauge", out made.slider, 160),
                        IconButton("Plus", "icon_plus", view, plus).Size(40)
                    )
                    .Gap(6)
                    .Out(out made.sliderGroup),
                Caption("Desc", Text("STONE_EXCHANGE_LACK")).Lines(2).Width(PaneWidth - 40).Hidden().Out(out made.desc),
                PrimaryButton("Change", Text("STONE_EXCHANGE"), view, trade).Small().Out(out made.changeButton)
            )
            .Gap(8)
            .Width(PaneWidth)
            .With(made);
    }
}
