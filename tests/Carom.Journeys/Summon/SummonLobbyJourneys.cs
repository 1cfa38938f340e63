using System.Globalization;
using Carom.Server.Chat;
using Carom.Server.Players;
using Carom.Server.Summon;

namespace Carom.Journeys;

public sealed class SummonLobbyJourneys
{
    /// <summary>The odds list's sparks twinkle at its top, where its first heading stands: the list's words are painted over them.</summary>
    private static void AssertTheSparksTwinkleBehindTheWords(SceneObject sparks, SceneObject list)
    {
        var painted = Screen.PaintingOrder.ToList();
        var twinkles = painted.FindAll(part => part.Owner.Transform.IsChildOf(sparks.Transform));
        Assert.NotEmpty(twinkles);
        var words = painted.FindAll(part => part is Label && part.Owner.Transform.IsChildOf(list.Transform));
        Assert.NotEmpty(words);
        var first = painted.IndexOf(words[0]);
        Assert.True(
            twinkles.TrueForAll(part => painted.IndexOf(part) < first),
            $"the sparks are painted after {words[0].Owner.Name} \"{((Label)words[0]).Text}\""
        );
    }

    private static RandomCharacterMgrNew OpenLobby(Journey game)
    {
        game.WaitForLobby();
        game.Tap("MenuSummon");
        game.WaitForScene(SceneNames.RandomCharacter);
        var lobby = game.WaitFor<RandomCharacterMgrNew>();
        game.WaitUntil(() => lobby.isReceiveEventInfo);
        game.Wait(1);
        return lobby;
    }

    private static void TurnToTheStoneMachine(Journey game, RandomCharacterMgrNew lobby)
    {
        game.Drag("ImageBanners", new(-420, 0));
        game.WaitUntil(() => lobby.currentMachine!.machineType == RandomCharacterMachineType.Summon, 5);
        game.Wait(1);
    }

    /// <summary>How far the lowest of a summon button's price icon and price words stands above the button's foot.</summary>
    private static float PriceRoomBelow(SummonButton button)
    {
        var words = button.costLabel;
        var bottom = words.Transform.LocalPosition.Y - words.PrintedSize.Y * words.Pivot.Share().Y;
        if (button.icon.Owner.ActiveSelf)
            bottom = MathF.Min(bottom, WidgetBounds.Relative(button.Transform, button.icon.Transform).Min.Y);
        return bottom + SummonButton.Height / 2;
    }

    /// <summary>
    /// How far the middle of a summon button's price row, its icon when shown and its price, stands from the button's
    /// middle.
    /// </summary>
    private static float PriceRowMiddle(SummonButton button) =>
        WidgetBounds
            .Relative(
                button.Transform,
                ((Widget[])[button.icon, button.costLabel]).Where(part => part.Owner.ActiveSelf)
            )
            .Center.X;

    /// <summary>
    /// The strip once clipped its banners' foot, their rounded corners and half their ground, in the lane of the bar
    /// that the ring of banners hides; the cut hid that the banner stood over the page dots.
    /// </summary>
    private static void TheMiddleBannerShowsWhole(RandomCharacterMgrNew lobby)
    {
        var strip = lobby.imageBanners.Get<ScrollView>()!;
        var clip = strip.panel;
        var room = new Bounds(new Vector3(clip.ClipCenter, 0), new Vector3(clip.ClipSize, 0));
        var middle = lobby
            .imageBanners.GetAllInChildren<Picture>()
            .MinBy(banner =>
                MathF.Abs(WidgetBounds.Relative(clip.Transform, banner.Transform).Center.X - room.Center.X)
            )!;
        var drawn = WidgetBounds.Relative(clip.Transform, middle.Transform);
        Assert.True(
            drawn.Min.Y >= room.Min.Y - 0.5f && drawn.Max.Y <= room.Max.Y + 0.5f,
            $"banner y {drawn.Min.Y:0}..{drawn.Max.Y:0} in a window of y {room.Min.Y:0}..{room.Max.Y:0}"
        );
        // The page dots under it stand clear of its foot, which is drawn in front of them.
        var dots = lobby.Owner.GetAllInChildren<Transform>().Single(part => part.Owner.Name == "#FrameBottomCenter");
        var under = WidgetBounds.Relative(clip.Transform, dots);
        Assert.True(
            under.Max.Y <= drawn.Min.Y,
            $"page dots' top {under.Max.Y:0} over the banner's foot {drawn.Min.Y:0}"
        );
    }

    /// <summary>Says yes to the ten-summon's question and skips its reveal to the whole grid.</summary>
    private static MultiCharacterResultUI AnswerAndSkipToTen(Journey game, string screenshot)
    {
        game.Answer("RANDOMCHARMGR_GACHA_CHECK");
        var grid = game.WaitFor<MultiCharacterResultUI>(20);
        Assert.Equal(10, grid.childs.Length);
        game.Tap(grid.skipBtn);
        game.WaitUntil(() => grid.closeBtn.ActiveSelf);
        game.Wait(1);
        game.WaitUntil(() => SummonSteps.Bursting(grid).Count == 0, what: "the cards' bursts over");
        game.Screenshot(screenshot);
        TheQuestBannerLeavesTheCardsClear(game, grid);
        return grid;
    }

    private static OpenCharacterResultOne CloseSingleResult(Journey game, string screenshot)
    {
        var reveal = game.WaitFor<OpenCharacterResultOne>(20);
        game.WaitUntil(() => reveal.closeBtn.ActiveSelf, 10);
        game.Screenshot(screenshot);
        game.Tap(reveal.closeBtn);
        return reveal;
    }

