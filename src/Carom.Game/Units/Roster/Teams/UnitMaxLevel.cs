/*
 * Shows a caption and a level number on a pill; the layout sets the label, but OnWake finds the
 * background by its child name "bg", so that name must stay the same in both places and
 * SetSpriteDepth needs OnWake to have run.
 */
namespace Carom.Game.Units;

/// <summary>The mark on a team card that says its unit has reached the highest level it can.</summary>
public sealed class UnitMaxLevel : Behaviour
{
    public Label label = null!;

    [Transient]
    public Sprite bg = null!;

    protected override void OnWake() => bg = Transform.Find("bg")!.Owner.Get<Sprite>()!;

    public void SetMaxLevel(int level) => label.Text = $"{level}";

    /// <summary>
    /// Only Z changes, with the sign turned: depth 5 puts the background at Z -5.
    /// </summary>
    public void SetSpriteDepth(int depth) =>
        bg.Transform.LocalPosition = bg.Transform.LocalPosition with { Z = -depth };

    [Template("Prefabs/UnitMaxLevel")]
    private static SceneObject Layout()
    {
        var view = new UnitMaxLevel();
        return Row(
                "UnitMaxLevel",
                Caption("Max", Text("UNIT_MAX_LEVEL")).FontSize(14).Tint(Theme.Gold),
                Amount("Label", out view.label).FontSize(15).Width(30)
            )
            .Framed("frame_pill", "bg")
            .Pad(8, 0, 8, 0)
            .Gap(2)
            .MinSize(0, 26)
            .With(view)
            .Build();
    }
}
