namespace Carom.Game.Ui;

/// <summary>A grid that reports its next arrangement, once.</summary>
public sealed class UIGridEx : CellArranger
{
    public OnReposition? onReposition;

    public delegate void OnReposition();

    protected override void OnArranged()
    {
        onReposition?.Invoke();
        onReposition = null;
    }
}