    /// <summary>The get button once hung over the gauge card's foot: the bar's glow took a row's height while hidden.</summary>
    private static void TheGetButtonStandsInsideTheGauge(RandomMilagePanel gauge)
    {
        var card = gauge.Transform;
        var frame = WidgetBounds.Relative(card, card.Find("Background")!);
        var button = WidgetBounds.Relative(card, gauge._GetButton.Transform);
        Assert.True(
            button.Min.Y >= frame.Min.Y + Theme.TightGap && button.Max.Y <= frame.Max.Y,
            $"the get button spans {button.Min.Y} to {button.Max.Y} on a card framed from {frame.Min.Y} to {frame.Max.Y}"
        );
    }

    /// <summary>Every grade's row of an odds popup shows its own chance, each hero's chance and the count of heroes.</summary>
    private static void EveryGradeRowShowsItsFigures(SceneObject odds)
    {
        var rows = odds.GetAllInChildren<Transform>().Where(row => row.Find("Chance") is not null).ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            string Figure(string name) => row.Find(name)!.Owner.Get<Label>()!.Text;
            Assert.EndsWith("%", Figure("Chance"));
            Assert.False(string.IsNullOrEmpty(Figure("Each")), $"{row.Owner.Name} shows no chance for each hero");
            Assert.False(string.IsNullOrEmpty(Figure("Count")), $"{row.Owner.Name} shows no count of heroes");
        }
    }

    /// <summary>
    /// The odds' rows that a list laid over them cuts across, with how much of each shows: a row shows whole or not at
    /// all past the list's frame, within the odds' own window.
    /// </summary>
    private static List<string> OddsRowsCutByList(RandomChancePopup odds, RandomChanceCharacterPopup list)
    {
        var window = odds._draggablePanel.Owner.Get<Panel>()!;
        var space = window.Transform;
        var frame = WidgetBounds.Relative(
            space,
            list.GetAllInChildren<Transform>().First(part => part.Owner.Name == "Frame")
        );
        var (top, foot) = (window.ClipCenter.Y + window.ClipSize.Y / 2, window.ClipCenter.Y - window.ClipSize.Y / 2);
        return
        [
            .. odds.GetAllInChildren<Transform>()
                .Where(row => row.Find("Chance") is not null && row.Owner.ActiveInHierarchy)
                .Select(row => (row.Owner.Name, Box: WidgetBounds.Relative(space, row)))
                .Select(row => (row.Name, Low: MathF.Max(row.Box.Min.Y, foot), High: MathF.Min(row.Box.Max.Y, top)))
                .Where(row => row.High > row.Low)
                .Select(row =>
                    (
                        row.Name,
                        Shown: row.High - row.Low,
                        Covered: MathF.Max(0, MathF.Min(row.High, frame.Max.Y) - MathF.Max(row.Low, frame.Min.Y))
                    )
                )
                .Where(row => row.Covered > 1 && row.Shown - row.Covered > 1)
                .Select(row => $"{row.Name}: {row.Shown - row.Covered:F0} of {row.Shown:F0} shows"),
        ];
    }

    private static T Part<T>(SceneObject panel, string name)
        where T : Component => panel.GetAllInChildren<T>().Single(part => part.Owner.Name == name);

    /// <summary>
    /// The quest cleared by the summon is told once the grid has opened, in the corner above its upper row: the banner
    /// lay over the first card's hero and the NEW beside him.
    /// </summary>
    private static void TheQuestBannerLeavesTheCardsClear(Journey game, MultiCharacterResultUI grid)
    {
        var banner = game.WaitFor<QuestClearMsgBox>(10);
        game.Wait(0.8f);
        var space = CommonTools.UiCamera!.Transform;
        var body = WidgetBounds.Relative(space, banner.Transform.Find("Body/BG")!);
        foreach (var card in grid.childs)
        {
            // A hero is drawn in the square of his figure, which has no widget of its own to measure.
            var figure = card.Transform.Find("CharacterOnly/Character")!;
            var hero = Bounds.FromMinMax(
                space.InverseTransformPoint(figure.TransformPoint(new(-100, 0, 0))),
                space.InverseTransformPoint(figure.TransformPoint(new(100, 200, 0)))
            );
            var mark = card.Transform.Find("CharacterOnly/New")!;
            foreach (
                var part in (Bounds[])(
                    mark.Owner.ActiveInHierarchy ? [hero, WidgetBounds.Relative(space, mark)] : [hero]
                )
            )
                Assert.True(
                    Inspection.Apart(part, body),
                    $"the quest banner {body} over card {card.Owner.Name}: {part}"
                );
        }
    }

    /// <summary>
    /// With summon tickets held, the ticket buttons' held count lay under their price and their count over their top rim.
    /// </summary>
    [Fact]
    public void TheTicketButtonsShowTheirCountPriceAndHeldTicketsApart() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.Give(GiftType.ITEM, RandomCharacterMachine.TicketId, 3);
                account.Give(GiftType.ITEM, RandomCharacterMachine.TenTicketId, 2);
            });
            var lobby = OpenLobby(game);
            var ui = lobby.machineUI;
            // The one-summon ticket stands in for the free chance once that is spent.
            var machine = lobby.currentMachine!;
            (machine.freeAvailable, machine.freeNextTime) = (false, TimeTool.ServerNow.AddHours(4));
            ui.ResetButtons();
            Assert.Equal(
                (SummonButton.ButtonType.CrystalTicket, SummonButton.ButtonType.CrystalTicket10),
                (ui.buttonSingle.buttonType, ui.buttonMulti.buttonType)
            );
            foreach (var button in (SummonButton[])[ui.buttonSingle, ui.buttonMulti])
            {
                var face = button.Transform;
                var (count, price, held) = (
                    WidgetBounds.Relative(face, button.countLabel.Transform),
                    WidgetBounds.Relative(face, button.costLabel.Transform),
                    WidgetBounds.Relative(face, button.getCountLabel.Transform)
                );
                Assert.True(
                    count.Max.Y <= SummonButton.Height / 2,
                    $"{face.Owner.Name}: the count's top {count.Max.Y:0} past the rim {SummonButton.Height / 2:0}"
                );
                Assert.True(
                    held.Max.Y <= price.Min.Y,
                    $"{face.Owner.Name}: the held tickets' top {held.Max.Y:0} over the price's foot {price.Min.Y:0}"
                );
                Assert.True(
                    held.Min.Y >= -SummonButton.Height / 2,
                    $"{face.Owner.Name}: the held tickets' foot {held.Min.Y:0} past the rim"
                );
            }
            game.Screenshot("summon-tickets-held");
        });

    /// <summary>
    /// From the tap on the menu until the lobby stands, no summon button may be pressed before it shows its machine,
    /// and the paid one, which this game does not offer, never. During a chosen summon the menu asks for a machine that
    /// the lobby does not hold, and the lobby showed none: its buttons slid in live, the paid one among them, and a press
    /// on that one asked the server for a paid summon once the machine arrived under the question.
    /// </summary>
    [Fact]
    public void NoSummonButtonCanBePressedBeforeItShowsItsMachine() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            Assert.True(MenuRoutes.IsSelectiveSummonRunning);
            game.Tap("MenuSummon");
            var lobby = game.WaitFor<RandomCharacterMgrNew>();
            var ui = lobby.machineUI;
            for (var frame = 0; frame < 60; frame++)
            {
                Assert.False(game.CanTap("ButtonPaid"), $"the paid button can be pressed {frame} frames in");
                foreach (var button in (SummonButton[])[ui.buttonSingle, ui.buttonMulti])
                    Assert.False(
                        game.CanTap(button.Owner.Name) && button.machine is null,
                        $"{button.Owner.Name} can be pressed {frame} frames in with no machine"
                    );
                game.Step();
            }
            Assert.True(lobby.isReceiveEventInfo);
            Assert.Equal(lobby.currentMachine, ui.machineInfo);
        });

    [Fact]
    public void TheFreeCrystalSummonRevealsAHeroAndTheLobbyThenCountsDownAndFillsTheGauge() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            var lobby = OpenLobby(game);
            Assert.Equal(RandomCharacterMachineType.Crystal, lobby.currentMachine!.machineType);
            Assert.True(lobby.currentMachine.freeAvailable);
            var button = lobby.machineUI.buttonSingle;
            Assert.True(button.isChanceTime);
            var (crystals, heroes) = (UserDB.instance.crystal, UserDB.instance.userOwnedCharacterCount);
            game.Screenshot("summon-lobby-free");
            TheMiddleBannerShowsWhole(lobby);
            // The price row keeps clear of the button's gold rim, a few units inside its foot.
            foreach (var priced in (SummonButton[])[button, lobby.machineUI.buttonMulti])
                Assert.InRange(PriceRoomBelow(priced), 10, float.MaxValue);
            // The price row, and the free word above the free count, stand in the middle of the button under its count.
            foreach (var priced in (SummonButton[])[button, lobby.machineUI.buttonMulti])
                Assert.InRange(PriceRowMiddle(priced), -2, 2);
            Assert.InRange(WidgetBounds.Relative(button.Transform, (Widget[])[button.freeLabel]).Center.X, -2, 2);

            // Another player's find is being told over the lobby as the summon is asked for.
            var hero = 0;
            game.Server.World.Run(context => hero = ChatFinds.AnyGreatHero(context));
            var alarm = CommonTools.FindObectFromActiveScene<RandomRewardAlarm>()!;
            alarm.AddChatReward(ChatRewardEffect.CharacterReward, $"{hero}", "Marigold", Pivot.Center);
            Assert.True(alarm.goContent.ActiveSelf);
            game.Tap(button);
            game.Answer("RANDOMCHARMGR_GACHA_CHECK");
            game.WaitForScene(SceneNames.RandomCharacterAnimation);
            // The summon's reply hides it, so that it does not pass over the reveal or greet the lobby again.
            Assert.False(alarm.goContent.ActiveSelf, "the finds banner still shows after the summon's reply");
            game.Wait(1.2f);
            game.Screenshot("summon-free-circle");
            CloseSingleResult(game, "summon-free-reveal");

            game.WaitForScene(SceneNames.RandomCharacter);
            lobby = game.WaitFor<RandomCharacterMgrNew>();
            game.WaitUntil(() => lobby.isReceiveEventInfo);
            Assert.Equal((crystals, heroes + 1), (UserDB.instance.crystal, UserDB.instance.userOwnedCharacterCount));
            Assert.Equal(RandomCharacterMachineType.Crystal, lobby.currentMachine!.machineType);
            Assert.False(lobby.currentMachine.freeAvailable);
            Assert.True(lobby.machineUI.buttonSingle.objNextChanceUI.ActiveSelf);
            var before = lobby.machineUI.buttonSingle.labelNextChanceTime.Text;
            game.Wait(2);
            Assert.NotEqual(before, lobby.machineUI.buttonSingle.labelNextChanceTime.Text);
            Assert.Equal("10.0%", lobby.randomMilagePanel._MilageNum.Text);
            game.Screenshot("summon-lobby-after-free");

            // The day's second free summon comes after its wait, and the button counts it as the one of two left.
            var daily = GameDB.Balance("randomcharacter_crystal_free_count");
            var machine = lobby.currentMachine;
            Assert.Equal((daily - 1, daily), (machine.remainFreeCount, machine.totalFreeCount));
            game.PassTime(TimeSpan.FromHours(GameDB.Balance("randomcharacter_crystal_free_hours")));
            var single = lobby.machineUI.buttonSingle;
            game.WaitUntil(() => single.isChanceTime, 5);
            Assert.Equal(
                Localization.LocalizeFormat("OPEN_CHARACTER_FREE_AVAILABLE", daily - 1, daily),
                single.costLabel.Text
            );
            game.Screenshot("summon-lobby-second-free");
        });

    /// <summary>
    /// The day's free summons, all taken, come back at the server's midnight: the lobby left open past it offers them
    /// with the day's count, where it read none of two, and the free summon goes through.
    /// </summary>
    [Fact]
    public void TheFreeSummonsComeBackWithTheirCountWhenTheDayTurnsWhileTheLobbyIsOpen() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.Context.Daily<SummonDay>().FreeCrystals = account.Context.Balance[
                    "randomcharacter_crystal_free_count"
                ];
                account.Player.State<SummonState>().CrystalFreeAt = account.Context.Now;
            });
            var lobby = OpenLobby(game);
            var button = lobby.machineUI.buttonSingle;
            Assert.False(button.isChanceTime);

            game.PassTime(TimeSpan.FromDays(1));
            game.WaitUntil(() => button.isChanceTime, 5);
            var daily = GameDB.Balance("randomcharacter_crystal_free_count");
            Assert.Equal(
                Localization.LocalizeFormat("OPEN_CHARACTER_FREE_AVAILABLE", daily, daily),
                button.costLabel.Text
            );
            game.Screenshot("summon-lobby-free-next-day");
            var crystals = UserDB.instance.crystal;
            game.Tap(button);
            game.Answer("RANDOMCHARMGR_GACHA_CHECK");
            game.WaitForScene(SceneNames.RandomCharacterAnimation);
            CloseSingleResult(game, "summon-free-next-day-reveal");
            Assert.Equal(crystals, UserDB.instance.crystal);
        });

    /// <summary>
    /// The heroes' screen opened from a summoned hero's reveal goes back to the summon lobby, and the lobby to wherever
    /// the player came from: the reveal keeps the way back as it stands.
    /// </summary>
    /// <summary>
    /// In the week of the crystal machine's event its page wears the event's banner and counts down to the week's end,
    /// and a summon on it goes through with the event's serial.
    /// </summary>
    [Fact]
    public void TheCrystalMachinesEventWearsItsBannerAndSummonsOnIt() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            var lobby = OpenLobby(game);
            var machine = lobby.currentMachine!;
            Assert.Equal(RandomCharacterMachineType.Crystal, machine.machineType);
            Assert.True(machine.isEvent);
            Assert.Equal(9931, machine.eventSrl);
            Assert.True(machine.eventEndTime > TimeTool.ServerNow);
            Assert.Contains(
                lobby.imageBanners.imageBannerList,
                banner => banner.url == "banner_summon_event_ember" && banner.uiTexture.Owner.ActiveSelf
            );
            // The event changes the machine and adds no page of its own.
            Assert.Equal(2, lobby.listMachinePage.Count);
            game.Screenshot("summon-lobby-event");
            TheMiddleBannerShowsWhole(lobby);

            var heroes = UserDB.instance.userOwnedCharacterCount;
            game.Tap(lobby.machineUI.buttonSingle);
            game.Answer("RANDOMCHARMGR_GACHA_CHECK");
            CloseSingleResult(game, "summon-event-reveal");
            Assert.Equal(heroes + 1, UserDB.instance.userOwnedCharacterCount);
        });

    /// <summary>The premium summon's legend row of an odds popup: its chance, each hero's chance and the count.</summary>
    private static (string Chance, string Each, string Count) LegendFigures(RandomChancePopup odds)
    {
        var row = odds.GetAllInChildren<Transform>().Single(part => part.Owner.Name == "Legendary");
        string Figure(string name) => row.Find(name)!.Owner.Get<Label>()!.Text;
        return (Figure("Chance"), Figure("Each"), Figure("Count"));
    }

    /// <summary>The figures that a legend row counted over so many heroes shows, from the balance text it reads.</summary>
    private static (string Chance, string Each, string Count) LegendFiguresOver(int heroes)
    {
        var text = GameDB.instance.GetBalanceSettingStrValue("randomcharacter_crystal_prob_g4");
        var each = double.Parse(text, CultureInfo.InvariantCulture) / heroes;
        return (
            text + "%",
            Localization.LocalizeFormat(
                "RANDOM_CHANCE_EACH_CHANCE",
                each.ToString("0.00", CultureInfo.InvariantCulture)
            ),
            Localization.LocalizeFormat("RANDOM_CHANCE_CHARACTER_COUNT", heroes)
        );
    }

    /// <summary>Two quick taps on the odds button, a frame each, while the server holds back its list of the pool.</summary>
    private static void TapTheOddsTwiceWhileTheyAreAsked(Journey game)
    {
        using var asked = game.HoldReplies("getGachaProbList");
        var button = game.Tappable().First(spot => spot.Control.Name == "BtnOdds").Point;
        InputFeed.Tap(button);
        InputFeed.Tap(button);
        game.Wait(0.5f);
    }

    private static RandomChancePopup OpenOdds(Journey game)
    {
        game.Tap("BtnOdds");
        var odds = game.WaitFor<RandomChancePopup>();
        game.Wait(0.5f);
        return odds;
    }

    private static void CloseOdds(Journey game, Component popup) =>
        game.Tap(popup.GetAllInChildren<Transform>().Last(part => part.Owner.Name == "CloseButton").Owner);

    /// <summary>
    /// In the crystal machine's event week its odds name only the event's two legends and count each one's chance over
    /// the two, as the server draws; the odds once named every legend of the grade and counted over all. With the lobby left
    /// open past the week's end they count over the whole grade again, as the machine's own pool gives.
    /// </summary>
    [Fact]
    public void TheOddsOfTheEventsMachineNameTheHeroesThatCanComeAndTheWholeGradeOnceItEnds() =>
        Journey.Run(static game =>
        {
            int[] eventLegends = [1064, 2584]; // the two fire legends of the event's table
            game.LogIn();
            var lobby = OpenLobby(game);
            Assert.True(lobby.currentMachine!.isEvent);
            // The event's odds wait for the server's pool: two quick taps meanwhile still open one popup.
            TapTheOddsTwiceWhileTheyAreAsked(game);
            game.WaitFor<RandomChancePopup>();
            game.Wait(0.5f);
            var odds = Assert.Single(SceneObject.FindAll<RandomChancePopup>());
            Assert.Equal(LegendFiguresOver(eventLegends.Length), LegendFigures(odds));
            EveryGradeRowShowsItsFigures(odds.Owner);
            game.Screenshot("summon-odds-event");
            game.Tap(
                odds.GetAllInChildren<Transform>().Single(row => row.Owner.Name == "Legendary").Find("List")!.Owner
            );
            var list = game.WaitFor<RandomChanceCharacterPopup>();
            game.Wait(0.6f);
            Assert.Equal(
                eventLegends
                    .Select(id => GameDB.instance.GetCharacterInfo(id)!.name)
                    .Order(StringComparer.CurrentCulture),
                list._grid.Owner.GetAllInChildren<RandomChanceCharacterItem>().Select(row => row._name.Text)
            );
            game.Screenshot("summon-odds-event-legends");
            CloseOdds(game, list);
            CloseOdds(game, odds);

            // The week ends with the lobby open: the machine loses its event, and its odds their narrowing.
            game.PassTime(TimeSpan.FromDays(6));
            game.WaitUntil(() => !lobby.GetCrystalMachine!.isEvent, 5, what: "the event's end");
            odds = OpenOdds(game);
            var grade = GameDB.instance.GetCharacterInfoListByGetGrade(13).Count;
            Assert.True(grade > eventLegends.Length, $"{grade} legends");
            Assert.Equal(LegendFiguresOver(grade), LegendFigures(odds));
        });

    [Fact]
    public void TheHeroesOpenedFromASummonedHeroGoBackToTheSummonLobby() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            var lobby = OpenLobby(game);
            game.Tap(lobby.machineUI.buttonSingle);
            game.Answer("RANDOMCHARMGR_GACHA_CHECK");
            var reveal = game.WaitFor<OpenCharacterResultOne>(20);
            game.WaitUntil(() => reveal.unitmgrBtn.ActiveSelf, 10);
            game.Tap(reveal.unitmgrBtn);
            game.WaitForScene(SceneNames.UnitMgrScene);
            game.Wait(0.5f);

            game.Back();
            game.WaitForScene(SceneNames.RandomCharacter);
            game.WaitUntil(() => game.WaitFor<RandomCharacterMgrNew>().isReceiveEventInfo);
            game.Wait(0.5f);
            game.Back();
            game.WaitForLobby();
        });

    [Fact]
    public void InWinterTheServersPatternDressesTheLobbyAndTheSummoning() =>
        Journey.Run(static game =>
        {
            game.Clock.Advance(TimeSpan.FromDays(219)); // from the middle of May to the days before the year's end
            game.LogIn();
            OpenLobby(game);
            var dressing = game.WaitFor<RandomCharacterBg>();
            Assert.Equal("summon_tile_winter", dressing.tileBg!.Texture!.Name);
            Assert.True(dressing.tileBg.UvRect.Width > 1, "the pattern tiles across the screen");
            Assert.Equal("pve_crazy_effect_red", dressing.gradationBg!.Texture!.Name);
            game.Screenshot("summon-lobby-winter");

            game.Tap(game.WaitFor<RandomCharacterMgrNew>().machineUI.buttonSingle);
            game.Answer("RANDOMCHARMGR_GACHA_CHECK");
            game.WaitForScene(SceneNames.RandomCharacterAnimation);
            var summoning = game.WaitFor<RandomCharacterSummonBg>();
            game.Wait(1.2f);
            Assert.Equal("summon_tile_winter", summoning.up!.Material.MainTexture!.Name);
            Assert.Equal("summon_tile_winter", summoning.down!.Material.MainTexture!.Name);
            game.Screenshot("summon-circle-winter");
        });

    [Fact]
    public void AFullMileageGaugeClaimsASummonAndEmpties() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.Player.State<SummonState>().Mileage = 100);
            var lobby = OpenLobby(game);
            var gauge = lobby.randomMilagePanel;
            Assert.Equal(
                ("100.0%", true, false),
                (gauge._MilageNum.Text, gauge._GetButton.ActiveSelf, gauge._GetText.ActiveSelf)
            );
            game.Screenshot("summon-mileage-full");
            // Parchment on the full gold fill stands about 1.5 to 1 from it: a thin rim, 46 % of its pixels there (44 %
            // at 1024x768), left it hard to read. The heavy rim gives 54 %, and 50 % at 1024x768, where the words are drawn
            // at 0.8 of the size: the soft edge on each side of the rim stays a pixel wide, so it takes 21 % of the
            // painted pixels there against 15 %.
            var rim = Legibility.DarkRimShare(gauge._MilageNum);
            Assert.True(rim > 0.48f, $"a rim of {rim:P0} keeps \"{gauge._MilageNum.Text}\" apart from the gold");
            TheGetButtonStandsInsideTheGauge(gauge);
            var crystals = UserDB.instance.crystal;
            game.Tap(gauge._GetButton);
            CloseSingleResult(game, "summon-mileage-reveal");
            lobby = game.WaitFor<RandomCharacterMgrNew>();
            game.WaitUntil(() => lobby.isReceiveEventInfo);
            game.WaitUntil(() => lobby.randomMilagePanel._MilageNum.Text == "0.0%", 5);
            Assert.Equal(crystals, UserDB.instance.crystal);
            Assert.False(lobby.randomMilagePanel._GetButton.ActiveSelf);
        });

    /// <summary>The ten-summon's grid was seen to mark NEW a hero that a veteran already owned.</summary>
    [Fact]
    public void AVeteranWhoHoldsEveryHeroOfThePoolSummonsTenWithNoneMarkedNew() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.SetLevel(30);
                account.ClearStagesThrough(4106);
                account.SetTeam(20, 2595, 1014, 1253, 1312, 2584, 5010);
                var pool = account.Context.Tables.Get<SummonPools>().Pool(SummonPools.Kind.Stone).Distinct().ToList();
                account.FillRoster(account.Player.Roster.Characters.Count + pool.Count, [.. pool]);
            });
            var lobby = OpenLobby(game);
            TurnToTheStoneMachine(game, lobby);
            game.Tap(lobby.machineUI.buttonMulti);
            var grid = AnswerAndSkipToTen(game, "summon-veteran-ten");
            Assert.DoesNotContain(grid.childs, card => card.isNew);
            Assert.DoesNotContain(grid.childs, card => card.Transform.Find("CharacterOnly/New")!.Owner.ActiveSelf);
        });

    /// <summary>
    /// Until the server names the machines, a cover with the waiting sign stands over the lobby and takes its taps; the
    /// machines come in behind it and it goes.
    /// </summary>
    [Fact]
    public void TheLobbyWaitsForItsMachinesUnderACover() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            using var hold = game.HoldReplies("getNewCharacterInfo");
            game.Tap("MenuSummon");
            game.WaitForScene(SceneNames.RandomCharacter);
            var lobby = game.WaitFor<RandomCharacterMgrNew>();
            game.WaitUntil(() => hold.Waiting == 1);
            game.Wait(1);
            Assert.True(lobby.bannerPopup.ActiveInHierarchy);
            Assert.False(lobby.isReceiveEventInfo);
            Assert.False(game.CanTap("BtnOdds"));
            game.Screenshot("summon-lobby-waiting");
            // One waiting sign, the shared one, with its words under it, and the cover's cross well above them.
            var sign = Assert.Single(
                SceneObject.FindAll<Sprite>(),
                sign => sign.SpriteName == "spinner" && Inspection.IsShown(sign)
            );
            Assert.True(NetworkIndicator.IsShown);
            var space = CommonTools.UiCamera!.Transform;
            var closer = lobby.bannerPopup.Transform.Find("Corner/CloseButton")!;
            var cross = WidgetBounds.Relative(space, closer);
            Assert.True(
                cross.Min.Y > WidgetBounds.Relative(space, sign.Transform).Max.Y,
                $"the cross at {cross.Center} stands over the waiting sign"
            );
            Assert.True(Journey.IsWhollyOnScreen(closer.Owner), $"the cross at {cross.Center} runs off the screen");

            hold.Release();
            game.WaitUntil(() => lobby.isReceiveEventInfo);
            Assert.False(lobby.bannerPopup.ActiveInHierarchy);
            game.Wait(1);
            Assert.True(game.CanTap("BtnOdds"));
        });

    [Fact]
    public void TheStoneMachineShowsItsOddsAndPoolAndSummonsTen() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            var lobby = OpenLobby(game);
            // The banners turn in a ring, so their strip shows no bar.
            Assert.False(lobby.imageBanners.Get<ScrollView>()!.horizontalScrollBar!.Owner.ActiveInHierarchy);
            TurnToTheStoneMachine(game, lobby);
            game.Screenshot("summon-lobby-stone");

            game.Tap("BtnOdds");
            var odds = game.WaitFor<RandomChancePopup>();
            game.Wait(0.5f);
            // The stone machine's section is in view, with the list's foot at the window's, not above it.
            Assert.Equal(0, Inspection.ScrolledPastEnd(odds._draggablePanel), 1f);
            game.Screenshot("summon-odds");
            EveryGradeRowShowsItsFigures(odds.Owner);
            game.Tap(
                odds.GetAllInChildren<Transform>().Single(row => row.Owner.Name == "NormalNormal").Find("List")!.Owner
            );
            var list = game.WaitFor<RandomChanceCharacterPopup>();
            game.Wait(0.6f);
            game.Screenshot("summon-odds-list");
            // The list stands over the odds, whose ribbon, title and close button it hides.
            Covering.AssertBare(odds);
            // Its frame ended across the dimmed "Common" row behind it, half of which showed under its foot.
            Assert.Empty(OddsRowsCutByList(odds, list));
            // Its own window at rest shows whole rows, clear of the faded bands at its ends.
            var rows = list._grid.Owner.GetAllInChildren<RandomChanceCharacterItem>().Select(row => row._bg);
            Assert.All(
                Inspection.RowsCut(list._grid.Owner.GetInParents<Panel>()!, rows, fade: 8),
                cut => Assert.Equal(0, cut, 1f)
            );
            // The type's words end in a space after their dash, so the grade follows them with no gap of the row's:
            // the row's gap after that space stood the grade some 23 units past the dash, against 7 before it.
            Assert.EndsWith(" - ", list._typeLabel.Text);
            var grade = list._gradeInfoList.Single(item => item.ActiveSelf).Get<Label>()!;
            var heading = list._typeLabel.Transform.Parent!;
            var (typeEnd, gradeStart) = (
                WidgetBounds.Relative(heading, list._typeLabel.Transform).Max.X,
                WidgetBounds.Relative(heading, grade.Transform).Center.X - grade.PrintedSize.X / 2
            );
            Assert.True(
                MathF.Abs(gradeStart - typeEnd) <= 1,
                $"{gradeStart - typeEnd:F0} between the type's last space and the grade"
            );
            game.Tap(list.GetAllInChildren<Transform>().Last(part => part.Owner.Name == "CloseButton").Owner);
            game.Tap(odds.GetAllInChildren<Transform>().Last(part => part.Owner.Name == "CloseButton").Owner);

            game.Tap("BtnPool");
            var pool = game.WaitFor<GachaListPopup>();
            game.WaitUntil(() => pool.dictResult.Count > 0);
            Assert.DoesNotContain(
                pool.GetFilteredCharacterList(CharacterClass.All, 0, 0),
                id => GameDB.instance.GetCharacterInfo(id)!.get_grade is not (0 or 3 or 22)
            );
            game.Wait(0.6f);
            game.Screenshot("summon-pool");
            Frames.TitledUnderTheTopBar(pool, Localization.Localize("RANDOMCHARMGR_GACHA_LIST_BTN"));
            game.Tap(pool.GetAllInChildren<Transform>().Last(part => part.Owner.Name == "CloseButton").Owner);

            var heroes = UserDB.instance.userOwnedCharacterCount;
            var owned = UserDB.instance.GetAllUserOwnedCharacters().Select(unit => unit.characterID).ToHashSet();
            game.Tap(lobby.machineUI.buttonMulti);
            // The question shows what the ten summons cost in stones, and how many the player holds.
            var ask = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            var price = 10 * GameDB.instance.GetBalanceSettingValue("randomcharacter_summonstone_1");
            Assert.Equal(
                ($"{price:n0}", CommonTools.CostString(UserDB.instance.stone), "SummonStone"),
                (
                    Part<Label>(ask.costPanel!, "CostLabel").Text,
                    Part<Label>(ask.ownPanel!, "OwnLabel").Text,
                    Part<Sprite>(ask.costPanel!, "CostIcon").SpriteName
                )
            );
            game.Screenshot("summon-stone-ask");
            var grid = AnswerAndSkipToTen(game, "summon-stone-ten");
            // NEW is for a hero never had before: not one already owned, nor the second of a kind in the grid.
            var ids = grid.childs.Select(card => UserDB.instance.GetUserOwnedCharacter(card.characterSrl)!.characterID);
            Assert.Equal(
                ids.Select((id, index) => !owned.Contains(id) && !ids.Take(index).Contains(id)),
                grid.childs.Select(card => card.isNew)
            );
            Assert.Equal((0, heroes + 10), (UserDB.instance.stone, UserDB.instance.userOwnedCharacterCount));
            game.Tap(grid.closeBtn);
            game.WaitForScene(SceneNames.RandomCharacter);
            lobby = game.WaitFor<RandomCharacterMgrNew>();
            game.WaitUntil(() => lobby.isReceiveEventInfo);
            Assert.Equal(RandomCharacterMachineType.Summon, lobby.currentMachine!.machineType);
        });

    [Fact]
    public void ShortPaymentsAFullRosterAndARefusalEachSayWhyAndCostNothing() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.Player.Wallet.Spend(Currency.Crystal, account.Player.Wallet[Currency.Crystal]);
                account.Player.State<SummonState>().CrystalFreeAt = account.Context.Now.AddHours(3);
            });
            var lobby = OpenLobby(game);
            var (crystals, stones) = (UserDB.instance.crystal, UserDB.instance.stone);

            game.Tap(lobby.machineUI.buttonMulti);
            game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("summon-short-crystals");
            game.Back();

            lobby.GotoPageByMachineID(0);
            UserDB.instance.stone = 5;
            game.Tap(lobby.machineUI.buttonSingle);
            game.Answer("MAGICCIRCLESLOT_STONE");
            UserDB.instance.stone = stones;

            var room = UserDB.instance.characterSlotCount;
            UserDB.instance.characterSlotCount = UserDB.instance.userOwnedCharacterCount;
            game.Tap(lobby.machineUI.buttonSingle);
            game.WaitFor<UIPopup>();
            // Past the box's entrance, as the notices beside it are: taken at once, the box was half faded in.
            game.Wait(0.5f);
            game.Screenshot("summon-roster-full");
            game.Back();
            UserDB.instance.characterSlotCount = room;

            // The client believes it has a ten-summon ticket; it needs room for ten, and then the server has none and refuses.
            UserDB.instance.SetItemCount(RandomCharacterMachine.TenTicketId, 1);
            lobby.GotoPageByMachineID(1);
            lobby.machineUI.ResetButtons();
            Assert.Equal(SummonButton.ButtonType.CrystalTicket10, lobby.machineUI.buttonMulti.buttonType);
            UserDB.instance.characterSlotCount = UserDB.instance.userOwnedCharacterCount + 9;
            game.Tap(lobby.machineUI.buttonMulti);
            game.WaitFor<UIPopup>();
            var confirm = Localization.Localize("RANDOMCHARMGR_GACHA_CHECK");
            Assert.DoesNotContain(
                SceneObject.FindAll<UIPopup>(),
                box => box.mainText.Contains(confirm, StringComparison.Ordinal)
            );
            game.Back();
            UserDB.instance.characterSlotCount = room;
            game.Tap(lobby.machineUI.buttonMulti);
            game.Answer("RANDOMCHARMGR_GACHA_CHECK");
            game.WaitFor<UIPopup>();
            game.WaitForTapSparkles();
            game.Screenshot("summon-refused");
            Assert.True(QuestManager.instance.ShowsClearMessages);
            Assert.Equal((crystals, stones), (UserDB.instance.crystal, UserDB.instance.stone));
        });

    /// <summary>
    /// Bought without room for its heroes, the chosen summon was paid for in the store and then refused by the server:
    /// the hero list's room is asked for first, as a summon button asks.
    /// </summary>
    [Fact]
    public void TheChosenSummonWantsRoomForItsHeroesBeforeThePayment() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
                account.ClearStagesThrough(GameDB.instance.GetBalanceSettingValue("choice_gacha_open_region"))
            );
            game.WaitForLobby();
            var lobby = SummonSteps.OpenChosenSummon(game);
            game.Tap(lobby.machineUI.buttonMulti);
            var offer = SummonSteps.RevealOffer(game);
            // Room for five of the ten heroes offered.
            UserDB.instance.characterSlotCount = UserDB.instance.userOwnedCharacterCount + 5;
            game.Tap(offer.choiceGachaResultButton.Transform.Find("BtnConfirm")!.Owner);
            game.WaitForText(Localization.Localize("HELPERCLASS_MSG18"));
            game.Wait(0.5f);
            game.Screenshot("summon-chosen-no-room");
            Assert.DoesNotContain(Localization.Localize("SELECTION_GACHA_POPUP_DESC_2"), game.Texts());
            Assert.Empty(StoreSteps.Phone.Unfinished);
            game.OnServer(account => Assert.Equal(default, account.Player.State<ChosenSummon>().Purchased));
        });

    [Fact]
    public void TheChosenSummonIsRecalledThenBoughtAndItsHeroesAreInTheHeroList() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(GameDB.instance.GetBalanceSettingValue("choice_gacha_open_region"));
                account.Player.Wallet.Add(Currency.Crystal, 1000);
            });
            game.WaitForLobby();
            var lobby = SummonSteps.OpenChosenSummon(game);
            Assert.Equal(RandomCharacterMgrNew.SceneMode.ChoiceCharacter, lobby.sceneMode);
            Assert.Equal(RandomCharacterMachineType.Choice, Assert.Single(lobby.listMachines).machineType);
            game.Wait(1);
            game.Screenshot("summon-chosen-lobby");
            // "Free recalls" stood at the counter pill's left end and "3/3" in the middle of a box as wide as any
            // count, 50 units empty at the pill's right end.
            var counter = lobby.machineUI.goChoiceInfo.Transform;
            Assert.InRange(Inspection.RunOffPillMiddle(counter), -2, 2);
            var pill = WidgetBounds.Relative(counter, counter.Find("Background")!);
            var words = WidgetBounds.Relative(counter, [.. counter.Owner.GetAllInChildren<Label>()]);
            Assert.InRange(pill.Size.X - words.Size.X, 20, 36);
            // Its one button stood right of the middle, beside the empty place of the single summon it hides.
            Assert.Equal(0, lobby.machineUI.buttonMulti.Transform.LocalPosition.X);

            // The chosen summon's odds are counted over the heroes it offers, which the server names.
            TapTheOddsTwiceWhileTheyAreAsked(game);
            game.WaitFor<SelectiveSummonChancePopup>();
            game.Wait(0.6f);
            var odds = Assert.Single(SceneObject.FindAll<SelectiveSummonChancePopup>());
            game.Screenshot("summon-chosen-odds");
            AssertTheSparksTwinkleBehindTheWords(odds._particle, odds._draggablePanel.Owner);
            EveryGradeRowShowsItsFigures(odds.Owner);
            game.Tap(odds.GetAllInChildren<Transform>().Last(part => part.Owner.Name == "CloseButton").Owner);

            game.Tap(lobby.machineUI.buttonMulti);
            var offer = SummonSteps.RevealOffer(game);
            var first = UserDB.instance.selectiveSummonInfo.characterList.ToList();
            Assert.Equal(10, first.Count);
            game.Screenshot("summon-chosen-offer");
            SummonSteps.GradeMarksStandClearOfTheRowAbove(offer);
            NamesReadWholeAndApart(offer);
            // The price, set after layout, kept a fixed room whose empty end pushed the words 24 units left.
            TheWordsStandInTheMiddle(offer.choiceGachaResultButton.Transform.Find("BtnConfirm")!);

            game.Tap(offer.choiceGachaResultButton.Transform.Find("BtnRecall")!.Owner);
            game.Answer("SELECTION_GACHA_POPUP_DESC_1");
            offer = SummonSteps.RevealOffer(game);
            Assert.Equal(2, UserDB.instance.selectiveSummonInfo.remainCount);
            Assert.Equal(
                "(2/3)",
                offer.choiceGachaResultButton.Transform.Find("BtnRecall/LabelResummonCount")!.Get<Label>()!.Text
            );

            var heroes = UserDB.instance.userOwnedCharacterCount;
            var bought = UserDB.instance.selectiveSummonInfo.characterList.ToList();
            game.Tap(offer.choiceGachaResultButton.Transform.Find("BtnConfirm")!.Owner);
            game.Answer("SELECTION_GACHA_POPUP_DESC_2");
            game.Answer("CONFIRM_GUEST_IAP");
            game.Tap("SubmitButton");
            game.Answer("PURCHASE_SUCCESS");
            game.WaitForScene(SceneNames.UnitMgrScene);
            game.Wait(1);
            Assert.Equal(heroes + bought.Count, UserDB.instance.userOwnedCharacterCount);
            var owned = UserDB.instance.GetAllUserOwnedCharacters().Select(unit => unit.characterID).ToList();
            Assert.All(bought, id => Assert.Contains(id, owned));
            Assert.Equal(UserDB.SelectiveSummonInfo.Status.Completed, UserDB.instance.selectiveSummonInfo.status);
            game.Screenshot("summon-chosen-bought");
        });

    /// <summary>
    /// Each name reads at full size where the names beside it leave room, and keeps a clear gap from them: "Dame
    /// Bastion" stood smaller than the names about it.
    /// </summary>
    private static void NamesReadWholeAndApart(MultiCharacterResultUI offer)
    {
        var space = offer.Transform;
        foreach (var row in (Grid[])[offer.row0, offer.row1])
        {
            var names = row
                .Owner.GetAllInChildren<HeroRarityName>()
                .Select(name => name.Get<Label>()!)
                .OrderBy(name => name.Transform.Position.X)
                .ToList();
            foreach (var name in names)
                Assert.True(name.Shrink == 1, $"\"{name.Text}\" drawn at {name.Shrink:0.00} of its size");
            foreach (var (left, right) in names.Zip(names.Skip(1)))
            {
                var gap = WidgetBounds.Relative(space, [right]).Min.X - WidgetBounds.Relative(space, [left]).Max.X;
                Assert.True(gap >= 20, $"\"{left.Text}\" and \"{right.Text}\" stand {gap:0} apart");
            }
        }
    }

    private static void TheWordsStandInTheMiddle(Transform button)
    {
        var (words, price) = (button.Find("LabelConfirm")!.Get<Label>()!, button.Find("LabelPrice")!.Get<Label>()!);
        Assert.NotEqual("", price.Text);
        var left = words.Transform.LocalPosition.X - words.PrintedSize.X * words.Pivot.Share().X;
        var right = price.Transform.LocalPosition.X + price.PrintedSize.X * (1 - price.Pivot.Share().X);
        var row = words.Transform.Parent!;
        var middle = button.InverseTransformPoint(row.TransformPoint(new Vector3((left + right) / 2, 0, 0)));
        Assert.InRange(middle.X, -3f, 3f);
    }
}
