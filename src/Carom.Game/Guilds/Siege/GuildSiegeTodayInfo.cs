/*
 * Draws the card of the day's castle and keeps its countdown running. Layout builds the nodes and
 * fills the fields, and SetInfo must follow to put a day and its join count on the card and start
 * the clock. The stage, day name, colours and closing time come from SiegeCalendar, so the card
 * agrees with the siege screen.
 */
namespace Carom.Game.Guilds;

/// <summary>Today's castle on the siege overview: its picture, day, name, who has joined and the time left.</summary>
public sealed class GuildSiegeTodayInfo : Behaviour
{
    public Picture illust = null!;
    public Label dayLabel = null!;
    public Label castleLabel = null!;
    public Label currentCountLabel = null!;
    public Label totalCountLable = null!;
    public Label remainTimeLabel = null!;
    public Slider joinGauge = null!;
    public Slider timeGauge = null!;
    public int dayOfWeek;

    private Routine? clock;

    public static Node Layout(string name, out GuildSiegeTodayInfo card)
    {
        var view = card = new GuildSiegeTodayInfo();
        return Card(
                name,
                Art("Illust", out view.illust).Size(500, 250),
                Row(
                        Heading("Day", out view.dayLabel).Width(150),
                        Title("Castle", out view.castleLabel).FillWidth().Align(Pivot.Left)
                    )
                    .FillWidth(),
                Row(
                        Caption("Joined", Text("GUILD_SIEGE_JOIN_MEMBER")).Width(150),
                        Gauge("JoinGauge", "bar_fill_teal").FillWidth().Out(out view.joinGauge),
                        SiegeLines.Count(out view.currentCountLabel, out view.totalCountLable)
                    )
                    .Gap(Theme.Gap)
                    .FillWidth(),
                Row(
                        Icon("Clock", "icon_clock", 30),
                        Gauge("TimeGauge").FillWidth().Out(out view.timeGauge),
                        Amount("RemainTime", out view.remainTimeLabel).Width(250)
                    )
                    .Gap(Theme.Gap)
                    .FillWidth()
            )
            .Gap(Theme.Gap)
            .Pad(Theme.Gap)
            .Width(540)
            .Pressable()
            .With(view);
    }

    public void SetInfo(int dayOfWeek, int joinCount)
    {
        // The day is stored even when it has no stage; the card then keeps what it showed and no
        // clock is started.
        this.dayOfWeek = dayOfWeek;
        if (SiegeCalendar.Stage(dayOfWeek) is not { } stage)
            return;
        illust.Texture = AssetBundleManager.instance.LoadBackgroundImage(stage.illust_name);
        dayLabel.Text = SiegeCalendar.DayName(dayOfWeek);
        dayLabel.Color = GetFontColor(dayOfWeek);
        castleLabel.Text = stage.name;
        SiegeCalendar.ShowJoined(joinCount, currentCountLabel, totalCountLable, joinGauge);
        // One step a minute, since the gauge is filled from whole minutes: 12:00 gives 1 - 720 /
        // 1440 = 0.5.
        timeGauge.numberOfSteps = 1440;
        UpdateResetTime();
    }

    public void UpdateResetTime()
    {
        // SetInfo may run again on the same card, so the former clock is stopped before a new one
        // writes to the label. The closing time is that of the current server day, whatever day
        // the card shows.
        clock?.Stop();
        clock = StartRoutine(UpdateRemainTime(SiegeCalendar.ClosingTime(TimeTool.ServerNow)));
    }

    public IEnumerator UpdateRemainTime(DateTime resetDate) =>
        SiegeCalendar.RunClock(remainTimeLabel, timeGauge, resetDate);

    public static Color GetFontColor(int dayOfWeek) => SiegeCalendar.GetFontColor(dayOfWeek);
}
