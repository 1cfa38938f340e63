/*
 * Shows the player's guild points from UserDB and polls them in an endless routine, so a screen
 * need not tell the gauge of a change.
 */
namespace Carom.Game.Guilds;

/// <summary>The player's guild points, which run up or down to a new amount rather than jump.</summary>
public sealed class GuildPointGauge : Behaviour
{
    public Label? _labelGuild;
    public int _guild;
    /// <summary>
    /// Most the shown number moves in one pass; it must be above zero or the run never ends.
    /// </summary>
    public int step = 17;
    /// <summary>
    /// Keeps OnActivated from starting the routine before OnStarted has found the label.
    /// </summary>
    private bool _started;

    /// <summary>A gauge with its "LabelGuild", for any screen that shows guild points.</summary>
    public static Node Layout(string name) =>
        Pill(name, Icon("Icon", "icon_guild_point", Theme.SmallIcon), Amount("LabelGuild", "0").Width(110))
            .With(new GuildPointGauge());

    protected override void OnStarted()
    {
        _started = true;
        _labelGuild = Transform.Find("LabelGuild")?.Owner.Get<Label>();
        if (UserDB.instance == null || _labelGuild == null)
            return;
        _guild = UserDB.instance.guildPoint;
        _labelGuild.Text = $"{_guild:n0}";
        StartRoutine(Count());
    }

    protected override void OnActivated()
    {
        if (_started && UserDB.instance != null && _labelGuild != null)
            StartRoutine(Count());
    }

    private IEnumerator Count()
    {
        var shown = _guild;
        while (true)
        {
            if (UserDB.instance.guildPoint != _guild)
            {
                _guild = UserDB.instance.guildPoint;
                while (shown != _guild)
                {
                    // Min and Max stop the run exactly on the target: from 100 to 130 it shows
                    // 117, then 130. A change made meanwhile waits until this target is reached.
                    shown = shown < _guild ? Math.Min(shown + step, _guild) : Math.Max(shown - step, _guild);
                    _labelGuild!.Text = $"{shown:n0}";
                    yield return null;
                }
            }
            yield return null;
        }
    }
}
