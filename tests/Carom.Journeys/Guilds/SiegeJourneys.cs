using System.Globalization;
using Carom.Game.Battle;
using Carom.Game.Guilds;
using Carom.Game.Modes;
using ServerGuild = Carom.Server.Guilds.Guild;

namespace Carom.Journeys;

public sealed class SiegeJourneys
{
    /// <summary>Joins the made-up guild that takes members at once, with a team that can storm a castle.</summary>
    internal static void JoinLanterns(SavedAccount account)
    {
        account.SetLevel(30);
        account.SetTeam(40, 1013, 1223, 1433, 1633, 1323);
        var (srl, lanterns) = account
            .Context.Store.All<ServerGuild>()
            .First(guild => guild.Document.Name == "Lanterns");
        Carom.Server.Guilds.Guilds.Enrol(account.Context, srl, lanterns, account.Player);
    }

    internal static void OpenSiege(Journey game)
    {
        LoadGuild(game);
        SceneMgr.instance.LoadLevel(SceneNames.GuildSiege);
        game.WaitForScene(SceneNames.GuildSiege);
        game.WaitUntil(() => SceneObject.FindFirst<GuildSiege>()?.siegeInfo is not null);
        game.Wait(1);
    }

    /// <summary>What the guild lobby reads on entry, which the siege's screens take the member cap from.</summary>
    internal static void LoadGuild(Journey game)
    {
        var lobby = SceneObject.FindFirst<MainMenu>()!;
        lobby.StartRoutine(
            NetworkManager.instance.RequestGetGuildMainInfo(
                (result, error) => UserDB.instance.guildInfo = new Guild.GuildInfo(result.Section("GUILD_INFO"))
            )
        );
        game.WaitUntil(() => UserDB.instance.guildInfo is not null);
    }

    internal static GuildSiegeStage Stage => SceneObject.FindFirst<GuildSiegeStage>()!;

    /// <summary>The count of members who fought, written in two labels, reads "3/18" with no space inside.</summary>
    private static void AssertReadsAsOne(Label current, Label total)
    {
        Assert.Same(current.Transform.Parent, total.Transform.Parent);
        float gap = PrintedLeft(total) - (PrintedLeft(current) + current.PrintedSize.X);
        Assert.InRange(gap, -1f, 1f);

        static float PrintedLeft(Label label) =>
            label.Transform.LocalPosition.X - label.PrintedSize.X * label.Pivot.Share().X;
    }

    /// <summary>The ladder of the siege's grades stood wider than the score's pane, its grade mark over the pane's edge.</summary>
    private static void TheGradeLadderStaysInItsPane(SceneObject ladder)
    {
        var space = CommonTools.UiCamera!.Transform;
        var frame = WidgetBounds.Relative(space, ladder.Transform.Parent!.Find("Background")!);
        var drawn = WidgetBounds.Relative(space, ladder.Transform);
        Assert.True(
            drawn.Min.X >= frame.Min.X && drawn.Max.X <= frame.Max.X,
            $"the grade ladder {drawn} past its pane {frame}"
        );
    }

    /// <summary>The player's own line over a list of members stands in the column of the list's lines.</summary>
    private static void TheOwnLineKeepsTheListsColumn(Behaviour own, RecyclePanel list)
    {
        var listed = list.listRoot.First(line => line.Owner.ActiveSelf).Owner;
        Assert.Equal(Frames.OnScreen(listed).Min.X, Frames.OnScreen(own.Owner).Min.X, 1f);
    }

    /// <summary>Each line of a list of members is drawn whole: no wider than the list's window.</summary>
    private static void TheLinesFitTheirList(RecyclePanel list)
    {
        var window = list.draggablePanel.panel.ClipSize.X;
        foreach (var line in list.listRoot.Where(line => line.Owner.ActiveSelf))
        {
            var width = Frames.OnScreen(line.Owner).Size.X;
            Assert.True(width <= window + 0.5f, $"a line {width:0} wide in a window of {window:0}");
        }
    }

