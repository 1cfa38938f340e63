namespace Carom.Game.Modes;

/// <summary>Shows the arena points, counting toward a new total a step a frame.</summary>
public sealed class ArenaPointGauge : Behaviour
{
    public Label _labelArenaPoint = null!;
    public int _arenaPoint;
    public int step = 17;

    [Transient]
    public bool isStarted;

    protected override void OnStarted()
    {
        if (UserDB.IsNull)
            return;
        _arenaPoint = UserDB.instance.arenaPoint;
        _labelArenaPoint.Text = $"{_arenaPoint:n0}";
        isStarted = true;
        StartRoutine(UpdateData());
    }

    // Only once started: an inactive object's routines stop, so a return restarts the one count, and the first
    // activation, before the start, would run a second beside it.
    protected override void OnActivated()
    {
        if (!UserDB.IsNull && isStarted)
            StartRoutine(UpdateData());
    }

    public IEnumerator UpdateData()
    {
        var shown = _arenaPoint;
        while (true)
        {
            var stored = UserDB.instance.arenaPoint;
            if (stored == _arenaPoint)
            {
                yield return null;
                continue;
            }
            _arenaPoint = stored;
            if (!isStarted)
            {
                _labelArenaPoint.Text = $"{_arenaPoint:n0}";
                shown = _arenaPoint;
                continue;
            }
            while (shown != _arenaPoint)
            {
                shown = shown < _arenaPoint ? Math.Min(shown + step, _arenaPoint) : Math.Max(shown - step, _arenaPoint);
                _labelArenaPoint.Text = $"{shown:n0}";
                yield return null;
            }
        }
    }
}
