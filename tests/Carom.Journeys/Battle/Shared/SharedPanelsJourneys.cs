using System.Globalization;
using Carom.Journeys.Modes;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys.Battle;

/// <summary>
/// The shared battle's panels with two and three players: an open room fills with made-up players, whose turns this
/// client commands, and the total of a launch stands clear of the heroes at both window sizes.
/// </summary>
public sealed class SharedPanelsJourneys
{
    /// <summary>How far the two outlines of the HUD's dark plates reach in from their edge.</summary>
    private const float PlateRim = 4;

    // The hurry zoomed the caption and the count about their middles, into each other: "Starts i3".
    [Fact]
    public void TheReadyCountdownInAHurryKeepsItsWordsApartFromItsCount() =>
        Journey.Run(static game =>
        {
            // On its own plate under the ready button: built alone in the lobby it stood over a hero's grade star.
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            Rooms.OpenWithMadeUpPlayer(game);
            game.Tap("StartButton");
            game.WaitForThreads(() => BattleController.instance != null && game.CanTap("ReadyComplete"), 400);
            var countdown = SceneObject.FindFirst<ReadyBtnMulti>()!;
            game.WaitUntil(() => countdown.bHurryEffect);
            foreach (var zoom in (TweenScale[])[countdown.tweenTime, countdown.tweenRemainTime])
            {
                zoom.Enabled = false;
                zoom.Sample(1, isFinished: true);
            }
            // A frame at rest after the zoom, which the words check would otherwise take for words on the move.
            game.Step();
            var space = countdown.Transform.Parent!;
            var (words, count, plate) = (
                WidgetBounds.Relative(space, countdown.labelTime.Transform),
                WidgetBounds.Relative(space, countdown.labelRemainTime.Transform),
                WidgetBounds.Relative(space, space.Find("CountdownBG")!)
            );
            game.Screenshot("shared-ready-countdown-hurry");
            Assert.True(Inspection.Apart(words, count), $"the words {words} run into the count {count}");
            // Grown from their outer ends, the words lay across the plate's outlines at its left edge.
            foreach (var (what, box) in (ReadOnlySpan<(string, Bounds)>)[("words", words), ("count", count)])
                Assert.True(
                    box.Min.X >= plate.Min.X + PlateRim && box.Max.X <= plate.Max.X - PlateRim,
                    $"the grown {what} {box} reach the rim of the plate {plate}"
                );
        });