    /// <summary>
    /// A member who starts the game sees the siege mark on the lobby's guild button and the guild buff lit, as the
    /// login tells the membership; until a guild screen was opened the lobby took the player for guildless. One who
    /// stormed today's castle already has no mark.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMemberFindsTheGuildMarksOnTheLobbyAtTheFirstLogin(bool foughtToday) =>
        Journey.Run(
            foughtToday,
            static (game, foughtToday) =>
            {
                game.LogIn(account =>
                {
                    JoinLanterns(account);
                    if (foughtToday)
                        account.Player.State<Carom.Server.GuildSieges.SiegeRecord>().FoughtOn = account.Context.Today;
                });
                game.WaitForLobby();
                var lobby = SceneObject.FindFirst<MainMenu>()!;
                Assert.True(UserDB.instance.IsJoinGuild());
                Assert.Equal(!foughtToday, lobby.guild.Transform.Find("SiegeMark")!.Owner.ActiveSelf);
                Assert.True(
                    lobby.myInfoPanel.Transform.Find("InfoPanel/TeamGrade/BoostPanel/Guild_buff/On")!.Owner.ActiveSelf
                );
            }
        );

    /// <summary>
    /// A member expelled while away opens the siege: the screen says so in its own box and leads to the lobby, and the
    /// network layer adds no second box with the same words under it.
    /// </summary>
    [Fact]
    public void AMemberExpelledMeanwhileIsToldSoOnceOnTheSiegeScreen() =>
        Journey.Run(game =>
        {
            game.LogIn(JoinLanterns);
            game.WaitForLobby();
            LoadGuild(game);
            game.OnServer(account =>
            {
                var srl = account.Player.State<Carom.Server.Guilds.Membership>().GuildSrl;
                var guild = Carom.Server.Guilds.Guilds.FindGuild(account.Context, srl)!;
                Carom.Server.Guilds.Guilds.Drop(account.Context, guild, account.Player);
            });
            SceneMgr.instance.LoadLevel(SceneNames.GuildSiege);
            game.WaitForScene(SceneNames.GuildSiege);
            game.WaitUntil(() => NetworkManager.instance.IsIdle && SceneObject.FindFirst<UIPopup>() is not null);
            game.Wait(0.5f);
            Assert.Single(SceneObject.FindAll<UIPopup>());
            Assert.True(game.Shows(Localization.Localize("GAMEERR_50075")));
            game.Screenshot("guild-siege-no-longer-member");
            game.Tap("SubmitButton");
            game.WaitForScene(SceneNames.MainMenu);
        });

    [Fact]
    public void AMemberStormsTodaysCastleWatchesTheScoreRiseAndIsPaidTheNextDay() =>
        Journey.Run([FightToday, TakeTheShareNextDay]);

    /// <summary>The overview left open past midnight turns to the new day's castle, with its own members joined.</summary>
    [Fact]
    public void TheOverviewLeftOpenPastMidnightShowsTheNewDaysCastle() =>
        Journey.Run(static game =>
        {
            game.Clock.Advance(new TimeSpan(11, 20, 0));
            game.LogIn(JoinLanterns);
            game.WaitForLobby();
            OpenSiege(game);
            var overview = SceneObject.FindFirst<GuildSiege>()!;
            var yesterday = SiegeCalendar.Today;
            Assert.Equal(yesterday, overview.todayInfo.dayOfWeek);

            game.PassTime(TimeSpan.FromMinutes(45));
            game.WaitUntil(
                () => overview.todayInfo.dayOfWeek != yesterday && NetworkManager.instance.IsIdle,
                10,
                "the new day's castle"
            );
            Assert.Equal(SiegeCalendar.Today, overview.todayInfo.dayOfWeek);
            Assert.Equal(SiegeCalendar.DayName(SiegeCalendar.Today), overview.todayInfo.dayLabel.Text);
            game.Screenshot("guild-siege-overview-past-midnight");
        });

