using Carom.Game.Guilds;
using Carom.Server.Labyrinths;
using static Carom.Game.Modes.Labyrinth;

namespace Carom.Journeys;

public sealed class LabyrinthJourneys
{
    private static UserLabyrinthInfo Run => UserDB.instance.labyrinthInfo;

    /// <summary>The room under a caption's line over a reward frame: the frame's dark outline and a little air.</summary>
    private const float RimRoom = 4;

    private static List<int> SelectedButtons(Labyrinth screen) =>
        [
            .. screen
                .dungeonBtnLayout.GetAllInChildren<LabyrinthDungeonBtn>()
                .Where(button => button.isSelected && button.goSelected.ActiveSelf)
                .Select(button => button.dungeonId),
        ];

    private static void BackToLabyrinth(Journey game) =>
        game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.Labyrinth);

    /// <summary>Opens the screen for a player whose last battle cleared the normal chain, so the hard one opens.</summary>
    private static Labyrinth OpenAsTheNormalChainIsCleared(Journey game)
    {
        game.LogIn(account =>
        {
            account.PlaceLabyrinthParty();
            var run = account.Player.State<LabyrinthRun>();
            (run.FirstRewardDungeonId, run.DungeonId, run.Started) = (12, 13, true);
        });
        game.WaitForLobby();
        game.Tap("MenuChallenge");
        game.Wait(0.5f);
        game.Tap("GamemodeBtn/Labyrinth");
        game.WaitForScene(SceneNames.Labyrinth);
        return game.WaitFor<Labyrinth>();
    }

    /// <summary>The party card's captions share a left edge, and the power stands over the countdown's pill.</summary>
    private static void PartyRowsShareColumns(GuildDungeonInfo entry)
    {
        var card = entry.teamPower.Transform.Parent!.Parent!;
        float WordsLeft(Label label) =>
            card.InverseTransformPoint(label.Transform.Position).X - label.PrintedSize.X * label.Pivot.Share().X;
        var captions = card
            .Owner.GetAllInChildren<Label>()
            .Where(label => label.Owner.Name is "PowerCaption" or "ResetCaption")
            .Select(WordsLeft)
            .ToList();
        Assert.Equal(2, captions.Count);
        Assert.Equal(captions[0], captions[1], 1f);
        var pill = WidgetBounds.Relative(card, entry.remainTimeGauge.Transform).Min.X;
        Assert.Equal(pill, WordsLeft(entry.teamPower), 1f);
    }

    /// <summary>A tip's box is its words plus 15 on each side, and the words stand 5 right of its middle.</summary>
    private static void TipsStandInTheirBoxes(LabyrinthHelp help)
    {
        foreach (var tip in help.tooltipList)
        {
            var words = WidgetBounds.Relative(tip.Transform, tip.label.Transform);
            var box = WidgetBounds.Relative(tip.Transform, tip.sprite.Transform);
            var (left, right) = (words.Min.X - box.Min.X, box.Max.X - words.Max.X);
            Assert.True(
                MathF.Abs(left - 20) <= 1 && MathF.Abs(right - 10) <= 1,
                $"{tip.Owner.Name}: words {words.Min.X:0.#} to {words.Max.X:0.#} in a box {box.Min.X:0.#} to {box.Max.X:0.#}"
            );
            // Every tip reads at the size of the others: one shrunk to keep within its lines read smaller.
            Assert.True(tip.label.Shrink == 1, $"{tip.Owner.Name}: its words drawn at {tip.label.Shrink:P0}");
        }
        var space = help.Transform;
        var boxes = help.tooltipList.Select(tip => (tip.Owner.Name, Box: Area(space, tip.sprite.Transform))).ToList();
        foreach (var (name, box) in boxes)
        foreach (var (other, next) in boxes.Where(pair => string.CompareOrdinal(pair.Name, name) > 0))
            Assert.False(box.Overlaps(next), $"{name} {box} overlaps {other} {next}");
    }

    private static Rect Area(Transform space, Transform part)
    {
        var bounds = WidgetBounds.Relative(space, part);
        return Rect.Around(bounds.Min.XY(), bounds.Max.XY());
    }

    /// <summary>
    /// The motes of the gate to play next drifted out of its hall over its name ("실의 끝") and over the first clear's
    /// caption: wherever they drift, they stay between the two.
    /// </summary>
    [Fact]
    public void TheOpenGatesMotesStayClearOfItsNameAndItsCaption() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.PlaceLabyrinthParty());
            var gate = LabyrinthSteps.Item(game.OpenLabyrinth(), 1);
            game.WaitUntil(() => gate.progressEffect.OrNull() is { ActiveInHierarchy: true });
            var words = gate.GetAllInChildren<Label>()
                .Where(label => label.Text.Length > 0 && Inspection.IsShown(label))
                .ToList();
            Assert.Contains(gate.labelStage, words);
            var motes = gate.progressEffect!.GetAllInChildren<ParticleSystem>();
            Assert.NotEmpty(motes);
            List<string> over = [];
            foreach (var system in motes)
            {
                var reach = Reach(system);
                over.AddRange(
                    from label in words
                    where reach.Overlaps(Legibility.InkBox(label))
                    select $"motes reaching {reach} over \"{label.Text}\""
                );
            }
            Assert.True(over.Count == 0, string.Join('\n', over));
        });

    /// <summary>The screen box that a particle system's particles may reach, drifting freely for their whole life.</summary>
    private static Rect Reach(ParticleSystem system)
    {
        var style = system.Style;
        var farthest = style.Radius.Max + style.Speed.Max * style.Lifetime.Max;
        List<Vector2> points = [];
        for (var angle = style.Direction.Min; angle <= style.Direction.Max; angle += 1)
        {
            var way = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
            points.AddRange([way * style.Radius.Min, way * farthest]);
        }
        var edge = style.Area / 2 + new Vector2(style.Size.Max / 2);
        var (low, high) = (points.Aggregate(Vector2.Min) - edge, points.Aggregate(Vector2.Max) + edge);
        var eye = Camera.ForLayer(system.Owner.Layer)!;
        return Rect.Around(
            eye.WorldToScreen(system.Transform.TransformPoint(new Vector3(low, 0))).XY(),
            eye.WorldToScreen(system.Transform.TransformPoint(new Vector3(high, 0))).XY()
        );
    }

    [Fact]
    public void AWinStampsTheGateShowsItsRewardAndTheNextDungeonTakesTheWoundedParty() =>
        Journey.Run(static game =>
        {
            List<long> party = [];
            game.LogIn(account => party = account.PlaceLabyrinthParty());
            var screen = game.OpenLabyrinth();
            Assert.Equal(DungeonState.PROGRESS, LabyrinthSteps.Item(screen, 1).dungeonState);
            Assert.Equal(DungeonState.LOCK, LabyrinthSteps.Item(screen, 2).dungeonState);
            Assert.Equal(12, screen.dungeonItemGrid.Transform.ChildCount);
            game.Screenshot("labyrinth");
            // "First clear" was plain lavender on the open gate's gold. Outlined letters are read against their outline.
            foreach (var dungeon in (int[])[1, 2])
            {
                var firstClear = LabyrinthSteps.Item(screen, dungeon).panel.Transform.Find("TrembleReward/FirstClear")!;
                var words = firstClear.Get<Label>()!;
                var ground =
                    words.EffectStyle == LabelEffect.Outline ? words.EffectColor : game.GroundBehind(firstClear.Owner);
                var contrast = Inspection.Contrast(words.Color, ground);
                Assert.True(contrast >= 4.5f, $"\"First clear\" of dungeon {dungeon} at a contrast of {contrast:0.00}");
                // Its line stands above the reward's frame: lower, the letters' foot lay on the frame's rim.
                var frame = firstClear.Parent!.Find("Frame")!.Get<Sprite>()!;
                var lettersFoot = firstClear.LocalPosition.Y - words.PrintedSize.Y / 2;
                var frameTop = frame.Transform.LocalPosition.Y + frame.Size.Y / 2;
                Assert.True(
                    lettersFoot >= frameTop + RimRoom,
                    $"\"First clear\" of dungeon {dungeon} stands down to {lettersFoot:0.#} on a frame whose top is {frameTop:0.#}"
                );
            }

            game.Tap("HelpButton");
            game.Wait(1);
            Assert.True(screen.help.infoTip.go.ActiveSelf);
            game.Screenshot("labyrinth-help");
            TipsStandInTheirBoxes(screen.help);
            game.Tap("CloseHelpButton");
            Assert.False(screen.help.Owner.ActiveSelf);

            game.Tap(LabyrinthSteps.Item(screen, 2));
            game.Answer("LABYRINTH_DUNGEON_ENTER_LOCK");

            game.Tap(LabyrinthSteps.Item(screen, 1));
            game.WaitForScene(SceneNames.GuildDungeonInfo);
            var entry = game.WaitFor<GuildDungeonInfo>();
            game.Wait(1);
            Assert.IsType<GuildDungeonUiShare.LabyrinthImpl>(entry.dungeonImpl);
            game.Screenshot("labyrinth-entry");
            // A dungeon of fewer enemies or rewards than the row's places shows them in the row's middle.
            Assert.InRange(Inspection.ShownOffMiddle(entry.unitArrangneSlotItem), -2, 2);
            Assert.InRange(Inspection.ShownOffMiddle(entry.rewardList), -2, 2);
            PartyRowsShareColumns(entry);
            game.Tap("StartButton");
            game.WaitFor<GuildDungeonArrangeUnitPanel>();
            game.Wait(0.5f);
            game.Tap("SaveButton");
            game.WaitForReady();
            game.PressStart();
            Assert.IsType<BattleController_Labyrinth>(game.Battle);
            var wounded = game.Heroes.Single(hero => hero.characterSrl == party[0]);
            wounded.hp = wounded.maxHp / 2;
            game.Wait(3);
            game.WinBattle();
            BackToLabyrinth(game);

            screen = game.WaitFor<Labyrinth>();
            game.WaitUntil(() => CommonRewardMsgPanel.instance.OrNull() is { } popup && popup.popupRoot.ActiveSelf, 30);
            game.Wait(0.5f);
            Assert.True(LabyrinthSteps.Item(screen, 1).slotCompleted.ActiveSelf);
            // The message names the dungeon as its gate does.
            var gate = LabyrinthSteps.Item(screen, 1).labelStage.Text;
            Assert.Contains(game.Texts(), text => text != gate && text.Contains(gate, StringComparison.Ordinal));
            game.Screenshot("labyrinth-first-clear");
            CommonRewardMsgPanel.instance!.OnOk();
            screen = game.WaitForLabyrinth();
            Assert.Equal((2, 1), (Run.dungeonId, Run.firstRewardDungeonId));
            Assert.Equal(DungeonState.COMPLETE, LabyrinthSteps.Item(screen, 1).dungeonState);
            Assert.Equal(DungeonState.PROGRESS, LabyrinthSteps.Item(screen, 2).dungeonState);
            Assert.InRange(Run.characters[party[0]].hpPercent, 4900, 5100);
            // A cleared gate's stamp lies across its hall, clear of the reward tiles under it and of the mark above.
            var cleared = LabyrinthSteps.Item(screen, 1);
            var stamp = WidgetBounds.Relative(cleared.Transform, cleared.slotCompleted.Transform);
            var tiles = WidgetBounds.Relative(cleared.Transform, cleared.goItemLayout.Transform);
            var mark = WidgetBounds.Relative(cleared.Transform, cleared.goCenterCompleted.Transform);
            Assert.True(
                stamp.Min.Y >= tiles.Max.Y && stamp.Max.Y <= mark.Min.Y,
                $"the stamp spans {stamp.Min.Y:0} to {stamp.Max.Y:0}, the tiles reach {tiles.Max.Y:0}, the mark starts at {mark.Min.Y:0}"
            );
            game.Screenshot("labyrinth-next");

            game.Tap(LabyrinthSteps.Item(screen, 2));
            game.WaitForScene(SceneNames.GuildDungeonInfo);
            game.WaitFor<GuildDungeonInfo>();
            game.Wait(1);
            game.Tap("StartButton");
            var arrange = game.WaitFor<GuildDungeonArrangeUnitPanel>();
            game.Wait(0.5f);
            game.Screenshot("labyrinth-arrange-wounded");
            // The heroes of the first battle carry the mark of having fought, clear of their cards' marks, crest and
            // check: it lay over the class icon, then over the crest of a rare or better frame.
            var fought = arrange
                .inventoryList.GetAllInChildren<GuildDungeonUnitInvenItem>()
                .Where(cell => cell.joinedMark.ActiveInHierarchy)
                .ToList();
            Assert.NotEmpty(fought);
            var joinedOver = fought
                .SelectMany(cell =>
                    Inspection.MarkOverMarks(
                        cell.unitSlot.unit,
                        cell.joinedMark.Get<Sprite>()!,
                        cell.selectedMark,
                        cell.unitSlot.unit.slotGradeUi.decoTop.OrNull()?.Owner
                    )
                )
                .ToList();
            Assert.True(joinedOver.Count == 0, string.Join("\n", joinedOver));
            game.Tap("SaveButton");
            game.WaitForReady();
            wounded = game.Heroes.Single(hero => hero.characterSrl == party[0]);
            Assert.InRange(wounded.hp, wounded.maxHp * 49 / 100, wounded.maxHp * 51 / 100);
            game.PressStart();
            game.Screenshot("labyrinth-battle-wounded");

            // A second win in a row pays a streak bonus above the dungeon's shards.
            game.Wait(3);
            game.WinBattle();
            var bonus = $"(+1 {Localization.Localize("PVP_CONTINUOUS_REWARD")})";
            game.WaitUntil(() => game.Shows(bonus), 60, what: "the streak bonus");
            game.Wait(1);
            // The shards show with the picture that the dungeon's gate and the gift box give them.
            var shard = SceneObject
                .FindAll<Picture>()
                .Single(art => art.Owner.Name == "Shard" && Inspection.IsShown(art));
            Assert.Equal(GameDB.instance.GetItemInfo((int)ITEMID.ARTIFACT_SHARD)!.icon, shard.Texture.OrNull()?.Name);
            game.Screenshot("labyrinth-streak-bonus");
        });

    [Fact]
    public void ALossLeavesTheEnemiesWoundedAndTheFallenOnesAwayInTheNextAttempt() =>
        Journey.Run(static game =>
        {
            List<long> party = [];
            game.LogIn(account => party = account.PlaceLabyrinthParty());
            game.OpenLabyrinth();
            game.EnterLabyrinthBattle(1);
            var enemies = game.Enemies.OrderBy(enemy => enemy.teamIndex).ToList();
            int count = enemies.Count;
            enemies[0].hp = enemies[0].maxHp * 3 / 10;
            enemies[1].Kill();
            game.Wait(1);
            game.LoseBattle();
            game.Tap("Retreat");
            BackToLabyrinth(game);
            var screen = game.WaitForLabyrinth();
            Assert.Equal(DungeonState.PROGRESS, LabyrinthSteps.Item(screen, 1).dungeonState);
            Assert.Equal(count, Run.enemys[1].Count);
            game.Screenshot("labyrinth-after-defeat");

            // The whole party fell; a fresh hero takes its place.
            long fresh = 0;
            game.OnServer(account => fresh = account.GiveHero(1075, 60).Serial);
            UserDB.instance.AddUserOwnedCharacter(new UserDB.UserOwnedCharacter(fresh, 1075, 0, 0));
            game.EnterLabyrinthBattle(1, place: fresh);
            var again = game.Enemies.OrderBy(enemy => enemy.teamIndex).ToList();
            Assert.Equal(count - 1, again.Count);
            Assert.DoesNotContain(again, enemy => enemy.teamIndex == 1);
            Assert.InRange(again[0].hp, again[0].maxHp * 29 / 100, again[0].maxHp * 31 / 100);
            game.Screenshot("labyrinth-wounded-enemies");

            // The fallen party keeps its slots but not its place in the battle; a second loss is kept as the first.
            Assert.Equal([.. party, fresh, -1, -1], Run.slotCharacters);
            Assert.Equal([fresh], game.Heroes.Select(hero => hero.characterSrl));
            game.LoseBattle();
            game.Tap("Retreat");
            BackToLabyrinth(game);
            game.WaitForLabyrinth();
            Assert.True(Run.characters[fresh].isDead);
        });

    [Fact]
    public void AGiveUpKeepsTheWoundsOfTheBattleAndLeavesTheEnemiesAsTheyWere() =>
        Journey.Run(static game =>
        {
            List<long> party = [];
            game.LogIn(account => party = account.PlaceLabyrinthParty());
            game.OpenLabyrinth();
            game.EnterLabyrinthBattle(1);
            var hurt = game.Heroes.Single(hero => hero.characterSrl == party[1]);
            hurt.hp = hurt.maxHp / 4;
            game.Enemies[0].hp = 1;
            game.Battle.BattleGiveUp();
            game.WaitForScene(SceneNames.Labyrinth, 30);
            game.WaitForLabyrinth();
            Assert.InRange(Run.characters[party[1]].hpPercent, 2400, 2600);
            Assert.False(Run.enemys.ContainsKey(1));
            Assert.Equal(1, Run.dungeonId);
        });

    [Fact]
    public void AHeroTakenOutOfThePartyLeavesItsPlaceEmpty() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.PlaceLabyrinthParty());
            var screen = game.OpenLabyrinth();
            game.Tap(LabyrinthSteps.Item(screen, 1));
            game.WaitForScene(SceneNames.GuildDungeonInfo);
            game.WaitFor<GuildDungeonInfo>();
            game.Wait(1);
            game.Tap("StartButton");
            var panel = game.WaitFor<GuildDungeonArrangeUnitPanel>();
            game.Wait(0.5f);
            var place = panel.slotItems[0];
            game.Tap(place);
            game.Wait(0.5f);
            Assert.True(place.isEmpty);
            // The taken hero's level, legend crest and crystal mark stayed on the empty frame.
            var card = place.unitSlot.unit;
            Widget?[] marks =
            [
                card.slotGradeUi.LevelLabel,
                card.heroRarityIcon.icon,
                card.getCrystalIcon.OrNull()?.Get<Sprite>(),
            ];
            var left = marks
                .OfType<Widget>()
                .Where(mark => mark.Owner.ActiveInHierarchy && Inspection.IsShown(mark))
                .Select(mark => mark.Owner.Name);
            Assert.Empty(left);
            game.WaitForTapSparkles();
            game.Screenshot("labyrinth-arrange-taken-out");
        });

    /// <summary>
    /// The server begins the run afresh at the labyrinth's daily reset: the screen left open past it, with the day's
    /// own reset unused, turns its gates back, where it had kept showing yesterday's run until it was opened anew.
    /// </summary>
    [Fact]
    public void TheScreenLeftOpenPastTheDailyResetTurnsTheGatesBack() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.PlaceLabyrinthParty();
                var run = account.Player.State<LabyrinthRun>();
                (run.DungeonId, run.Started) = (2, true);
            });
            var screen = game.OpenLabyrinth();
            Assert.Equal(DungeonState.PROGRESS, LabyrinthSteps.Item(screen, 2).dungeonState);

            // From noon to the reset at five the next morning.
            game.PassTime(TimeSpan.FromHours(17));
            game.WaitUntil(() => Run.dungeonId == 1, 10, "the reset to be told");
            game.WaitUntil(() => !screen.inputMask.ActiveSelf, 20);
            Assert.Equal(
                (DungeonState.PROGRESS, DungeonState.LOCK, true),
                (
                    LabyrinthSteps.Item(screen, 1).dungeonState,
                    LabyrinthSteps.Item(screen, 2).dungeonState,
                    screen.resetButton.IsEnabled
                )
            );
            game.Wait(1.5f);
            game.Screenshot("labyrinth-after-the-daily-reset");
        });

    /// <summary>
    /// A dungeon's entry left open past the daily reset, when the run starts again at the first dungeon, says so and
    /// leads back to the labyrinth, whose gates are turned back, rather than offer a start the server would refuse.
    /// </summary>
    [Fact]
    public void TheEntryLeftOpenPastTheDailyResetLeadsBackToTheTurnedGates() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.PlaceLabyrinthParty();
                var run = account.Player.State<LabyrinthRun>();
                (run.DungeonId, run.Started) = (2, true);
            });
            var screen = game.OpenLabyrinth();
            game.Tap(LabyrinthSteps.Item(screen, 2));
            game.WaitForScene(SceneNames.GuildDungeonInfo);
            var entry = game.WaitFor<GuildDungeonInfo>();
            game.Wait(1);
            Assert.Equal(2, entry.dungeonImpl.dungeonId);
            game.Tap("StartButton");
            var panel = game.WaitFor<GuildDungeonArrangeUnitPanel>();

            game.PassTime(entry.remainTimeGauge.resetDate - TimeTool.ServerNow + TimeSpan.FromSeconds(5));
            game.WaitUntil(
                () => game.Shows(Localization.Localize("LABYRINTH_DUNGEON_RESET")),
                10,
                "the reset to be told"
            );
            game.Wait(0.5f);
            game.Screenshot("labyrinth-entry-after-the-daily-reset");
            // The party panel open over the entry saves nothing more to the run that is gone.
            Assert.True(panel.isLockedNetwork);
            game.Answer("LABYRINTH_DUNGEON_RESET");
            game.WaitForScene(SceneNames.Labyrinth);
            screen = game.WaitForLabyrinth();
            Assert.Equal(1, Run.dungeonId);
            Assert.Equal(DungeonState.PROGRESS, LabyrinthSteps.Item(screen, 1).dungeonState);
        });

    /// <summary>
    /// With the day's reset used, the countdown runs to the labyrinth's reset time: there the screen left open asks for
    /// the run again and offers the reset anew.
    /// </summary>
    [Fact]
    public void TheUsedResetComesBackWhenTheCountdownEndsWithTheScreenOpen() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.PlaceLabyrinthParty();
                var run = account.Player.State<LabyrinthRun>();
                (run.DungeonId, run.Started, run.ResetsUsed) = (3, true, 1);
            });
            var screen = game.OpenLabyrinth();
            Assert.False(screen.resetButton.IsEnabled);
            Assert.True(screen.timeGauge.Owner.ActiveSelf);

            var left = screen.timeGauge.resetDate - TimeTool.ServerNow;
            game.PassTime(left + TimeSpan.FromSeconds(1));
            game.WaitUntil(() => Run.resetLabyrinth == 0 && Run.dungeonId == 1, 10, "the reset to be told");
            game.WaitUntil(() => !screen.inputMask.ActiveSelf, 20);
            Assert.True(screen.resetButton.IsEnabled);
            Assert.False(screen.timeGauge.Owner.ActiveSelf);
            Assert.Equal(DungeonState.PROGRESS, LabyrinthSteps.Item(screen, 1).dungeonState);
            Assert.Equal(DungeonState.LOCK, LabyrinthSteps.Item(screen, 3).dungeonState);
            game.Wait(1.5f);
            game.Screenshot("labyrinth-reset-back");
        });

    [Fact]
    public void AResetTurnsTheGatesBackOnceADayAndARunWithoutBattlesHasNothingToReset() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => account.PlaceLabyrinthParty());
            var screen = game.OpenLabyrinth();
            game.Tap("ResetButton");
            game.Answer("LABYRINTH_NOTIFY_RESET_NOT_AVAILABLE");

            game.EnterLabyrinthBattle(1);
            game.Wait(3);
            game.WinBattle();
            BackToLabyrinth(game);
            game.WaitUntil(() => CommonRewardMsgPanel.instance.OrNull() is { } popup && popup.popupRoot.ActiveSelf, 30);
            CommonRewardMsgPanel.instance!.OnOk();
            screen = game.WaitForLabyrinth();
            Assert.Equal(DungeonState.PROGRESS, LabyrinthSteps.Item(screen, 2).dungeonState);

            game.Tap("ResetButton");
            game.Answer("LABYRINTH_DUNGEON_RESET_CONFIRM");
            game.WaitUntil(() => screen.inputMask.ActiveSelf);
            game.WaitUntil(() => LabyrinthSteps.Item(screen, 1).bgBlack.Transform.LocalScale.X < 0.9f, 10);
            game.Screenshot("labyrinth-reset-turning");
            game.WaitUntil(() => !screen.inputMask.ActiveSelf, 20);
            game.Wait(1.5f);
            Assert.Equal(1, Run.dungeonId);
            Assert.Equal(DungeonState.PROGRESS, LabyrinthSteps.Item(screen, 1).dungeonState);
            Assert.Equal(DungeonState.LOCK, LabyrinthSteps.Item(screen, 2).dungeonState);
            Assert.False(screen.resetButton.IsEnabled);
            Assert.True(screen.timeGauge.Owner.ActiveSelf);
            game.Screenshot("labyrinth-reset");
            // The tower's countdown is a button, whose caption reads on its face as its other words do.
            var caption = SceneObject
                .FindFirst<InfinityTowerAlram>()!
                .GetAllInChildren<Label>()
                .Single(label => label.Owner.Name == "Caption");
            var ground =
                caption.EffectStyle == LabelEffect.Outline ? caption.EffectColor : game.GroundBehind(caption.Owner);
            var contrast = Inspection.Contrast(caption.Color, ground);
            Assert.True(contrast >= 4.5f, $"the tower countdown's caption at a contrast of {contrast:0.00}");
        });

    [Fact]
    public void TheHardChainOpensOnceTheNormalOneIsClearedAndTheDifficultySwitches() =>
        Journey.Run(static game =>
        {
            var screen = OpenAsTheNormalChainIsCleared(game);
            game.WaitUntil(() => screen._hardOpenPanel.ActiveSelf, 20);
            game.Wait(1);
            game.Screenshot("labyrinth-hard-open");
            screen = game.WaitForLabyrinth();
            Assert.All(
                Enumerable.Range(1, 12),
                id => Assert.Equal(DungeonState.COMPLETE, LabyrinthSteps.Item(screen, id).dungeonState)
            );
            Assert.False(screen._redCover.ActiveSelf);
            // The number under the gate in the middle is marked, as it is wherever the strip stands.
            Assert.Equal([12], SelectedButtons(screen));

            game.Tap("DifficultSelButton");
            game.Wait(0.3f);
            game.WaitForTapSparkles();
            game.Screenshot("labyrinth-difficulty-list");
            game.Tap("HardButton");
            game.WaitUntil(() => !screen.inputMask.ActiveSelf, 20);
            game.Wait(1.5f);
            Assert.True(screen._redCover.ActiveSelf);
            Assert.Equal(DungeonState.PROGRESS, LabyrinthSteps.Item(screen, 101).dungeonState);
            Assert.Equal(LabyrinthDifficultlist.GameDifficult.DIFFICULT_HARD, screen._difficultList.GetDifficult());
            game.Screenshot("labyrinth-hard");

            game.Tap("ExchangeButton");
            game.WaitForScene(SceneNames.LabyrinthExchange);
            game.WaitFor<LabyrinthExchange>();
            game.Wait(1);
            game.Screenshot("labyrinth-exchange-road");
        });

    /// <summary>Closing the shop builds the screen again, and the opening plays once more with its title in place.</summary>
    [Fact]
    public void TheHardChainsTitleStandsInPlaceWhenItsOpeningPlaysAgain() =>
        Journey.Run(static game =>
        {
            var screen = OpenAsTheNormalChainIsCleared(game);
            game.WaitUntil(() => screen._newDifficultyText.ActiveSelf, 20);
            var home = screen._hardOpenText.Transform.LocalPosition.AsVector2();
            screen = game.WaitForLabyrinth();

            game.Tap("MyCrystalPanel/ShopButton");
            game.WaitFor<ItemShopUI>();
            game.Wait(0.5f);
            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);
            game.WaitUntil(() => screen._newDifficultyText.ActiveSelf, 20);
            game.Wait(0.2f);
            game.Screenshot("labyrinth-hard-open-again");
            Assert.Equal(home, screen._hardOpenText.Transform.LocalPosition.AsVector2());
            Assert.Equal(1, screen._hardOpenPanel.Get<Panel>()!.Alpha);
        });
}
