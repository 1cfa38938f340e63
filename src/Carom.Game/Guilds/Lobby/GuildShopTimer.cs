namespace Carom.Game.Guilds;

/// <summary>Counts down to the guild shop's daily reset at the server's midnight.</summary>
public sealed class GuildShopTimer : Behaviour
{
    public Label guildResetTimerLabel = null!;

    /// <summary>A clock with the time left until the guild shop restocks.</summary>
    public static Node Layout(string name, TextLook look)
    {
        var timer = new GuildShopTimer();
        return Row(
                name,
                Icon("Icon", "icon_clock", look.Size + 4),
                Caption("Label", out timer.guildResetTimerLabel, "").Look(look).Width(look.Size * 5)
            )
            .Gap(2)
            .With(timer);
    }

    protected override void OnStarted() => StartRoutine(Tick());

    /// <summary>The time left until the next midnight of the server's clock, as hours, minutes and seconds.</summary>
    public static string TimeLeft(DateTime now) => Countdown.Clock(now.Date.AddDays(1) - now);

    private IEnumerator Tick()
    {
        while (true)
        {
            var now = TimeTool.ServerNow;
            guildResetTimerLabel.Text = TimeLeft(now);
            if ((now.Date.AddDays(1) - now).TotalSeconds <= 0)
                yield break;
            yield return WaitFor.Seconds(1);
        }
    }
}
