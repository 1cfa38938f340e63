using System.Collections;

namespace Carom.Game.Modes;

/// <summary>
/// Counts down to the end of a relic product's limit period: periods of n days ("7d") or months ("1m") follow one
/// another from a start day ("2024-01-01"), each ending at the labyrinth's reset time; calls back once it has passed.
/// </summary>
public sealed class LabyrinthRemainTimer : Behaviour
{
    private const float Step = 0.1f;

    public Label? _TimeLabel;
    public string _startDate = "";
    public string _period = "";
    public int _resetHour;
    public int _resetMinute;
    public DateTime _resetDate;
    public Action? _onTimeIsUpDelegate;

    [Transient]
    private Routine? countdown;

    public void StartTimer(string startDate, string period, int resetHour, int resetMinute, Action? onTimeIsUp)
    {
        if (startDate.Split('-').Length < 3)
        {
            CommonTools.Log("StartTimer: invalid startDate syntax. startDate = " + startDate);
            return;
        }
        if (period.Length < 2 || period[^1] is not ('m' or 'd'))
        {
            CommonTools.Log("StartTimer: invalid period syntax. period = " + period);
            return;
        }
        var kept = (_onTimeIsUpDelegate, _startDate, _period, _resetHour, _resetMinute);
        (_onTimeIsUpDelegate, _startDate, _period, _resetHour, _resetMinute) = (
            onTimeIsUp,
            startDate,
            period,
            resetHour,
            resetMinute
        );
        // A period that never moves its end on, or a day that has no such time, would count down to nothing. Such a
        // restart is refused whole: a countdown already running keeps its texts and its callback, which it would
        // otherwise have called at its old end.
        if (!calculateResetDate())
        {
            (_onTimeIsUpDelegate, _startDate, _period, _resetHour, _resetMinute) = kept;
            return;
        }
        StopRoutine(countdown);
        countdown = StartRoutine(UpdateRemainTime());
    }

    /// <summary>Finds the first period end that is not in the past; false when the stored texts name none.</summary>
    public bool calculateResetDate()
    {
        var parts = _startDate.Split('-');
        if (
            !int.TryParse(parts[0], out var year)
            || !int.TryParse(parts[1], out var month)
            || !int.TryParse(parts[2], out var day)
            || !int.TryParse(_period[..^1], out var count)
            || count < 1
            || _resetHour is < 0 or > 23
            || _resetMinute is < 0 or > 59
            || year is < 1 or > 9999
            || month is < 1 or > 12
            || day < 1
            || day > DateTime.DaysInMonth(year, month)
        )
        {
            CommonTools.Log(
                $"StartTimer: no period ends from {_startDate} every {_period} at {_resetHour}:{_resetMinute}"
            );
            return false;
        }
        var end = new DateTime(year, month, day, _resetHour, _resetMinute, 0);
        var now = TimeTool.ServerNow;
        while (end < now)
            end = _period[^1] == 'm' ? end.AddMonths(count) : end.AddDays(count);
        _resetDate = end;
        return true;
    }

    public IEnumerator UpdateRemainTime()
    {
        while (true)
        {
            var remaining = _resetDate - TimeTool.ServerNow;
            // Departure: a period that has run out reads naught; a tick that came late, after the frame loop stalled,
            // wrote its hours, minutes and seconds below zero, and the label kept them once the countdown ended.
            if (_TimeLabel != null)
                _TimeLabel.Text = Countdown.DaysOrClock(remaining);
            if (remaining < TimeSpan.Zero)
            {
                _onTimeIsUpDelegate?.Invoke();
                yield break;
            }
            yield return WaitFor.Seconds(Step);
        }
    }

    protected override void OnTeardown() => _onTimeIsUpDelegate = null;
}
