using Carom.Game.Modes;

namespace Carom.Journeys;

public sealed class AncientDungeonJourneys
{
    private const int QuickBattleTicket = 10000;

    /// <summary>The stage whose clear opens the ancient dungeons, in the lobby and on the server.</summary>
    internal const int DungeonsOpen = 2102;

    /// <summary>How far apart, in pixels, figures that start on one line may start: the glyphs' own side bearings.</summary>
    private const float FigureStartsApart = 3;

    /// <summary>The dialog's own padding under its list, and a little.</summary>
    private const float MostRoomUnderTheRows = 60;

    private static UserDB.UserDungeonInfo Progress => UserDB.instance.dungeonInfo;

    private static DungeonButton Gate(int id) =>
        SceneObject.FindAll<DungeonButton>().Single(point => point.Owner.Name == $"Region_{id}");

    internal static void OpenList(Journey game)
    {
        SceneMgr.instance.LoadLevel(SceneNames.DungeonList);
        game.WaitForScene(SceneNames.DungeonList);
        game.Wait(1);
    }

    /// <summary>The walker on the stage's pad keeps under the dungeon's name: his hair rose into its last letters.</summary>
    private static void TheWalkerStandsUnderTheName()
    {
        var screen = SceneObject.FindFirst<DungeonStage>()!.Transform;
        var name = WidgetBounds.Relative(screen, SceneObject.Find("StageTitle")!.Transform);
        var walker = SceneObject.Find("StageList/Walker")!.Get<AnimatedSprite>()!;
        var shown = walker.ShownBounds;
        float head = new[] { shown.Min, shown.Max }
            .Select(corner => screen.InverseTransformPoint(walker.Transform.TransformPoint(corner)).Y)
            .Max();
        Assert.True(head <= name.Min.Y, $"the walker's head at {head:0.#}, the name's foot at {name.Min.Y:0.#}");
    }

    /// <summary>From the list, through the first dungeon's gate to its stage screen.</summary>
    internal static void EnterFirstDungeon(Journey game)
    {
        game.TapAndWait("Region_1");
        game.WaitForScene(SceneNames.DungeonInfo);
        game.Wait(1);
        game.TapAndWait("StartButton");
        game.Answer("DUNGEON_START_CONFIRM");
        game.WaitForScene(SceneNames.DungeonStage);
        game.Wait(1);
        var start = SceneObject.FindAll<ImageButton>().Single(button => button.Owner.Name == "StartDungeon");
        Assert.InRange(Inspection.ContentOffMiddle(start), -2, 2);
    }

    private static void FightStage(Journey game, int stage)
    {
        Assert.Equal((1, stage), (UserDB.instance.selectedDungeonId, UserDB.instance.currentDungeonStage));
        game.OpenLineUp("StartDungeon");
        game.StartFromLineUp();
        game.AutoPlayUntil(() =>
            SceneMgr.CurrentLevelName is SceneNames.DungeonStage or SceneNames.DungeonList
            && SceneObject.FindAll<DungeonDay>().Count > 0
        );
        game.Wait(1);
    }