    /// <summary>
    /// The castle on show is the closed day's: past midnight its start still says that the siege is being reckoned and
    /// leads back to the guild, where it had sent the closed day's castle for the server to refuse.
    /// </summary>
    [Fact]
    public void TheStageLeftOpenPastMidnightKeepsYesterdaysCastleClosed() =>
        Journey.Run(static game =>
        {
            game.Clock.Advance(new TimeSpan(11, 20, 0));
            game.LogIn(JoinLanterns);
            game.WaitForLobby();
            OpenSiege(game);
            game.Tap("TodayInfo");
            game.WaitForScene(SceneNames.GuildSiegeStage);
            game.WaitUntil(() =>
                Stage.siegeInfo is not null && NetworkManager.instance.IsIdle && !NetworkIndicator.IsShown
            );

            int closedDay = Stage.dayOfWeek;
            game.PassTime(TimeSpan.FromMinutes(45));
            var calculating = Localization.Localize("GUILD_SIEGE_CALCULATING");
            game.WaitUntil(() => Stage.remainTimeLabel.Text == calculating, 5);
            // The members who fought stand under their own day's castle, not under the new day's.
            game.Tap("JoinStatus");
            var joined = game.WaitFor<GuildSiegeJoinStatusPopupUI>();
            game.WaitUntil(() => joined.siegeInfo is not null);
            Frames.UnderTheTopBar(joined);
            Assert.Equal(SiegeCalendar.Stage(closedDay, 2)!.name, joined.castleLabel.Text);
            GuildSiegeJoinStatusPopupUI.Close();
            game.Tap(Stage.gameStartButton.Owner);
            game.Answer("GUILD_SIEGE_CALCULATING_MSG");
            game.WaitForScene(SceneNames.GuildMain);
        });

    private static void FightToday(Journey game)
    {
        game.LogIn(JoinLanterns);
        game.WaitForLobby();
        OpenSiege(game);
        var today = SceneObject.FindFirst<GuildSiege>()!.todayInfo;
        AssertReadsAsOne(today.currentCountLabel, today.totalCountLable);
        game.Screenshot("guild-siege");
        // Every other day's castle reads at full size in its card: "Snagtooth's Stockade" shrank to hold one line.
        foreach (var card in SceneObject.FindFirst<GuildSiege>()!.otherDayInfoList)
            Assert.True(
                card.castleLabel.Shrink == 1 && !card.castleLabel.IsTruncated,
                $"\"{card.castleLabel.Text}\" drawn at {card.castleLabel.Shrink:0.00} of its size"
            );

        game.Tap("OtherDayInfo0");
        game.WaitUntil(() => GuildSiegeLastRecordPopupUI.instance.OrNull()?.record is not null);
        game.Wait(0.5f);
        game.Screenshot("guild-siege-last-record");
        var lastSiege = GuildSiegeLastRecordPopupUI.instance!;
        TheOwnLineKeepsTheListsColumn(lastSiege.myRankInfo, lastSiege.recyclePanel);
        // The members' count ends on the scores' right edge under it: "/18" stood at the left of a wider box.
        AssertReadsAsOne(lastSiege.currentCountLabel, lastSiege.totalCountLable);
        var record = lastSiege.Transform;
        Assert.InRange(
            WidgetBounds.Relative(record, lastSiege.totalCountLable.Transform).Max.X
                - WidgetBounds.Relative(record, lastSiege.guildScoreLabel.Transform).Max.X,
            -2,
            2
        );
        GuildSiegeLastRecordPopupUI.Close();

        game.Tap("TodayInfo");
        game.WaitForScene(SceneNames.GuildSiegeStage);
        game.WaitUntil(() => Stage.siegeInfo is not null);
        game.Wait(1);
        Assert.Equal("1/1", Stage.gameCountLabel.Text);
        Assert.True(Stage.gameStartButton.IsEnabled);
        AssertReadsAsOne(Stage.currentCountLabel, Stage.totalCountLable);
        game.Screenshot("guild-siege-stage");
        TheGradeLadderStaysInItsPane(Stage.gradePanel);
        TheLinesFitTheirList(Stage.recyclePanel);

        // The members who fought today, each with its team's leader.
        game.Tap("JoinStatus");
        var joined = game.WaitFor<GuildSiegeJoinStatusPopupUI>();
        game.WaitUntil(() => joined.siegeInfo is not null);
        game.Wait(0.5f);
        Assert.Equal(Stage.currentCountLabel.Text, joined.currentCountLabel.Text);
        AssertReadsAsOne(joined.currentCountLabel, joined.totalCountLable);
        game.Screenshot("guild-siege-join-status");
        // The castle's name once stood 28 units left of the middle, beside the room of a weekday never shown.
        Assert.InRange(Inspection.WordsOffMiddle(joined.castleLabel), -2, 2);
        TheOwnLineKeepsTheListsColumn(joined.myInfoItem, joined.recyclePanel);
        GuildSiegeJoinStatusPopupUI.Close();

        game.Tap("Tip");
        game.WaitFor<GuildSiegeTipPopupUI>();
        game.Wait(0.5f);
        game.Screenshot("guild-siege-tips");
        game.Tap($"GuildSiegeTipPopupUI(Clone)/Tabs/{(SiegeCalendar.Today + 1) % 7}");
        game.Wait(0.3f);
        GuildSiegeTipPopupUI.Close();
        game.Tap("Reward");
        game.WaitFor<GuildSiegeGradeRewardPopupUI>();
        game.Wait(0.5f);
        game.WaitForTapSparkles();
        game.Screenshot("guild-siege-grade-rewards");
        Frames.UnderTheTopBar(SceneObject.FindFirst<GuildSiegeGradeRewardPopupUI>()!);
        GuildSiegeGradeRewardPopupUI.Close();

        game.OpenLineUp("Start");
        game.Screenshot("guild-siege-lineup");
        Assert.Empty(Inspection.FiguresPastTheirCards(SceneObject.FindFirst<InfinityTowerUnitSelect>()!.Owner));
        game.StartFromLineUp();
        game.PressStart();
        game.Battle.startAutoBattle();
        var gauge = game.Battle.battleUIManager.guildScore;
        Assert.True(gauge.Owner.ActiveInHierarchy);
        game.WaitUntil(() => gauge.MiddleShare > 0.05f, 120);
        game.Wait(1.5f);
        game.Wait(1.5f);
        game.Screenshot("guild-siege-battle-score");
        game.WaitUntil(() => game.CanTap("RewardResultButton/OkButton"), 600, what: "the result");
        game.Wait(0.6f);
        game.Screenshot("guild-siege-result");
        var score = int.Parse(game.TextOf("GuildSiege/Score"), NumberStyles.AllowThousands);
        ResultSteps.AssertTheSiegeTellsTheBandsPay(game, score);
        Assert.Equal(Localization.Localize("RESULT_BEST_SCORE"), game.TextOf("GuildSiege/BestName"));
        game.TapOnwardUntil(() =>
            SceneMgr.CurrentLevelName == SceneNames.GuildSiegeStage && Stage.siegeInfo is not null
        );
        game.Wait(1);
        Assert.Equal("0/1", Stage.gameCountLabel.Text);
        Assert.False(Stage.gameStartButton.IsEnabled);
        // The spent button's words fade with its grey face, as white words it still read as ready to press.
        var (words, face) = game.DrawnOverGround(Stage.gameStartButton.Owner.Transform.Find("Label")!.Owner);
        Assert.True(words.R + words.G + words.B < face.R + face.G + face.B, $"{words} over {face}");
        Assert.NotNull(Stage.siegeInfo!.GetMyRecord());
        game.Screenshot("guild-siege-stage-fought");
    }