    // Grown to its full size, the timer's banner for a change of commander stood wholly on the turn's sash, which
    // sweeps across at the same moment.
    [Fact]
    public void TheCommandersBannerStandsClearOfTheTurnsSashAndTheClock() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            Rooms.FightWithMadeUpPlayer(game);
            var timer = BattleController.instance.battleUIManager.timeout!.Transform;
            var banner = timer.Find("Banner")!;
            game.WaitForThreads(() => banner.Find("Front")!.Owner.ActiveInHierarchy, 120);
            // The plate's and the words' growth is over; the sash lingers in the middle.
            game.Wait(0.3f);
            var sash = BattleController.instance.spriteTurnStartUI.Transform;
            Assert.True(sash.Owner.ActiveInHierarchy, "no sash came with the first command");
            var space = sash.Parent!;
            var band = WidgetBounds.Relative(space, banner.Find("Back")!);
            game.Screenshot("shared-turn-banners");
            foreach (var part in (Transform[])[.. sash.Where(part => part.Owner.ActiveSelf), timer.Find("PlayerTurn")!])
            {
                var box = WidgetBounds.Relative(space, part);
                Assert.True(Inspection.Apart(band, box), $"the banner {band} over {part.Owner.Name} {box}");
            }
            // The clock moves lower over a boss's bar; the banner keeps its place.
            BattleController.instance.battleUIManager.timeout!.ChangePosition();
            var (lower, dock) = (
                WidgetBounds.Relative(space, banner.Find("Back")!),
                WidgetBounds.Relative(space, BattleController.instance.battleUIManager.dock.Transform)
            );
            Assert.True(Inspection.Apart(lower, dock), $"the banner {lower} over the dock {dock}");
        });

    // A unit resting against the top wall can hang its arrow under the turn clock's lower edge, its bar just in view
    // below: the clock stood solid over the arrow.
    [Fact]
    public void TheTurnClockLetsAnArrowUnderItShowThrough() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            game.FightWithMadeUpPlayerUntilOurCommand();
            game.WaitForTheTurnsBanners();
            var battle = BattleController.instance;
            var clock = battle.battleUIManager.timeout!;
            var unit = battle.blueTeam.characters.Values.First(unit =>
                unit.actionableMark.OrNull() is { ActiveInHierarchy: true }
            );
            var arrow = unit.actionableMark!.Transform.Find("Sprite")!.Get<Sprite>()!;
            var eye = Camera.ForLayer(arrow.Owner.Layer)!;
            var face = ScreenArea(clock.Transform.Find("PlayerTurn/Plate")!.Get<Sprite>()!, CommonTools.UiCamera!);
            // The arrow's middle to the clock's lower edge, under the clock's middle.
            var (seen, middle) = (ScreenArea(arrow, eye), eye.WorldToScreen(unit.centerPos));
            var goal = middle + new Vector3(face.Center.X - seen.Center.X, face.Min.Y - seen.Center.Y, 0);
            unit.MovePosition(eye.ScreenToWorld(goal with { Z = middle.Z }).asVec2());
            game.Wait(0.6f);
            var (under, bar) = (ScreenArea(arrow, eye), unit.actorHUD!.BarOnScreen()!.Value);
            Assert.True(under.Overlaps(face) && bar.Max.Y < face.Min.Y, $"the arrow {under} and bar {bar} by {face}");
            game.Screenshot("shared-arrow-under-turn-clock");
            var alpha = clock.Owner.Get<Panel>()!.Alpha;
            Assert.True(
                alpha <= SeeThroughOverBars.SeeThroughAlpha + 0.01f,
                $"the clock at alpha {alpha:0.00} over the arrow"
            );
        });

    // A player's panel lies over the field's foot, where a hero low on the field keeps its bar: the panel's plate and
    // name tag stood solid over the bar, and under a card that let it through, the plate behind the card still hid it.
    [Fact]
    public void APlayersPanelLetsABarUnderItShowThrough() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            game.FightWithMadeUpPlayerUntilOurCommand();
            game.WaitForTheTurnsBanners();
            var battle = BattleController.instance;
            var panel = ((MultiDock)battle.battleUIManager.dock).Userinfo.First(panel => panel.Owner.ActiveInHierarchy);
            var card = panel.dockIconArray.First(icon => icon.OrNull() is { Owner.ActiveInHierarchy: true });
            var unit = battle.blueTeam.characters.Values.First(unit => unit.actorHUD.OrNull()?.BarOnScreen() != null);
            var eye = Camera.ForLayer(unit.actorHUD!.Owner.Layer)!;
            var face = card.Transform.Find("BG")!.Get<Sprite>()!;
            foreach (
                var (place, faint) in ((Widget Place, Widget[] Faint)[])
                    [(panel.nameTagBG, [panel.nameTagBG, panel.plate]), (face, [face, panel.plate])]
            )
            {
                var goal = PanelsOverBarsJourneys.ScreenArea(place.Owner).Center;
                var (bar, middle) = (unit.actorHUD!.BarOnScreen()!.Value, eye.WorldToScreen(unit.centerPos));
                var to = middle + new Vector3(goal.X - bar.Center.X, goal.Y - bar.Center.Y, 0);
                unit.MovePosition(eye.ScreenToWorld(to with { Z = middle.Z }).asVec2());
                game.Wait(0.6f);
                bar = unit.actorHUD!.BarOnScreen()!.Value;
                Assert.True(bar.Contains(goal), $"the bar {bar} is not under {place.Owner.Name} at {goal}");
                game.Screenshot($"shared-bar-under-player-{place.Owner.Name}");
                foreach (var part in faint)
                {
                    float seen = FieldWordsJourneys.SeenAlpha(part) / part.Alpha;
                    Assert.True(
                        seen <= SeeThroughOverBars.SeeThroughAlpha + 0.01f,
                        $"{part.Owner.Name} at {seen:0.00} of its look over the bar under {place.Owner.Name}"
                    );
                }
            }
        });

    // Under a leader's bar the clock stood a good way lower than the bar's foot, down over the bars of the units at the
    // field's top: a tower's lay half under it. It stands close under the bar, clear of it and of the top row's panels.
    [Fact]
    public void TheTurnClockStandsCloseUnderTheLeadersBar() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            game.FightWithMadeUpPlayerUntilOurCommand();
            game.WaitForTheTurnsBanners();
            var battle = BattleController.instance;
            battle.bossHp.Init(battle.redTeam.characters.Values.First());
            game.Wait(1);
            Assert.True(battle.isActiveBossHP, "the leader's bar stays hidden");
            var clock = battle.battleUIManager.timeout!;
            var plate = clock.Transform.Find("PlayerTurn/Plate")!;
            var face = PanelsOverBarsJourneys.ScreenArea(plate.Owner);
            game.Screenshot("shared-clock-under-boss-bar");
            // In the screen's own units.
            var space = clock.Transform.Parent!;
            var (foot, top) = (
                WidgetBounds.Relative(space, battle.bossHp.Transform).Min.Y,
                WidgetBounds.Relative(space, plate).Max.Y
            );
            Assert.True(
                foot - top is >= 0 and <= Theme.Gap,
                $"{foot - top:0} units between the leader's bar and the clock"
            );
            foreach (var name in (ReadOnlySpan<string>)["OpenChatting", "TurnBG", "EtcScorePanel", "DropBoxUI"])
            {
                if (SceneObject.Find(name) is not { ActiveInHierarchy: true } panel)
                    continue;
                var area = PanelsOverBarsJourneys.ScreenArea(panel);
                Assert.False(area.Overlaps(face), $"the clock {face} over {name} {area}");
            }
        });

    // The notice of a capture stands under the turn clock in a shared battle, between the corners' panels; widened for
    // the longest names, it must still leave them all in view.
    [Fact]
    public void TheNoticesOfCapturesStandClearOfTheSharedBattlesPanels() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            game.FightWithMadeUpPlayerUntilOurCommand();
            game.WaitForTheTurnsBanners();
            var battle = BattleController.instance;
            // Warlord Snagtooth has the longest name of the character table, in English and in Korean.
            const int warlord = 21020;
            var (foe, hero) = (battle.redTeam.characters.Values.First(), battle.blueTeam.characters.Values.First());
            (foe.characterId, foe.characterName) = (warlord, GameDB.instance.GetCharacterInfo(warlord)!.name);
            ShowAndCheck(game, foe, hero, "shared-capture-notices");
            // Under a leader's bar the clock moves lower, beside the bar, and the notices start lower too.
            foreach (var notice in SceneObject.FindAll<MapObjectKillerNotice>())
                notice.Owner.Destroy();
            battle.killerNoticeList.Clear();
            battle.bossHp.Init(foe);
            Assert.True(battle.isActiveBossHP, "the leader's bar stays hidden");
            ShowAndCheck(game, foe, hero, "shared-capture-notices-boss");
        });

    private static void ShowAndCheck(Journey game, Character foe, Character hero, string picture)
    {
        MapObjectKillerNotice.Show(foe, "TOWER_KILLER_NOTICE2");
        MapObjectKillerNotice.Show(hero, "TOTEM_KILLER_NOTICE");
        game.Wait(0.5f);
        game.Screenshot(picture);
        var space = CommonTools.UiCamera!.Transform;
        var notices = SceneObject
            .FindAll<MapObjectKillerNotice>()
            .Select(notice => WidgetBounds.Relative(space, notice.Transform.Find("Contents")!))
            .ToList();
        Assert.Equal(2, notices.Count);
        var covered =
            from widget in BattleController.instance.battleUIManager.playUI.GetAllInChildren<Widget>()
            where widget.Owner.ActiveInHierarchy && widget.Alpha > 0
            let box = WidgetBounds.Relative(space, [widget])
            where box.Size.X > 0 && box.Size.Y > 0
            from notice in notices
            where !Inspection.Apart(notice, box)
            select $"{widget.Transform.Path} {box} under a notice {notice}";
        Assert.Empty(covered);
    }

    private static Rect ScreenArea(Widget widget, Camera eye)
    {
        var area = widget.LocalRect;
        return Rect.Around(
            eye.WorldToScreen(widget.Transform.TransformPoint(new Vector3(area.Min, 0))).XY(),
            eye.WorldToScreen(widget.Transform.TransformPoint(new Vector3(area.Max, 0))).XY()
        );
    }

    // A later round's banner pops up in the middle while the battle goes on, so that a command's banner for a change of
    // commander can grow under it at the same moment: its foot met the banner's top by 5 units at the pop's fullest.
    [Fact]
    public void TheRoundsBannerStandsClearOfTheCommandersBanner() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            Rooms.FightWithMadeUpPlayer(game);
            var battle = BattleController.instance;
            var banner = battle.battleUIManager.timeout!.Transform.Find("Banner")!;
            game.WaitForThreads(() => banner.Find("Front")!.Owner.ActiveInHierarchy, 120);
            // A change of commander within a turn brings no sash: this first command's sash goes, or the picture shows
            // the round's banner under a sash that a battle never shows with it.
            battle.DismissBanner();
            battle.StartRoutine(battle.ShowRoundStartSprite());
            var (round, space, fade) = (
                battle.roundRoot.Transform,
                battle.spriteTurnStartUI.Transform.Parent!,
                banner.Owner.Get<Panel>()!
            );
            var (frames, shot) = (0, false);
            for (; round.Owner.ActiveInHierarchy && fade.Alpha > 0; game.Step(), frames++)
            {
                var (words, band) = (
                    WidgetBounds.Relative(space, round),
                    WidgetBounds.Relative(space, banner.Find("Back")!)
                );
                Assert.True(Inspection.Apart(words, band), $"the round's banner {words} over the commander's {band}");
                if (shot || round.Owner.GetAll<Tween>().Any(tween => tween.Enabled))
                    continue;
                Assert.False(
                    battle.spriteTurnStartUI.ActiveInHierarchy,
                    "the turn's sash stood with the round's banner"
                );
                game.Screenshot("shared-round-and-commander-banners");
                shot = true;
            }
            Assert.True(frames > 0, "the commander's banner had faded before the round's came");
        });

    // Open, the emotions' row lay across the "drag up" hints of full gauges, which stand over the name tags, the acting
    // player's lifted panel's highest.
    [Fact]
    public void TheOpenEmotionsRowStandsClearOfTheDragHintsOverTheNameTags() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rooms.Unlocked(account => account.FillAp()));
            game.FightWithMadeUpPlayerUntilOurCommand();
            game.WaitForTheTurnsBanners();
            var dock = BattleController.instance.battleUIManager.dock;
            var hints = dock
                .dockIconArray.Select(icon => icon.Transform.Find("Scalable/Ultimate/GaugeFullArrowEffectPanel")!)
                .ToList();
            game.Tap("ChatEmotionButton");
            game.Step(40);
            hints.ForEach(hint => hint.Owner.SetActive(true));
            game.Step();
            var space = CommonTools.UiCamera!.Transform;
            var strip = WidgetBounds.Relative(
                space,
                SceneObject.FindFirst<MultiChatEmotion>()!.goList.Transform.Find("Strip")!
            );
            game.Screenshot("shared-emotions-open-over-hints");
            foreach (var hint in hints)
            {
                Assert.True(hint.Owner.ActiveInHierarchy, $"{hint.Path} stays hidden");
                float top = WidgetBounds.Relative(space, hint).Max.Y + DockIcon.DragHintHop;
                Assert.True(strip.Min.Y >= top, $"the row from {strip.Min.Y} covers a drag hint up to {top}");
            }
        });

    // A full gauge's "drag up" hint lay under the name tag, which hid all but the tips of its chevrons.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void AFullGaugesDragHintStandsClearOfTheNameTagAndTheActingArrow(int share) =>
        Journey.Run(
            share,
            static (game, share) =>
            {
                game.LogIn();
                game.WaitForLobby();
                var view = new UserInfoBE();
                var icons = new DockIcon[share];
                var root = CommonTools.PopupParent()!.Transform;
                var panel = UserInfoBE.Layout("Panel", view, icons, 0, share, root).Build();
                panel.Transform.SetParent(root, keepWorldPlace: false);
                view.playerTopObj.SetActive(true);
                var hints = icons
                    .Select(icon => icon.Transform.Find("Scalable/Ultimate/GaugeFullArrowEffectPanel")!)
                    .ToList();
                hints.ForEach(hint => hint.Owner.SetActive(true));
                game.Step();
                var space = panel.Transform;
                var (tag, arrow) = (
                    WidgetBounds.Relative(space, view.nameTagBG.Transform),
                    WidgetBounds.Relative(space, view.playerTopObj.Transform)
                );
                foreach (var hint in hints)
                {
                    var box = WidgetBounds.Relative(space, hint);
                    var hopped = new Bounds(box.Center + Vector3.UnitY * DockIcon.DragHintHop, box.Size);
                    Assert.True(Inspection.Apart(box, tag), $"the hint {box} under the name tag {tag}");
                    Assert.True(
                        Inspection.Apart(hopped, arrow),
                        $"the hint at its hop {hopped} over the arrow {arrow}"
                    );
                }
            }
        );

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void TheTotalDamageOfALaunchCoversNoHeroWithTwoOrThreePlayers(int players) =>
        Journey.Run(
            players,
            static (game, players) =>
            {
                game.LogIn(Rooms.Unlocked(account => account.FillAp()));
                Rooms
                    .Lobby(game)
                    .ReqCreateRoom(GameMode.AdventMulti, Rooms.Dungeon, Rooms.BaseId, players, 0, Rooms.Title, 0);
                game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect);
                // Made-up players take the free seats of an open room after a while, ready at once.
                game.WaitForThreads(
                    () =>
                        SceneObject.FindAll<MultiCharacterOtherPlayerSlot>().Count(seat => seat.IsOtherStateReady)
                        == players - 1,
                    120
                );
                game.WaitForThreads(() => SceneObject.FindFirst<MultiCharacterSelectScene>()!.btnStart.IsEnabled, 60);
                var room = Rooms.RoomId();
                game.Tap("StartButton");
                game.WaitForThreads(() => BattleController.instance != null && game.CanTap("ReadyComplete"), 400);
                game.Tap("ReadyComplete");
                game.WaitForThreads(() => game.Link.IsLoadingDone, 120);

                // The word for a player who left read danger red on the grey of the tag, as bright as the grey.
                var away = ((MultiDock)BattleController.instance.battleUIManager.dock).Userinfo[1];
                away.OnDisconnect();
                var word = away.goConnect.GetInChildren<Label>()!;
                var contrast = Inspection.Contrast(word.Color, away.nameTagBG.Color);
                Assert.True(contrast >= 4.5f, $"\"{word.Text}\" at a contrast of {contrast:0.##} with its tag");
                // On a two-hero panel the longer words ran past the tag's right end, onto the dark frame.
                var tag = away.nameTagBG.Transform;
                var (printed, face) = (
                    WidgetBounds.Relative(tag.Parent!, word.Transform),
                    WidgetBounds.Relative(tag.Parent!, tag)
                );
                Assert.True(
                    printed.Max.X <= face.Max.X,
                    $"\"{word.Text}\" {printed} past the right end of its tag {face}"
                );
                game.WaitForTheTurnsBanners();
                game.Screenshot($"shared-away-tag-{players}p");
                // It stood centred on the tag, over the slot and the clock of a narrow panel.
                var space = CommonTools.UiCamera!.Transform;
                var sign = WidgetBounds.Relative(space, away.goConnect.Transform);
                foreach (var mark in (Widget[])[away.userSlotTag, away.spritePlayer])
                {
                    var box = WidgetBounds.Relative(space, mark.Transform);
                    Assert.True(Inspection.Apart(sign, box), $"\"{word.Text}\" {sign} over {mark.Owner.Name} {box}");
                }
                // The warning stood a row's full gap before its word, three times the tag's own spacing.
                var (clock, warning, words) = (
                    WidgetBounds.Relative(space, away.spritePlayer.Transform),
                    WidgetBounds.Relative(space, away.goConnect.GetInChildren<Sprite>()!.Transform),
                    WidgetBounds.Relative(space, word.Transform)
                );
                Assert.Equal(warning.Min.X - clock.Max.X, words.Min.X - warning.Max.X, 1);
                away.OnConnect();

                var total = BattleController.instance.totalDamage;
                Assert.Equal(BattleHud.SharedTotalDamage, total.Owner.Name);
                while (!total.Owner.ActiveSelf)
                {
                    Assert.True(game.WaitForCommand(), "The battle ended before a launch did damage.");
                    game.LaunchAtNearestEnemy();
                    game.TryWaitUntil(() => total.Owner.ActiveSelf, 10);
                }
                // Its slide in from the left is over.
                game.Wait(0.3f);
                var name = $"shared-total-damage-{players}p";
                game.Resize(1920, 1080);
                game.Step(3);
                game.Screenshots(name);

                // A made-up player's action, which this client commands, counts down its time like the own ones.
                int? Acting() => game.Server.World.Run(context => context.Hub.Battles.Find(room)?.Current?.ActionSlot);
                while (true)
                {
                    Assert.True(game.WaitForCommand(), "The battle ended before a made-up player acted.");
                    if (Acting() is > 0)
                        break;
                    game.LaunchAtNearestEnemy();
                    game.WaitForThreads(() => !game.HasCommand() || Acting() is > 0, 120);
                }
                var seconds = SceneObject
                    .FindFirst<TurnTimeOut>()!
                    .Owner.GetAllInChildren<Label>()
                    .Single(label => label.Owner.Name == "Seconds");
                game.Wait(1.5f);
                var first = int.Parse(seconds.Text, CultureInfo.InvariantCulture);
                game.Wait(2);
                Assert.InRange(int.Parse(seconds.Text, CultureInfo.InvariantCulture), 1, first - 1);
                game.Screenshot($"shared-made-up-turn-clock-{players}p");
            }
        );
}
