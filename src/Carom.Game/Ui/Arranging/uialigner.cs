namespace Carom.Game.Ui;

/// <summary>Centres the buttons that are switched on in a row, each as wide as its collider.</summary>
public sealed class uialigner : Behaviour
{
    public Transform? alignerRoot;
    public float gap = 10;
    public bool repositionNow;

    /// <summary>Lines the buttons up, and returns the row's width.</summary>
    public float Refresh()
    {
        if (alignerRoot == null)
            return 0;
        var buttons = alignerRoot
            .Where(child => child.Owner.ActiveSelf)
            .Select(child => child.Get<BoxCollider>())
            .OfType<BoxCollider>()
            .ToList();
        var total = buttons.Sum(button => button.Size.X) + (buttons.Count - 1) * gap;
        var left = -total / 2;
        foreach (var button in buttons)
        {
            button.Transform.LocalPosition = button.Transform.LocalPosition.WithX(left + button.Size.X / 2);
            left += button.Size.X + gap;
        }
        return total;
    }

    protected override void OnLateFrame()
    {
        if (repositionNow)
            Refresh();
        repositionNow = false;
    }
}