    [Fact]
    public void ThreeStagesOpenTheNextGateAndAConqueredDungeonIsReplayedByQuickBattle() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(DungeonsOpen);
                account.SetTeam(40, 1013, 1223, 1433, 1633, 1323);
                account.Give(GiftType.ITEM, QuickBattleTicket, 2);
            });
            game.WaitForLobby();
            OpenList(game);
            Assert.Equal(
                [DungeonButton.DungeonState.NOW_PLAYING, DungeonButton.DungeonState.LOCK_NOTOPEN_YET],
                new[] { Gate(1).state, Gate(2).state }
            );
            // Each gate's name stands in the middle of its plate, under the gate, however long it is (a pill pads its
            // right end 4 units more than its left).
            foreach (var gate in SceneObject.FindAll<DungeonButton>())
            {
                var name = gate.Transform.Find("Title/Label")!.Get<Label>()!;
                Assert.InRange(Inspection.WordsOffMiddle(name), -3, 3);
            }
            game.Screenshot("dungeon-list");
            // The month's first-clear prize on each gate is a small slot whose count still reads.
            Assert.All(
                SceneObject.FindAll<DungeonButton>(),
                gate => Assert.Empty(Inspection.WordsSmallerThan(gate.Owner, Theme.SmallestTextSize))
            );

            game.TapAndWait("Region_1");
            game.WaitForScene(SceneNames.DungeonInfo);
            game.Wait(1);
            // The grade asked for is on the player's own scale, where 14 is the lowest: a team as strong as the last
            // stage's enemies has it.
            var info = GameDB.instance.GetDungeonInfo(1)!;
            Assert.Equal(
                CharacterHelper.GetTeamGrade(info.last_stage_ai_power),
                game.WaitForObject("EnemyTeamGrade").GetInChildren<Label>()!.Text
            );
            game.Screenshot("dungeon-info");
            // The panel's enemy cards are drawn smaller than the stage's own: their names, levels and strengths still
            // read, a long name on two lines.
            Assert.Empty(Inspection.WordsSmallerThan(game.WaitForObject("EnemySlotPanel"), Theme.SmallestTextSize));
            // The prize box's shown icons stand under its middle, however few of its three the dungeon names.
            var prizeBox = SceneObject.FindFirst<DungeonRewardBoxButton>()!.Transform;
            Frames.Centre(
                prizeBox.Find("Box")!.Owner,
                [.. prizeBox.Find("RewardPanel")!.Where(icon => icon.Owner.ActiveSelf).Select(icon => icon.Owner)]
            );
            // The three facts stand in the middle of their card, whether or not the free entry shows under them.
            var card = game.WaitForObject("LeftTop_Stage_UnitGrade").Transform;
            var facts = ((string[])["Stages", "Mine", "Enemy"]).SelectMany(fact =>
                card.Find(fact)!.Owner.GetAllInChildren<Widget>()
            );
            Assert.InRange(
                WidgetBounds.Relative(card, facts).Center.Y
                    - WidgetBounds.Relative(card, card.Find("Background")!).Center.Y,
                -4,
                4
            );
            // The three figures beside their names start on one line, in a wide window and in a tablet's.
            foreach (var (width, height) in ((int, int)[])[(1024, 768), (1280, 720)])
            {
                game.Resize(width, height);
                game.Step(3);
                if (width == 1024)
                    game.Screenshot("dungeon-info-tablet");
                var starts = ((string[])["DungeonStageNum", "MyTeamGrade", "EnemyTeamGrade"]).Select(figure =>
                    Secretary.ViewportArea(game.WaitForObject(figure).Transform)!.Value.Min.X * width
                );
                Assert.InRange(starts.Max() - starts.Min(), 0, FigureStartsApart);
            }
            game.ResizeBack();
            game.TapAndWait("DungeonRewardBoxButton");
            SceneObject.FindFirst<DungeonRewardBoxButton>()!.OnRewardBox();
            game.Wait(0.6f);
            var groups = GameDB.instance.GetDungeonDisplayRewardInfo(1)!.rewardList.Count;
            Assert.Single(SceneObject.FindAll<DungeonRewardUI>());
            Assert.Equal(groups + 1, SceneObject.FindAll<DungeonRewardItem>().Count);
            // The month's first-clear prize is named as the dungeon's card behind the popup names it.
            Assert.Contains(
                SceneObject.FindAll<DungeonRewardItem>().SelectMany(item => item.Owner.GetAllInChildren<Label>()),
                label => label.Text == Localization.Localize("DUNGEON_MONTHLY_REWARD")
            );
            game.Screenshot("dungeon-rewards");
            // The box closes up around its rows, which it shows whole: it kept an empty lower half under two rows.
            var box = DungeonRewardUI.instance!;
            var rows = SceneObject.FindAll<DungeonRewardItem>();
            Assert.InRange(rows.Min(row => Inspection.AboveFoot(box, row.Owner)), 0, MostRoomUnderTheRows);
            Assert.All(
                Inspection.RowsCut(box.Transform.Find("Rewards")!.Owner.Get<Panel>()!, rows),
                cut => Assert.Equal(0, cut)
            );
            game.Tap("DungeonRewardUI(Clone)/CloseButton");
            game.Wait(0.5f);
            Assert.Null(DungeonRewardUI.instance);
            game.TapAndWait("StartButton");
            game.Answer("DUNGEON_START_CONFIRM");
            game.WaitForScene(SceneNames.DungeonStage);
            game.Wait(1);
            game.Screenshot("dungeon-stage");
            Assert.Empty(Inspection.WordsSmallerThan(game.WaitForObject("EnemySlotPanel"), Theme.SmallestTextSize));
            Assert.Empty(Inspection.WordsSmallerThan(game.WaitForObject("DungeonReward"), Theme.SmallestTextSize));
            Assert.InRange(Inspection.WordsOffPillMiddle(game.WaitForObject("StageNumber/Label").Get<Label>()!), -3, 3);
            // The enemies' and the prizes' headings stand level on their cards, side by side.
            var space = CommonTools.UiCamera!.Transform;
            var (enemies, prizes) = (
                WidgetBounds.Relative(space, game.WaitForObject("Enemies/Title").Transform).Center.Y,
                WidgetBounds.Relative(space, game.WaitForObject("DungeonReward/Title").Transform).Center.Y
            );
            Assert.Equal(enemies, prizes, 1);

            for (var stage = 1; stage <= 3; stage++)
                FightStage(game, stage);
            if (SceneMgr.CurrentLevelName != SceneNames.DungeonList)
                OpenList(game);
            game.WaitForScene(SceneNames.DungeonList);
            game.Wait(2.5f);
            Assert.Equal(200, Progress.dungeon_progress);
            Assert.Equal(
                [DungeonButton.DungeonState.LOCK_ALREADY_PLAYED, DungeonButton.DungeonState.NOW_PLAYING],
                new[] { Gate(1).state, Gate(2).state }
            );
            Assert.Equal("dungeon_map_open_0", Gate(2).Owner.Transform.Find("MainBG")!.Get<Sprite>()!.SpriteName);
            game.Screenshot("dungeon-next-gate");
            // The day's word stands in the middle of its pill: from the pill's left, a short one left the right end empty.
            var conquered = Gate(1).Owner.Transform.Find("FreeCount/Label")!.Get<Label>()!;
            Assert.Equal(Localization.Localize("DUNGEONRETRY_COUNT_0"), conquered.Text);
            Assert.InRange(Inspection.WordsOffPillMiddle(conquered), -3, 3);

            // A gate closed for the day says why and costs nothing.
            var before = (UserDB.instance.ap, UserDB.instance.crystal, Progress.dungeon_progress);
            game.TapAndWait("Region_1");
            game.Answer("DUNGEON_CANNOT_ENTER");
            game.Wait(0.5f);
            Assert.Equal(SceneNames.DungeonList, SceneMgr.CurrentLevelName);
            Assert.Equal(before, (UserDB.instance.ap, UserDB.instance.crystal, Progress.dungeon_progress));

            // Conquered today, the dungeon waits for tomorrow unless the day's conquests are bought back.
            var crystals = UserDB.instance.crystal;
            game.TapAndWait("Reset");
            game.Answer("DUNGEON_RESET_MGS");
            game.Answer("DUNGEON_RESET_RESULT");
            Assert.Equal(
                (crystals - 20, DungeonButton.DungeonState.UNLOCK_CLEARED),
                (UserDB.instance.crystal, Gate(1).state)
            );

            EnterFirstDungeon(game);
            Assert.Equal(101, Progress.clr_dungeon_progress);
            TheWalkerStandsUnderTheName();
            game.Screenshot("dungeon-replay-stage");
            game.TapAndWait("AutoBattleButton");
            game.WaitUntil(() => UserDB.instance.autobattleTicketCount == 1, 10);
            // The found weapon's card fades in after its name, once the panel reaches it.
            static EnterRewardSlot? Prize() =>
                SceneObject
                    .FindFirst<BattleResultUI>()
                    .OrNull()
                    ?.Owner.GetAllInChildren<EnterRewardSlot>()
                    .FirstOrDefault(slot => slot.Owner.Name == "EnterRewardSlot");
            game.WaitUntil(
                () => Prize().OrNull() is { } slot && slot.Owner.GetAll<Tween>().All(tween => tween.Factor >= 1),
                10
            );
            game.Step(2);
            Assert.NotNull(Prize()!.Owner.GetInChildren<EnterRewardSlotWeapon>()!.uiIcon.Texture);
            game.Screenshot("dungeon-quick-battle");
            Assert.Equal(102, Progress.clr_dungeon_progress);

            // A give-up ends the replay under way, whichever dungeon was last selected: first from a gate...
            OpenList(game);
            Assert.Equal(DungeonButton.DungeonState.NOW_PLAYING, Gate(2).state);
            UserDB.instance.selectedDungeonId = 8;
            crystals = UserDB.instance.crystal;
            game.TapAndWait("Region_2");
            game.WaitForText(
                Localization.LocalizeFormat("ANCIENTDUNGEON_NEEDCLEAR", GameDB.instance.GetDungeonInfo(1)!.name)
            );
            game.Tap("SubmitButton");
            game.WaitUntil(() => Progress.clr_dungeon_progress == 0, 10);
            game.Wait(1);
            Assert.Equal(crystals - 10, UserDB.instance.crystal);
            // The list opened anew on the page of the selection left behind.
            Assert.Equal(2, SceneObject.FindFirst<DungeonList>()!.currentpage);
            SceneObject.FindFirst<DungeonList>()!.OnBeforeBtn();
            game.Step(2);
            Assert.Equal(DungeonButton.DungeonState.UNLOCK_CLEARED, Gate(1).state);

            // ...then, after entering the dungeon again, from the list's button.
            game.TapAndWait("Region_1");
            game.TapAndWait("StartButton");
            game.Answer("DUNGEON_START_CONFIRM");
            game.WaitForScene(SceneNames.DungeonStage);
            OpenList(game);
            Assert.Equal(101, Progress.clr_dungeon_progress);
            UserDB.instance.selectedDungeonId = 8;
            crystals = UserDB.instance.crystal;
            game.TapAndWait("GiveupDungeon");
            game.WaitForText(Localization.LocalizeFormat("DUNGEON_GIVEUP_CONFIRM", 10));
            game.Tap("SubmitButton");
            game.WaitUntil(() => Progress.clr_dungeon_progress == 0, 10);
            Assert.Equal(crystals - 10, UserDB.instance.crystal);
        });

    [Fact]
    public void TheTurnOfTheDayEndsTheStageScreenAndReopensTheList() =>
        Journey.Run(game =>
        {
            game.LogIn(account => account.ClearStagesThrough(DungeonsOpen));
            game.WaitForLobby();
            OpenList(game);
            game.TapAndWait("Region_1");
            game.TapAndWait("StartButton");
            game.Answer("DUNGEON_START_CONFIRM");
            game.WaitForScene(SceneNames.DungeonStage);
            game.OpenLineUp("StartDungeon");

            game.PassTime(TimeSpan.FromDays(1));
            game.Answer("DUNGEON_DAY_OVER_POPUP_MSG");
            game.WaitForScene(SceneNames.DungeonList);
            game.Wait(1);

            // The list asks for the new day at once, without a box, and opens anew.
            var list = SceneObject.FindFirst<DungeonList>();
            game.PassTime(TimeSpan.FromDays(1));
            game.WaitUntil(() => SceneObject.FindFirst<DungeonList>() is { } now && now != list, 10);
            Assert.Empty(SceneObject.FindAll<UIPopup>());
        });

    [Fact]
    public void TheGatesAndTheFirstPageFollowTheProgressRecord() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            OpenList(game);
            var list = SceneObject.FindAll<DungeonList>().Single();
            const DungeonButton.DungeonState Open = DungeonButton.DungeonState.UNLOCK_CLEARED;
            const DungeonButton.DungeonState Playing = DungeonButton.DungeonState.NOW_PLAYING;
            const DungeonButton.DungeonState Closed = DungeonButton.DungeonState.LOCK_NOTOPEN_YET;
            const DungeonButton.DungeonState Other = DungeonButton.DungeonState.LOCK_OTHER_PLAYING;
            const DungeonButton.DungeonState Replayed = DungeonButton.DungeonState.LAST_PLAYING;
            foreach (
                var (prog, replay, states) in new (int, int, DungeonButton.DungeonState[])[]
                {
                    (302, 0, [Open, Open, Playing, Closed, Closed, Closed]),
                    (400, 205, [Other, Replayed, Other, Playing, Closed, Closed]),
                    (0, 0, [Open, Open, Open, Open, Open, Open]),
                }
            )
            {
                (Progress.dungeon_progress, Progress.clr_dungeon_progress) = (prog, replay);
                list.UpdateRegion();
                Assert.Equal(states, Enumerable.Range(1, 6).Select(id => Gate(id).state));
            }
            Assert.Equal(2, UserDB.instance.selectedDungeonId);

            foreach (
                var (prog, replay, selected, discovered, page) in new[]
                {
                    (0, 0, -1, -1, 2),
                    (1405, 0, -1, -1, 3),
                    (400, 205, 9, -1, 1),
                    (400, 0, 9, -1, 2),
                    (400, 205, 1, 8, 2),
                }
            )
            {
                (Progress.dungeon_progress, Progress.clr_dungeon_progress) = (prog, replay);
                (UserDB.instance.selectedDungeonId, list.discoverdungeonid) = (selected, discovered);
                Assert.Equal(page, list.FirstPage());
            }

            UserDB.instance.resetDungeonCount = 4;
            Assert.Equal(100, DungeonList.ResetPrice());
            UserDB.instance.resetDungeonCount = 6;
            Assert.Equal(200, DungeonList.ResetPrice());

            Assert.Equal(
                Localization.LocalizeFormat("HOWLONG_TIME", 1),
                DungeonResetInfo.RemainText(new DateTime(2026, 12, 31, 22, 30, 0))
            );
            Assert.Equal(
                Localization.LocalizeFormat("HOWLONG_DAY", 2),
                DungeonResetInfo.RemainText(new DateTime(2026, 12, 29, 22, 30, 0))
            );

            // Page 2 shows the map mirrored.
            list.ChangeDungeonPage(2);
            game.Step(2);
            Assert.Contains(SceneObject.FindAll<DungeonButton>(), point => point.Owner.Name == "Region_7");
            Assert.Equal(-1, MathF.Sign(game.WaitForObject("Map").Transform.LocalScale.X));
            game.Screenshot("dungeon-list-page-2");
            // A gate's stars pill ("4~5") lay over the gate's lower left corner.
            var starred = SceneObject
                .FindAll<DungeonButton>()
                .Select(point => (point.Transform, Stars: point.Transform.Find("RewardBox/StarGrade")!))
                .Where(point => point.Stars.Owner.ActiveInHierarchy)
                .ToList();
            Assert.NotEmpty(starred);
            foreach (var (point, stars) in starred)
            {
                var (pill, gate) = (
                    WidgetBounds.Relative(point, stars),
                    WidgetBounds.Relative(point, point.Find("MainBG")!)
                );
                Assert.True(Inspection.Apart(pill, gate), $"{point.Owner.Name}: the stars {pill} over the gate {gate}");
            }
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCampaignMapLeadsToTheDungeonsOnceTheyAreUnlocked(bool unlocked) =>
        Journey.Run(
            unlocked,
            (game, unlocked) =>
            {
                game.OpenCampaign(account =>
                {
                    if (unlocked)
                        account.ClearStagesThrough(DungeonsOpen);
                });
                Assert.Equal(!unlocked, SceneObject.FindFirst<AncientWarzoneButton>()!.locked);
                // The shown icon, the lock or the open gate, leads the words as one run in the button's middle: the
                // lock was pinned 14 units in from the left edge, so it stood against the "A" of the centred words.
                var button = SceneObject.FindFirst<AncientWarzoneButton>()!.Get<ImageButton>()!;
                var icon = WidgetBounds.Relative(
                    button.Transform,
                    button.Transform.Find(unlocked ? "Open" : "Disable")!
                );
                var words = button.Transform.Find("Label")!.Owner.Get<Label>()!;
                var face = WidgetBounds.Relative(button.Transform, button.Transform.Find("Background")!);
                var wordsLeft = words.Transform.LocalPosition.X - words.PrintedSize.X * words.Pivot.Share().X;
                Assert.InRange(wordsLeft - icon.Max.X, 4, 16);
                Assert.InRange((icon.Min.X + wordsLeft + words.PrintedSize.X) / 2 - face.Center.X, -2, 2);
                game.Screenshot($"campaign-dungeons-{(unlocked ? "open" : "locked")}");
                game.TapAndWait("AncientWarzoneButton");
                if (unlocked)
                    game.WaitForScene(SceneNames.DungeonList);
                else
                    Assert.Equal(SceneNames.PvE, SceneMgr.CurrentLevelName);
            }
        );
}
