namespace Carom.Server.Tests;

/// <summary>
/// An account that gave no zone has its days by the device's, as the game's screens count them on the same machine; one
/// that gave a zone keeps it. The game's own midnight (+9) turns nothing of the player's day.
/// </summary>
public sealed class PlayerDayTests
{
    private const int WinThreeBattles = 1;
    private const int MondayStage = 1000101;
    private const int TuesdayStage = 1000201;
    private const int Unset = Profile.UnsetTimezone;

    /// <summary>Midnight of Monday 7 January 2030 into Tuesday, on the device's clock or on the game's.</summary>
    private static DateTimeOffset Midnight(bool devices, int deviceZone) =>
        new(2030, 1, 8, 0, 0, 0, devices ? TimeSpan.FromMinutes(deviceZone) : GameTime.Zone);

    private static TestServer ServerAt(int deviceZone) =>
        new(options =>
            options with
            {
                DeviceZone = TimeZoneInfo.CreateCustomTimeZone(
                    "device",
                    TimeSpan.FromMinutes(deviceZone),
                    "device",
                    "device"
                ),
            }
        );

    /// <summary>A daily whose goal was reached half an hour before a midnight, claimed half an hour after it.</summary>
    [Theory]
    [InlineData(-300, Unset, true, ErrorCode.QuestPeriodOver)]
    [InlineData(-300, Unset, false, null)]
    [InlineData(600, Unset, true, ErrorCode.QuestPeriodOver)]
    [InlineData(600, Unset, false, null)]
    [InlineData(-300, 540, true, null)]
    [InlineData(-300, 540, false, ErrorCode.QuestPeriodOver)]
    public void ADailyTurnsAtThePlayersMidnight(int deviceZone, int accountZone, bool devicesMidnight, int? claim)
    {
        using var server = ServerAt(deviceZone);
        var client = server.SignInGuest();
        client.Arrange(context => context.Player.Profile.Timezone = accountZone);
        var midnight = Midnight(devicesMidnight, deviceZone);

        server.Clock.Now = midnight.AddMinutes(-30);
        foreach (var stage in (int[])[1101, 1102, 1103])
            client.WinStage(stage);
        server.Clock.Now = midnight.AddMinutes(30);
        client.Post(LoginHandlers.Login, new { gsn = client.Gsn });

        var silver = client.State<Wallet>()[Currency.Silver];
        Assert.Equal(claim, client.ErrorOf("getQuestReward", new { eventSrl = 0, quest_id = WinThreeBattles }));
        Assert.Equal(silver + (claim is null ? 2000 : 0), client.State<Wallet>()[Currency.Silver]);
    }

    /// <summary>Monday's dungeon gives way to Tuesday's at the device's midnight, west and east of the game's zone.</summary>
    [Theory]
    [InlineData(-300)]
    [InlineData(600)]
    public void TheWeeklyDungeonTurnsAtTheDevicesMidnight(int deviceZone)
    {
        using var server = ServerAt(deviceZone);
        var client = server.SignInGuest();
        client.Arrange(context => context.ApOf(context.Player).Amount = 100);
        int? Start(int stage) => client.EnterStage(stage);

        server.Clock.Now = Midnight(true, deviceZone).AddMinutes(-30);
        Assert.Null(Start(MondayStage));
        Assert.Equal(ErrorCode.EntryClosed, Start(TuesdayStage));
        server.Clock.Now = Midnight(true, deviceZone).AddMinutes(30);
        Assert.Equal(ErrorCode.EntryClosed, Start(MondayStage));
        Assert.Null(Start(TuesdayStage));
    }
}
