namespace Carom.Game.Units;

public sealed partial class UnitMaxLevel
{
    [Template(TemplatePath)]
    private static SceneObject Layout() =>
        Group(
                "UnitMaxLevel",
                Image("bg", "frame_pill").Size(64, 26).Tint(Theme.Gold),
                Amount("Max", Text("UNIT_MAX_LEVEL")).Look(Theme.MarkText).Tint(Theme.Gold).At(0, 20),
                Amount("Label", "").Look(Theme.TagText).Width(56)
            )
            .With(new UnitMaxLevel())
            .Build();
}
