namespace Carom.Journeys;

/// <summary>The marks that running fever and buff events put on the ways into their modes.</summary>
public sealed class FeverMarkJourneys
{
    [Fact]
    public void FeverAndBuffMarksCountDownAndOpenTheirBoxes() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            var weekly = SceneObject
                .FindAll<GamemodeButton>()
                .Single(button => button.gameMode == BattleSetupInfo.GameMode.WeekDungeon);
            game.WaitUntil(() => weekly.buffMarkXform!.Owner.ActiveSelf);
            var buff = weekly.buffMarkXform!.Get<BuffInfo>()!;
            game.Wait(1);
            Assert.Equal(11, UserDB.instance.buffevent_map_feature_id);
            // The mark says that it counts to the event's end, and then how long is left.
            Assert.Matches(
                $@"^{Localization.Localize("PVEUI_FEVER_REMAINTIME")}\n({TextPattern.Of("HOWLONG_DAY", @"\d+")[1..^1]}|\d\d:\d\d:\d\d)$",
                buff.uiRemainTime.Text
            );
            game.Screenshot("buff-mark");
            KeepsAMarginInItsBand(buff.uiRemainTime);
            // The band once stood against the mode card's gold rim, 3 units inside it.
            var frame = WidgetBounds.Relative(
                weekly.Transform,
                weekly
                    .Owner.GetAllInChildren<Sprite>()
                    .First(sprite => sprite.SpriteName == "mode_card_frame")
                    .Transform
            );
            var band = WidgetBounds.Relative(weekly.Transform, buff.uiRemainTime.Transform.Parent!);
            Assert.InRange(band.Min.X - frame.Min.X, GamemodeButton.CardRim + 8, float.MaxValue);
            // The emblem stood over the band's right end and the last letter of "Ends in".
            var mark = WidgetBounds.Relative(
                weekly.Transform,
                buff.Owner.GetAllInChildren<Sprite>().First(sprite => sprite.SpriteName == "icon_potion").Transform
            );
            Assert.True(Inspection.Apart(band, mark), $"the emblem {mark} over the band {band}");
            game.Tap(buff);
            var rule = game.WaitFor<BuffDisp>();
            game.Wait(0.5f);
            Assert.Equal(
                GameDB.instance.GetMapFeatureInfo(11)!.desc,
                rule.Transform.Find("PopUp/BuffLebel")!.Get<Label>()!.Text
            );
            game.Screenshot("buff-box");
            game.Tap(rule.Transform.Find("PopUp/CloseButton")!.Owner);
            game.WaitUntil(() => !rule.Owner.ActiveSelf);
            game.Tap("GameModeSelectPanel/ContentsPanel/BtnClose");
            game.Wait(0.5f);

