namespace Carom.Game.Battle;

/// <summary>Explains the guardian towers' rates, in a box that grows to the left to fit its text.</summary>
public sealed class ShowDefenseTowerDesc : Behaviour
{
    private const float RightEdge = 451;

    private SceneObject bg = null!;
    private Label desc = null!;

    public static Node Layout(string name)
    {
        var view = new ShowDefenseTowerDesc();
        return Group(
                name,
                Image("BG", "frame_tooltip").Size(400, 80).Origin(Pivot.TopLeft).At(0, 0).Out(out view.bg),
                Body("Description", Text("BATTLE_GUARDIAN_TOWER_TIP"))
                    .FontSize(18)
                    .Origin(Pivot.TopLeft)
                    .At(0, 0)
                    .Out(out view.desc)
            )
            .With(view);
    }

    protected override void OnStarted()
    {
        var text = desc.PrintedSize;
        bg.Transform.LocalScale = new Vector3(text.X + 24, text.Y + 26, 1);
        CommonTools.SetLocalPosXY(bg, RightEdge - (text.X + 24), 21);
        CommonTools.SetLocalPosXY(desc.Owner, RightEdge - (text.X + 12), 8);
    }
}
