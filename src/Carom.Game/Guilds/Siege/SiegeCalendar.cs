namespace Carom.Game.Guilds;

/// <summary>
/// What every siege screen agrees on: the stage of a day is its server weekday, the siege closes at 23:30 server
/// time, and each weekday's castle has a boss whose element colours the day's name.
/// </summary>
public static class SiegeCalendar
{
    public const int ScreenRound = 3;
    public const int FirstRound = 1;
    public const int Days = 7;
    private const int MinutesADay = 1440;

    public static int Today => (int)TimeTool.ServerNow.DayOfWeek;

    public static int Tomorrow => (Today + 1) % Days;

    /// <summary>23:30:00 of the server day that <paramref name="now"/> lies in.</summary>
    public static DateTime ClosingTime(DateTime now) => new(now.Year, now.Month, now.Day, 23, 30, 0);

    public static TimeSpan TimeLeft(DateTime now) => ClosingTime(now) - now;

    public static bool IsClosed => TimeLeft(TimeTool.ServerNow).TotalSeconds <= 0;

    /// <summary>The share of the server day still ahead, by whole minutes.</summary>
    public static float DayAhead(DateTime now) => 1 - (now.Hour * 60 + now.Minute) / (float)MinutesADay;

    /// <summary>"h:mm:ss" of the time left, which the text after it names.</summary>
    public static string RemainText(TimeSpan left) =>
        $"{Countdown.ShortClock(left)} {Localization.Localize("GUILD_SIEGE_REMAIN_TEIM")}";

    /// <summary>
    /// The castle and round that a battle of the siege's mode fights. The guild dungeon starts that mode with its own
    /// dungeon number as the round and no castle of its own: a castle that does not exist is today's, and a round past
    /// the castle's last one counts on from its first.
    /// </summary>
    public static (int Stage, int Round) BattleRound(int stage, int round)
    {
        var castle = GameDB.instance.GetGuildSiegeStageInfo(stage) is { Count: > 0 } known ? known : null;
        if (castle is null && GameDB.instance.GetGuildSiegeStageInfo(Today) is { Count: > 0 } today)
            (stage, castle) = (Today, today);
        return castle is null ? (stage, round) : (stage, (Math.Max(round, FirstRound) - 1) % castle.Count + 1);
    }

    public static GameDB.GuildSiegeInfo? BattleStage(int stage, int round)
    {
        var (castle, fought) = BattleRound(stage, round);
        return GameDB.instance.GetGuildSiegeInfo(castle, fought);
    }

    public static GameDB.GuildSiegeInfo? Stage(int dayOfWeek, int round = ScreenRound) =>
        GameDB.instance.GetGuildSiegeInfo(dayOfWeek, round);

    /// <summary>The preset that leads a round, and the character it is.</summary>
    public static (GameDB.GameAICharacter Unit, GameDB.CharacterInfo Info)? Boss(GameDB.GuildSiegeInfo? stage)
    {
        if (stage?.spawn_object_srl_List is not [var serial, ..])
            return null;
        if (GameDB.instance.GetAICharacter(serial) is not { } unit)
            return null;
        return GameDB.instance.GetCharacterInfo(unit.characterID) is { } info ? (unit, info) : null;
    }

    public static string DayName(int dayOfWeek) => Localization.Localize($"GUILD_SIEGE_DAY_OF_WEEK_{dayOfWeek}");

    /// <summary>The colour of a weekday's name: its round-3 boss's element, white without one.</summary>
    public static Color GetFontColor(int dayOfWeek) =>
        Boss(Stage(dayOfWeek))?.Info.property switch
        {
            CharacterProperty.Property_Fire => Color.FromBytes(255, 175, 175),
            CharacterProperty.Property_Water => Color.FromBytes(150, 240, 255),
            CharacterProperty.Property_Wood => Color.FromBytes(195, 255, 135),
            CharacterProperty.Property_Light => Color.FromBytes(255, 250, 130),
            CharacterProperty.Property_Dark => Color.FromBytes(235, 170, 255),
            _ => Color.White,
        };

    /// <summary>The weekdays of the six small cards: Monday to Saturday and then Sunday, without today.</summary>
    public static int[] OtherDays(int today)
    {
        var days = new int[Days - 1];
        int day = 1;
        for (int card = 0; card < days.Length; card++, day++)
        {
            if (day == today)
                day++;
            if (day >= Days)
                day = 0;
            days[card] = day;
        }
        return days;
    }

    /// <summary>Ticks the time left until the siege closes, then shows that the result is being worked out.</summary>
    public static IEnumerator RunClock(Label remainTimeLabel, Slider timeGauge, DateTime closing)
    {
        while (true)
        {
            var now = TimeTool.ServerNow;
            timeGauge.sliderValue = DayAhead(now);
            var left = closing - now;
            if (left.TotalSeconds <= 0)
            {
                remainTimeLabel.Text = Localization.Localize("GUILD_SIEGE_CALCULATING");
                timeGauge.sliderValue = 0;
                yield break;
            }
            remainTimeLabel.Text = RemainText(left);
            yield return WaitFor.RealSeconds(0.1f);
        }
    }

    /// <summary>The member cap of the player's guild, never below one so that gauges can divide by it.</summary>
    public static int MemberCap => Math.Max(1, UserDB.instance.guildInfo?.maxMemberCount ?? 1);

    /// <summary>Fills "current / cap" and the join gauge.</summary>
    /// <remarks>
    /// Counted against the guild's places, not its members, as the attendance is: the gauge fills only in a full guild.
    /// </remarks>
    public static void ShowJoined(int joinCount, Label current, Label total, Slider gauge)
    {
        current.Text = $"{joinCount}";
        total.Text = $"/{MemberCap}";
        gauge.numberOfSteps = MemberCap;
        gauge.sliderValue = joinCount / (float)MemberCap;
    }
}