    private static void TakeTheShareNextDay(Journey game)
    {
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.LogIn();
        game.WaitForLobby();
        LoadGuild(game);
        var reward = GuildSiegeSteps.TakeSiegeReward(game);
        Assert.True(reward.guildPoint > 0);
        game.Screenshot("guild-siege-reward");
        var result = GuildSiegeRewardPopupUI.instance!;
        Frames.UnderTheTopBar(result);
        // The dialog was so tall that its ribbon ran off the top of a wide screen.
        foreach (var part in (string[])["Frame", "Ribbon"])
            Assert.True(Journey.IsWhollyOnScreen(result.Transform.Find(part)!.Owner), $"the result's {part} runs off");
        // The grade's shield, as drawn, stands clear above the castle's name: its tip touched the name's letters.
        var panel = result.mainPanel.Transform;
        var shield = DrawnArt.Box(result.gradeIcon, panel);
        var letters = Legibility.LetterArea(result.castleLabel);
        var lettersTop = panel
            .InverseTransformPoint(result.castleLabel.Transform.TransformPoint(new Vector3(0, letters.YMax, 0)))
            .Y;
        Assert.True(
            shield.Min.Y - lettersTop >= Theme.TightGap,
            $"the grade's shield ends {shield.Min.Y - lettersTop:0.#} over the castle's name"
        );
        TheOwnLineKeepsTheListsColumn(result.myRankInfo, result.recyclePanel);
        game.Tap("GuildSiegeRewardPopupUI(Clone)/OkButton");
        game.WaitUntil(() => GuildSiegeRewardPopupUI.instance == null);
    }
}
