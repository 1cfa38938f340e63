namespace Carom.Game.Units;

public sealed partial class UnitTrainingStateScene
{
    [SceneLayout(SceneNames.UnitTrainingStateScene)]
    private static SceneObject[] Layout()
    {
        var view = new UnitTrainingStateScene();
        var places = Cells(
                "Places",
                2,
                Repeat(Places, index => UnitTrainingStateItem.Layout($"Training{index}", out view.items[index]))
            )
            .Gap(Theme.Gap);
        var pane = Pane(
                "Trainings",
                Row(Heading("Title", Text("TRAINING_STATE_HEADING")), Spacer()).FillWidth(),
                Group(
                    "List",
                    places,
                    Column(
                            "Empty",
                            Icon("Icon", "icon_clock", Theme.LargeIcon),
                            Paragraph("Label", Text("TRAINING_STATE_EMPTY")).Lines(2).Width(520)
                        )
                        .Gap(Theme.TightGap)
                        .Out(out view.emptyNotice)
                        .Hidden()
                )
            )
            .Gap(Theme.TightGap)
            .Fill()
            .With(view);
        var screen = MenuScreen(Text("TRAINING_STATE_TITLE"), Backdrop("Background").Out(out view.bg), content: [pane]);
        return [screen.Build()];
    }
}
