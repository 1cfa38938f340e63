/*
 * Lays out a text box at build time, then fits the background to the printed text once the object
 * starts.
 */
namespace Carom.Game.Battle;

/// <summary>Explains the guardian towers' rates, in a box that grows to the right to fit its text.</summary>
public sealed class ShowDefenseTowerDesc : Behaviour
{
    private const float TextInset = 12;

    private SceneObject bg = null!;
    private Label desc = null!;

    public static Node Layout(string name)
    {
        var view = new ShowDefenseTowerDesc();
        return Group(
                name,
                Image("BG", "frame_tooltip").Size(400, 80).Origin(Pivot.TopLeft).At(0, 0).Out(out view.bg),
                Body("Description", Text("BATTLE_GUARDIAN_TOWER_TIP"))
                    .Look(Theme.DetailText)
                    .Origin(Pivot.TopLeft)
                    .At(0, 0)
                    .Out(out view.desc)
            )
            .With(view);
    }

    /// <summary>
    /// The background is sized through its scale, so text 300 wide gives 300 + 2 × 12 = 324. Its
    /// top is at 21 and the text's at 8, which leaves 13 above the text and, of the extra 26, 13
    /// below.
    /// </summary>
    protected override void OnStarted()
    {
        var text = desc.PrintedSize;
        bg.Transform.LocalScale = new Vector3(text.X + 2 * TextInset, text.Y + 26, 1);
        CommonTools.SetLocalPosXY(bg, 0, 21);
        CommonTools.SetLocalPosXY(desc.Owner, TextInset, 8);
    }
}
