/*
 * Builds the training screen: a grid of place cards under a heading, with a notice for the case of
 * no trainings. The scene object is made first, so that the builders can write their controls into
 * its fields.
 */
namespace Carom.Game.Units;

public sealed partial class UnitTrainingStateScene
{
    [SceneLayout(SceneNames.UnitTrainingStateScene)]
    private static SceneObject[] Layout()
    {
        var view = new UnitTrainingStateScene();
        // Each card's item goes into items at its own index, which is how ShowTrainings pairs the
        // first training with the first card. The array's length and this count both come from
        // Places.
        var places = Cells(
                "Places",
                2,
                Repeat(Places, index => UnitTrainingStateItem.Layout($"Training{index}", out view.items[index]))
            )
            .Gap(Theme.Gap);
        // Beside the heading, so that it covers none of the places.
        var empty = Row(
                "Empty",
                Icon("Icon", "icon_clock", Theme.SmallIcon),
                Body("Label", Text("TRAINING_STATE_EMPTY"))
            )
            .Gap(Theme.TightGap)
            .Out(out view.emptyNotice)
            .Hidden();
        var pane = Pane(
                "Trainings",
                Row(Heading("Title", Text("TRAINING_STATE_HEADING")), Spacer(), empty).FillWidth(),
                Group("List", places)
            )
            .Gap(Theme.TightGap)
            .Fill()
            .With(view);
        var screen = MenuScreen(Text("TRAINING_STATE_TITLE"), Backdrop("Background").Out(out view.bg), content: [pane]);
        return [screen.Build()];
    }
}
