namespace Carom.Game.Ui;

/// <summary>Places its object right after the text of a sibling label.</summary>
public sealed class ObjectPosSetup : Behaviour
{
    public Label? targetLabel;
    public float fInterSpace = 6;

    /// <summary>Asks for one placing at the next frame.</summary>
    public bool reposition;

    public void SetPos()
    {
        if (targetLabel == null)
            return;
        var start = targetLabel.Transform.LocalPosition.X + fInterSpace;
        Transform.LocalPosition = Transform.LocalPosition.WithX(
            targetLabel.Pivot switch
            {
                Pivot.Left => start + targetLabel.PrintedSize.X,
                Pivot.Center => start + targetLabel.PrintedSize.X / 2,
                _ => 0,
            }
        );
    }

    protected override void OnFrame()
    {
        if (reposition)
            SetPos();
        reposition = false;
    }
}