            game.Tap("MenuAdventure");
            game.WaitForMap();
            game.WaitUntil(() => SceneObject.FindFirst<FeverInfo>() != null);
            var fever = SceneObject.FindFirst<FeverInfo>()!;
            game.WaitUntil(() => fever.Owner.ActiveSelf && fever.uiRemainTime.Text.Length > 0);
            game.Screenshot("fever-mark");
            KeepsAMarginInItsBand(fever.uiRemainTime);
            // The map has room across: the time reads on one line, and the emblem covers none of its band.
            Assert.DoesNotContain('\n', fever.uiRemainTime.Text);
            var (timeBand, emblem) = (
                WidgetBounds.Relative(fever.Transform, fever.Transform.Find("Time")!),
                WidgetBounds.Relative(
                    fever.Transform,
                    fever.Transform.Find("Emblem")!.Owner.GetAllInChildren<Sprite>().Where(s => s.Owner.Name != "Halo")
                )
            );
            Assert.True(Inspection.Apart(timeBand, emblem), $"the emblem {emblem} over the band {timeBand}");
            // An event of the mode that ended since the lobby's reply adds nothing to the box's bonuses.
            UserDB.instance.feverEventInfoList.Add(
                new FeverInfo.EventInfo(
                    new JsonObject
                    {
                        ["EVENT_NAME"] = "",
                        ["GIFT_MSG"] = "",
                        ["CYCLE"] = 0,
                        ["START_DATE"] = TimeTool.DayText(TimeTool.ServerNow.AddDays(-2)),
                        ["END_DATE"] = TimeTool.DayText(TimeTool.ServerNow.AddDays(-1)),
                        ["START_TIME"] = "00:00:00",
                        ["END_TIME"] = "23:59:59",
                        ["GAME_MODE"] = (int)fever.gamemode,
                        ["EXP"] = 70,
                        ["SILVER"] = 70,
                    }
                )
            );
            game.Tap(fever);
            var box = game.WaitFor<EventDisp>();
            game.Wait(0.5f);
            string[] lines = ["PVP_FEVER_LEADER_EXP", "PVP_FEVER_CHARACTER_EXP", "PVP_FEVER_SILVER"];
            Assert.Equal(
                lines.Select(key => Localization.LocalizeFormat(key, 50)),
                Enumerable.Range(1, 3).Select(line => box.Transform.Find($"PopUp/Txt_{line}")!.Get<Label>()!.Text)
            );
            Assert.False(box.Transform.Find("PopUp/Txt_4")!.Owner.ActiveSelf);
            game.Screenshot("fever-box");
            // The two hidden lines kept their room: a band of some 70 units stood empty above OK.
            var room = Inspection.RoomBetween(box.Transform.Find("PopUp")!, "Txt_3", "CloseButton");
            Assert.True(room <= Theme.Gap + 2, $"{room:0} units between the last line and OK");
            game.Tap(box.Transform.Find("PopUp/CloseButton")!.Owner);
            game.WaitUntil(() => !box.Owner.ActiveSelf);
        });

    /// <summary>
    /// At the end of a run of a fever event the screen that wears its mark asks for the events again with its own
    /// request. The campaign's runs follow each other, so on the campaign map, the weekly dungeons and the list of all
    /// event dungeons the mark, which once went at "00:00:00" and stayed away until the next visit, comes back with the
    /// new run while the screen stands, as on the ancient dungeons and on the top bar, whose mark the labyrinth's screen
    /// has look up the labyrinth's events, after a run that ends within the hour. The war's evening has no run after it until the next evening: on the lobby's
    /// mode card the mark asks the lobby's refresh and stays hidden.
    /// </summary>
    [Theory]
    [InlineData("map")]
    [InlineData("weekly")]
    [InlineData("event dungeons")]
    [InlineData("lobby")]
    [InlineData("top bar")]
    [InlineData("ancient dungeons")]
    public void AFeverMarkAsksAgainWhenItsCountdownEnds(string screen) =>
        Journey.Run(
            screen,
            static (game, screen) =>
            {
                var (request, nextRun) = screen switch
                {
                    "event dungeons" or "top bar" or "ancient dungeons" => ("getFeverEventInfo", true),
                    "lobby" => ("resetMainMenuEvent", false),
                    _ => ("getPvEEventInfo", true),
                };
                var fever = OpenWithFever(game, screen);
                var end = fever.lateEndTime;
                game.PassTime(end - TimeTool.ServerNow - TimeSpan.FromSeconds(3));
                using var asked = game.HoldReplies(request);
                // The server's clock runs on into the next run while the client's counts down the last seconds.
                game.Clock.Advance(TimeSpan.FromSeconds(4));
                game.WaitUntil(() => !fever.Owner.ActiveSelf, seconds: 6);
                Assert.Equal("00:00:00", fever.uiRemainTime.Text);
                game.WaitUntil(() => asked.Waiting == 1, seconds: 6, what: $"\"{request}\" at the end");
                Assert.True(TimeTool.ServerNow >= end.AddSeconds(1), "asked before the run's last second was over");
                asked.Release();
                if (!nextRun)
                {
                    game.Wait(1);
                    Assert.False(fever.Owner.ActiveSelf, "the mark came back with no run of its event");
                    game.Screenshot($"fever-mark-ended-{screen.Replace(' ', '-')}");
                    return;
                }
                game.WaitUntil(() => fever.Owner.ActiveSelf, seconds: 6, what: "the mark of the next run");
                // The given run that ended within the hour is followed by the server's, which ends that day or later.
                var given = screen is "top bar" or "ancient dungeons";
                Assert.True(
                    fever.lateEndTime > end.AddDays(given ? 0 : 1),
                    $"the mark counts to {fever.lateEndTime}, the run just ended to {end}"
                );
                game.Wait(0.5f);
                Assert.Equal(
                    EventCountdown.Text(fever.lateEndTime - TimeTool.ServerNow, fever.oneLine),
                    fever.uiRemainTime.Text
                );
                game.Screenshot($"fever-mark-next-run-{screen.Replace(' ', '-')}");
            }
        );

    /// <summary>The bonuses in percent of the fever that the server runs for each mode: experience, heroes', silver.</summary>
    private static readonly Dictionary<BattleSetupInfo.GameMode, (int Exp, int HeroExp, int Silver)> Fevers = new()
    {
        [BattleSetupInfo.GameMode.Dungeon] = (30, 30, 30),
        [BattleSetupInfo.GameMode.Labyrinth] = (0, 40, 40),
        [BattleSetupInfo.GameMode.InfinityTower] = (20, 0, 20),
        [BattleSetupInfo.GameMode.EventDungeonSingle] = (25, 25, 25),
        [BattleSetupInfo.GameMode.AdventSingle] = (20, 40, 0),
    };

    /// <summary>
    /// Every mode whose screen wears a fever mark has a fever of its own on the server, from the lobby's refresh at
    /// the sign-in as from the screen's own ask: the mark shows on the lobby's mode cards and on each mode's screen,
    /// and its box lists the bonuses that the mode's victories are paid.
    /// </summary>
    [Theory]
    [InlineData("lobby")]
    [InlineData("ancient dungeons")]
    [InlineData("labyrinth")]
    [InlineData("event dungeons")]
    [InlineData("advents")]
    [InlineData("all dungeons")]
    [InlineData("advents of all dungeons")]
    public void EachModesScreenShowsItsFeverAndItsBonuses(string screen) =>
        Journey.Run(
            screen,
            static (game, screen) =>
            {
                FeverInfo fever;
                BattleSetupInfo.GameMode mode;
                switch (screen)
                {
                    case "lobby":
                        game.LogIn(account =>
                        {
                            account.PlaceLabyrinthParty();
                            account.ClearStagesThrough(4106);
                        });
                        game.WaitForLobby();
                        game.Tap("MenuChallenge");
                        game.Wait(0.5f);
                        foreach (var marked in Fevers.Keys.Where(mode => mode != BattleSetupInfo.GameMode.AdventSingle))
                        {
                            var card = SceneObject.FindAll<GamemodeButton>().Single(card => card.gameMode == marked);
                            game.WaitUntil(() => card.isFeverMarkOn, what: $"the fever mark of the {marked} card");
                            Assert.True(card.feverMarkXform!.Get<FeverInfo>()!.feverStatus);
                        }
                        game.Wait(1);
                        game.Screenshot("fever-marks-of-every-mode");
                        return;
                    case "ancient dungeons":
                        game.LogIn(account => account.ClearStagesThrough(AncientDungeonJourneys.DungeonsOpen));
                        game.WaitForLobby();
                        AncientDungeonJourneys.OpenList(game);
                        (fever, mode) = (
                            SceneObject
                                .FindFirst<DungeonList>()!
                                .Owner.GetAllInChildren<FeverInfo>(includeInactive: true)
                                .Single(mark => mark.GetInParents<TopInfoAnchor>(true) == null),
                            BattleSetupInfo.GameMode.Dungeon
                        );
                        break;
                    case "labyrinth":
                        game.LogIn(account => account.PlaceLabyrinthParty());
                        game.OpenLabyrinth();
                        (fever, mode) = (
                            TopInfoAnchor.inst!.infoPanel.Transform.Find("Right/FeverInfo")!.Get<FeverInfo>()!,
                            BattleSetupInfo.GameMode.Labyrinth
                        );
                        break;
                    case "all dungeons" or "advents of all dungeons":
                        // The list's mark is that of the dungeons on show, whose battles its events raise: it once wore
                        // the campaign's, which raises none of them.
                        game.OpenAdvents(AdventSteps.Veteran);
                        game.Tap("AllDungeonsBtn");
                        game.WaitForScene(SceneNames.EventAdventDungeonList);
                        game.Wait(1);
                        if (screen != "all dungeons")
                        {
                            game.Tap("Tab_Advent");
                            game.Wait(0.6f);
                        }
                        (fever, mode) = (
                            SceneObject.FindFirst<EventAdventDungeonList>()!.feverInfo,
                            screen == "all dungeons"
                                ? BattleSetupInfo.GameMode.EventDungeonSingle
                                : BattleSetupInfo.GameMode.AdventSingle
                        );
                        break;
                    default:
                        game.OpenEventDungeons();
                        var view = SceneObject.FindFirst<DungeonInfoView>()!;
                        if (screen == "advents")
                        {
                            SceneObject.FindFirst<EventAdventDungeonScene>()!.SC_SelectGameMode("AdventSingle");
                            game.Wait(1);
                        }
                        (fever, mode) = (
                            view.feverInfoBtn.Get<FeverInfo>()!,
                            screen == "advents"
                                ? BattleSetupInfo.GameMode.AdventSingle
                                : BattleSetupInfo.GameMode.EventDungeonSingle
                        );
                        break;
                }
                game.WaitUntil(
                    () => fever.Owner.ActiveInHierarchy && fever.feverStatus,
                    what: $"the fever mark on the {screen}"
                );
                Assert.Equal(mode, fever.gamemode);
                game.Wait(1);
                TheTimeReadsAtItsOwnSize(fever.uiRemainTime, screen);
                game.Tap(fever);
                var box = game.WaitFor<EventDisp>();
                game.Wait(0.5f);
                var (exp, heroExp, silver) = Fevers[mode];
                (string Key, int Bonus)[] lines =
                [
                    ("PVP_FEVER_LEADER_EXP", exp),
                    ("PVP_FEVER_CHARACTER_EXP", heroExp),
                    ("PVP_FEVER_SILVER", silver),
                ];
                var shown = lines.Where(line => line.Bonus > 0).ToList();
                Assert.Equal(
                    shown.Select(line => Localization.LocalizeFormat(line.Key, line.Bonus)),
                    Enumerable
                        .Range(1, shown.Count)
                        .Select(line => box.Transform.Find($"PopUp/Txt_{line}")!.Get<Label>()!.Text)
                );
                Assert.False(box.Transform.Find($"PopUp/Txt_{shown.Count + 1}")!.Owner.ActiveSelf);
                game.Screenshot($"fever-mark-{screen.Replace(' ', '-')}");
            }
        );

    /// <summary>
    /// A mark's time is drawn no smaller than its text style, which is already a caption's: the list of all dungeons
    /// shrank its mark to 0.85, and the two lines of "종료까지 3일" stood about 12 pixels high at 720.
    /// </summary>
    private static void TheTimeReadsAtItsOwnSize(Label time, string screen)
    {
        var drawn = time.Transform.WorldScale.Y / CommonTools.UiCamera!.Transform.WorldScale.Y * time.Shrink;
        Assert.True(
            drawn >= Theme.StackedCaptionText.Size - 0.01f,
            $"the fever mark's time on the {screen} is drawn at {drawn:0.##}, under its style's {Theme.StackedCaptionText.Size}"
        );
    }

    /// <summary>
    /// The list of all dungeons takes in the events it asks for and keeps the other modes' of the lobby's refresh, so
    /// the dungeon screen that a card leads to wears its own mark. The list's reply once replaced the whole list, and
    /// that screen's mark stayed away until the lobby's next refresh.
    /// </summary>
    [Fact]
    public void TheDungeonScreenThatTheListOfAllDungeonsLeadsToWearsItsMark() =>
        Journey.Run(static game =>
        {
            OpenWithFever(game, "event dungeons");
            // Every ask of the list has been answered.
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            var card = SceneObject
                .FindAll<EventAdventDungeonListItem>()
                .First(card =>
                    card.info!.gameMode
                        is BattleSetupInfo.GameMode.EventDungeonSingle
                            or BattleSetupInfo.GameMode.AdventSingle
                    && !card.onceLock
                    && !card.timeLock
                );
            var mode = card.info!.gameMode;
            game.Tap(card);
            game.WaitForScene(SceneNames.EventAdventDungeon);
            var fever = SceneObject.FindFirst<DungeonInfoView>()!.feverInfoBtn.Get<FeverInfo>()!;
            game.WaitUntil(
                () => fever.Owner.ActiveInHierarchy && fever.feverStatus,
                what: $"the fever mark of the {mode} dungeon's screen"
            );
            Assert.Equal(mode, fever.gamemode);
        });

    /// <summary>
    /// A reply that still holds only the run just ended, as to a client whose clock runs ahead of the server's, leaves
    /// the list's fever mark hidden: it once showed for any event listed, with a time that no longer counted.
    /// </summary>
    [Fact]
    public void TheEventDungeonListsFeverMarkStaysAwayForARunThatHasEnded() =>
        Journey.Run(static game =>
        {
            var fever = OpenWithFever(game, "event dungeons");
            // The list's own asks are answered first, and both modes whose events it shows answer with a run that
            // has ended.
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            foreach (
                var mode in (ReadOnlySpan<BattleSetupInfo.GameMode>)
                    [BattleSetupInfo.GameMode.AdventSingle, BattleSetupInfo.GameMode.EventDungeonSingle]
            )
            {
                var ended = new JsonObject
                {
                    ["EVENT_NAME"] = "",
                    ["GIFT_MSG"] = "",
                    ["CYCLE"] = 0,
                    ["START_DATE"] = TimeTool.DayText(TimeTool.ServerNow.AddDays(-5)),
                    ["END_DATE"] = TimeTool.DayText(TimeTool.ServerNow.AddDays(-1)),
                    ["START_TIME"] = "00:00:00",
                    ["END_TIME"] = "23:59:59",
                    ["GAME_MODE"] = (int)mode,
                    ["EXP"] = 50,
                    ["SILVER"] = 50,
                };
                SceneObject
                    .FindFirst<EventAdventDungeonList>()!
                    .OnReceiveFeverEventInfo(mode, new JsonObject { ["EVENT_LIST"] = new JsonArray { ended } }, null);
            }
            game.Wait(0.5f);
            Assert.False(
                fever.Owner.ActiveSelf,
                $"the mark shows \"{fever.uiRemainTime.Text}\" for a run that has ended"
            );
        });

    /// <summary>Opens the screen with its fever mark shown, and answers the mark.</summary>
    private static FeverInfo OpenWithFever(Journey game, string screen)
    {
        // The screen's own mark, not the top bar's.
        static FeverInfo? Mark() =>
            SceneObject
                .FindAll<FeverInfo>()
                .FirstOrDefault(mark => mark.Owner.ActiveSelf && mark.GetInParents<TopInfoAnchor>(true) == null);
        Func<FeverInfo?> mark;
        switch (screen)
        {
            case "map":
                game.LogIn(account => account.ClearStagesThrough(1102));
                game.WaitForLobby();
                game.Tap("MenuAdventure");
                game.WaitForMap();
                mark = Mark;
                break;
            case "weekly":
                game.LogIn(account => account.ClearStagesThrough(4103));
                game.WaitForLobby();
                SceneMgr.instance.LoadLevel(SceneNames.WeekDungeon);
                game.WaitForScene(SceneNames.WeekDungeon);
                game.Wait(1);
                game.DismissBoxes();
                mark = Mark;
                break;
            case "event dungeons":
                game.OpenAdvents(AdventSteps.Veteran);
                game.Tap("AllDungeonsBtn");
                game.WaitForScene(SceneNames.EventAdventDungeonList);
                mark = Mark;
                break;
            case "top bar":
                game.LogIn(account => account.PlaceLabyrinthParty());
                game.OpenLabyrinth();
                // The labyrinth's screen has the bar look up the labyrinth's events.
                mark = ShowsARunThatEnds(
                    TopInfoAnchor.inst!.infoPanel.Transform.Find("Right/FeverInfo")!.Get<FeverInfo>()!,
                    BattleSetupInfo.GameMode.Labyrinth
                );
                break;
            case "ancient dungeons":
                game.LogIn(account => account.ClearStagesThrough(AncientDungeonJourneys.DungeonsOpen));
                game.WaitForLobby();
                AncientDungeonJourneys.OpenList(game);
                mark = ShowsARunThatEnds(
                    SceneObject
                        .FindFirst<DungeonList>()!
                        .Owner.GetAllInChildren<FeverInfo>(includeInactive: true)
                        .Single(mark => mark.GetInParents<TopInfoAnchor>(true) == null),
                    BattleSetupInfo.GameMode.Dungeon
                );
                break;
            default:
                // The war's fever runs each evening from seven to nine.
                game.Clock.Advance(TimeSpan.FromHours(8.5));
                game.LogIn(account => account.ClearStagesThrough(4103));
                game.WaitForLobby();
                game.Tap("MenuChallenge");
                game.Wait(0.5f);
                mark = () =>
                    SceneObject
                        .FindAll<GamemodeButton>()
                        .Single(button => button.gameMode == BattleSetupInfo.GameMode.PvP)
                        .feverMarkXform.OrNull()
                        ?.Get<FeverInfo>()
                        .OrNull()
                        is { Owner.ActiveSelf: true } shown
                        ? shown
                        : null;
                break;
        }
        game.WaitUntil(() => mark().OrNull() is { feverStatus: true }, what: $"the fever mark on the {screen}");
        return mark()!;
    }

    /// <summary>
    /// The mark is given a run of the mode's fever that ends within the hour in place of the server's, so that the
    /// screen's ask at its end comes before the labyrinth's day turns, and finds the server's run.
    /// </summary>
    private static Func<FeverInfo?> ShowsARunThatEnds(FeverInfo fever, BattleSetupInfo.GameMode mode)
    {
        var closing = TimeTool.ServerNow.AddMinutes(30);
        UserDB.instance.feverEventInfoList.RemoveAll(fever => fever.gameMode == mode);
        // As a mark made now: its end only ever moves later, and the server's run had moved it days ahead.
        fever.lateEndTime = TimeTool.ServerNow;
        UserDB.instance.feverEventInfoList.Add(
            new FeverInfo.EventInfo(
                new JsonObject
                {
                    ["EVENT_NAME"] = "",
                    ["GIFT_MSG"] = "",
                    ["CYCLE"] = 0,
                    ["START_DATE"] = TimeTool.DayText(closing.AddDays(-1)),
                    ["END_DATE"] = TimeTool.DayText(closing.AddDays(1)),
                    ["START_TIME"] = "00:00:00",
                    ["END_TIME"] = closing.ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture),
                    ["GAME_MODE"] = (int)mode,
                    ["EXP"] = 50,
                }
            )
        );
        fever.Show(UserDB.instance.feverEventInfoList, mode);
        return () => fever.Owner.ActiveSelf ? fever : null;
    }

    /// <summary>"Ends in" over the time filled the band, one line tall, from rim to rim.</summary>
    private static void KeepsAMarginInItsBand(Label time)
    {
        var band = time.Transform.Parent!;
        var (frame, words) = (
            WidgetBounds.Relative(band, band.Find("Background")!),
            WidgetBounds.Relative(band, time.Transform)
        );
        Assert.True(
            words.Max.Y <= frame.Max.Y - 4 && words.Min.Y >= frame.Min.Y + 4,
            $"the words span {words.Min.Y:0.#} to {words.Max.Y:0.#} in a band from {frame.Min.Y:0.#} to {frame.Max.Y:0.#}"
        );
    }

    /// <summary>
    /// Before the day's multiplayer event dungeon opens at six, its card in the mode popup counts down to the opening.
    /// </summary>
    [Fact]
    public void TheEventDungeonsCardCountsDownToTheOpeningOfItsDungeonForSeveral() =>
        Journey.Run(static game =>
        {
            // The event dungeons open with the advents, after the third region's first stage.
            game.LogIn(account => account.ClearStagesThrough(AdventSteps.AdventsOpen));
            game.WaitForLobby();
            // From noon to three in the morning, when the dungeon for several is closed for three hours more.
            game.PassTime(TimeSpan.FromHours(15));
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            var card = SceneObject
                .FindAll<GamemodeButton>()
                .Single(button => button.gameMode == BattleSetupInfo.GameMode.EventDungeonSingle);
            game.WaitUntil(() => card.nextEventDungeonInfo != null);
            var notice = card.Transform.First(child =>
                child.Owner.Name.StartsWith("Mode_Multi_Open_Notice", StringComparison.Ordinal)
            );
            game.Wait(1.5f);
            Assert.Matches(@"0?2:59:\d\d", notice.Find("Label_TIME")!.Get<Label>()!.Text);
            game.Screenshot("mode-event-dungeon-opens-soon");
            // The notice once ran 2 units over the card's gold rim on either side.
            var frame = WidgetBounds.Relative(
                card.Transform,
                card.Owner.GetAllInChildren<Sprite>().First(sprite => sprite.SpriteName == "mode_card_frame").Transform
            );
            var pill = WidgetBounds.Relative(card.Transform, notice);
            Assert.InRange(pill.Min.X - frame.Min.X, GamemodeButton.CardRim - 0.5f, float.MaxValue);
            Assert.InRange(frame.Max.X - pill.Max.X, GamemodeButton.CardRim - 0.5f, float.MaxValue);
            // Its words were shrunk to fit one line of the pill, and touched its rounded ends.
            Assert.Null(
                Inspection.WordsOnFaceDefect(notice.Find("Label_TIME")!.Get<Label>()!, notice.Find("Background")!)
            );
        });
}
