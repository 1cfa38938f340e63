/*
 * Builds the attendance dialog: a title, a description, a row of day cards and an OK button that
 * calls OnClose. The repeat index counts from 0, so the card named Day1 holds dayLabel[0]. Each
 * label sits in its own Cell group because UpdateInfo adds the day's reward slot to the label's
 * parent and positions it there.
 */
namespace Carom.Game.Economy;

public sealed partial class StraightLoginEvent
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new StraightLoginEvent();
        return Dialog(
                "EnterReward",
                "",
                out view.title,
                DialogSize.Wide,
                Paragraph("Desc", out view.desc).Lines(2).Width(900),
                Row(
                        "Days",
                        Repeat(
                            Days,
                            day =>
                                Card(
                                        $"Day{day + 1}",
                                        Group("Cell", Caption("Label", out view.dayLabel[day]).Width(110)).At(0, 60)
                                    )
                                    .Size(140, 200)
                        )
                    )
                    .Gap(8),
                PrimaryButton("Ok", Text("OK"), view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Front(40)
            .With(view)
            .Build();
    }
}
