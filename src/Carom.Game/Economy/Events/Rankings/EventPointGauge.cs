namespace Carom.Game.Economy;

/// <summary>Counts a label frame by frame toward the player's ranking-event points, whenever they change.</summary>
public sealed class EventPointGauge : Behaviour
{
    public int step = 17;

    [Transient]
    private Label? _label;

    [Transient]
    private int _eventPoint;

    [Transient]
    private int shown;

    [Transient]
    private bool counting;

    protected override void OnStarted()
    {
        _label = Transform.Find("Label")?.Get<Label>();
        if (_label == null)
            return;
        _eventPoint = UserDB.instance.userCustomEventPoint;
        _label.Text = $"{_eventPoint:n0}";
        UpdateData();
    }

    /// <summary>Enabled again, the count starts afresh from the points it last counted toward.</summary>
    protected override void OnActivated()
    {
        if (_label != null)
            UpdateData();
    }

    public void UpdateData() => (shown, counting) = (_eventPoint, false);

    protected override void OnFrame()
    {
        if (_label == null)
            return;
        // A change that comes while counting is taken up once the count has arrived.
        if (!counting && UserDB.instance.userCustomEventPoint != _eventPoint)
            (_eventPoint, counting) = (UserDB.instance.userCustomEventPoint, true);
        if (!counting)
            return;
        shown = shown < _eventPoint ? Math.Min(shown + step, _eventPoint) : Math.Max(shown - step, _eventPoint);
        _label.Text = $"{shown:n0}";
        counting = shown != _eventPoint;
    }
}
