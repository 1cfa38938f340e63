namespace Carom.Game.Units;

public sealed partial class UnitMaxLevel
{
    private const float MaxY = 20;
    private const float MaxChipWidth = 48;
    private const float MaxChipHeight = 20;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UnitMaxLevel();
        return Group(
                "UnitMaxLevel",
                Image("bg", out view.frame, "frame_pill").Size(64, 26).Tint(Theme.Gold),
                // A shaded chip under the word, as under a card's strength: in gold straight on the picture, it was all
                // but lost on a hero in gold.
                Image("MaxBG", "white_round").Size(MaxChipWidth, MaxChipHeight).Tint(Theme.Shade).At(0, MaxY),
                Amount("Max", Text("UNIT_MAX_LEVEL")).Look(Theme.MarkText).Tint(Theme.Gold).At(0, MaxY),
                Amount("Label", out view.levelLabel, "").Look(Theme.TagText).Width(56)
            )
            .With(view)
            .Build();
    }
}
