using Carom.Journeys.Raid;
using static Carom.Game.Battle.BattleController;

namespace Carom.Journeys;

public class PauseMenuTests
{
    [Fact]
    public void Pausing_stops_time_and_shows_the_goals_until_the_player_resumes_or_gives_up() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            game.Tap("SpeedUpButton");
            float speed = Time.Scale;
            int turns = game.Battle.battleSetupInfo.winCondition.turnLimit;

            game.Tap("MenuButton");
            game.Wait(0.5f);
            Assert.Equal(0, Time.Scale);
            Assert.True(game.Shows(GameDB.instance.GetPvEBaseInfo(1101)!.name));
            Assert.Contains($"[{turns}/", game.TextOf("Grade1"));
            game.Screenshot("hud-pause");
            AssertTheButtonsStandUnderTheGoals();

            game.Tap("OptionButton");
            game.WaitFor<Setting>();
            game.Wait(0.5f);
            game.Screenshot("hud-pause-options");
            game.Back();
            game.Tap("GiveUpButton");
            game.Answer("BATTLEMENU_MSG02", "CancelButton");
            Assert.Equal(0, Time.Scale);
            game.Tap("BattleMenuExt/Buttons/CloseButton");
            Assert.Equal(speed, Time.Scale);

            game.Tap("TurnEnd");
            game.WaitUntil(() => game.Battle.curTurn == 2);
            game.WaitForAim();
            Assert.Equal($"{turns - 1}", game.TextOf("LabelTurn"));
            game.Back();
            game.Wait(0.5f);
            Assert.Contains($"[{turns - 1}/", game.TextOf("Grade1"));
            game.Tap("GiveUpButton");
            game.Answer("BATTLEMENU_MSG02");
            Assert.NotEqual(0, Time.Scale);
            game.WaitUntil(() => game.Battle == null || game.Battle.isEndGame);
        });

    /// <summary>
    /// The back key that pauses the battle in the very frame in which the boss's glance before its skill ends: the
    /// skill's cut-in must wait behind the menu, whose Resume then goes on with it.
    /// </summary>
    [Fact]
    public void A_pause_in_the_frame_the_boss_turns_to_its_skill_still_resumes() =>
        Journey.Run(game =>
        {
            var medusa = game.OpenRaid<Carom.Game.Modes.RaidBossMedusa>(Carom.Game.Modes.RaidBossMedusa.Template, 1);
            game.WaitForReady();
            game.PressStart();
            game.EndTurn();
            var (boss, camera) = (medusa.GetDummy()!.Transform, game.Battle.battleCamera);
            game.WaitUntil(() => camera.targetTransform == boss, 120, "the camera to set off for the boss");
            game.WaitUntil(() => camera.targetTransform == null, 60, "the camera to reach the boss");
            game.Step();
            InputFeed.SetKey(Key.Escape, true);
            game.Step();
            InputFeed.SetKey(Key.Escape, false);
            // A frame long enough for the glance to end in it, as a slow machine's can be.
            (var usual, game.FrameLength) = (game.FrameLength, 0.5);
            game.Step();
            game.FrameLength = usual;
            Assert.Equal(0, Time.Scale);

            game.Tap("BattleMenuExt/Buttons/CloseButton");
            game.WaitUntil(
                () => game.Battle.curAttackSide == TeamSide.UserTeam && !CommonTools.IsLockInputForUI(),
                120,
                "the boss to use its skill and give the turn back"
            );
        });

    /// <summary>
    /// The back key in the frame in which the serpent queen's change into fury ends and her skill begins: the skill's
    /// cut-in, which locks the screen's input until its own end, must wait behind the menu, whose Resume then goes on
    /// with it.
    /// </summary>
    [Fact]
    public void A_pause_while_the_boss_changes_in_her_fury_still_resumes() =>
        Journey.Run(game =>
        {
            var medusa = game.OpenRaid<Carom.Game.Modes.RaidBossMedusa>(Carom.Game.Modes.RaidBossMedusa.Template, 1);
            game.WaitForReady();
            game.PressStart();
            medusa.changeToCrazy = true;
            game.EndTurn();
            var fury = medusa.bigbossmodelinfo[Carom.Game.Modes.RaidBossMedusa.CrazyModel];
            game.WaitUntil(() => medusa.currentmodelinfo == fury, 120, "the boss to change");
            // Her furious look rears up for 2.6 s before she goes on. The clock runs fast for the frame in which the key
            // comes up, so that the look ends in that frame.
            float rearing = Time.Now + 1.3f;
            InputFeed.SetKey(Key.Escape, true);
            game.WaitUntil(() => Time.Now >= rearing);
            Time.Scale = Time.MaxScale;
            InputFeed.SetKey(Key.Escape, false);
            game.Step(3);
            Assert.Equal(0, Time.Scale);
            Assert.False(CommonTools.IsLockInputForUI());

            game.Tap("BattleMenuExt/Buttons/CloseButton");
            game.WaitUntil(
                () => game.Battle.curAttackSide == TeamSide.UserTeam && !CommonTools.IsLockInputForUI(),
                120,
                "the boss to use her skill and give the turn back"
            );
        });

    /// <summary>
    /// The back key in the frame in which a later round's ready step ends: the step goes on to press its own start, which
    /// takes the menu away, and must give back the clock and the control that the menu held.
    /// </summary>
    [Theory]
    [InlineData("GuildDungeon")]
    [InlineData("InfinityTower")]
    public void A_pause_as_a_later_round_starts_by_itself_gives_the_clock_and_control_back(string mode) =>
        Journey.Run(
            mode,
            (game, mode) =>
            {
                game.LogIn();
                MemPlayerPrefs.instance.SetInt("selectedRegionID", 1);
                MemPlayerPrefs.instance.SetInt("selectedBaseID", 1);
                game.LoadBattle(Enum.Parse<BattleSetupInfo.GameMode>(mode));
                game.WaitForReady();
                game.PressStart();
                var focus = game.Battle.GetStartFocusCharacter()!.Transform;
                game.Enemies.ForEach(enemy => enemy.Kill());
                // The back key acts as it comes up. The next round's ready step looks at the first hero for a second.
                InputFeed.SetKey(Key.Escape, true);
                game.WaitUntil(
                    () =>
                        game.Battle.curRound == 1
                        && b2Physics.instance.bForceColiiderDisable
                        && game.Battle.battleCamera.targetTransform == focus,
                    90
                );
                // The clock runs fast for a frame, so that the second ends in the frame in which the key comes up.
                Time.Scale = Time.MaxScale;
                InputFeed.SetKey(Key.Escape, false);
                game.Step(3);
                Assert.Equal(BattleSceneState.GamePlay, game.Battle.gameState);

                game.WaitForAim();
                Assert.NotEqual(0, Time.Scale);
                Assert.False(game.Battle.userControllLock);
                // The unit information slides the panels away, and a press beside the units must still leave it.
                game.Tap("CharacterInfoButton");
                Assert.True(game.Battle.isCharacterInfoShowMode);
                game.TapAt(Screen.Size * new Vector2(0.5f, 0.9f));
                game.Wait(1);
                Assert.False(game.Battle.isCharacterInfoShowMode);
                game.Tap("MenuButton");
                Assert.Equal(0, Time.Scale);
                game.Wait(0.5f);
                AssertTheButtonsStandUnderTheGoals();
                game.Tap("BattleMenuExt/Buttons/CloseButton");
                Assert.NotEqual(0, Time.Scale);
            }
        );

    /// <summary>
    /// The menu's buttons stand a gap under the last of its goals that shows: in a mode without grade lines, such as
    /// the guild dungeon or the tower, the menu kept their room, a band of empty frame over the buttons.
    /// </summary>
    private static void AssertTheButtonsStandUnderTheGoals()
    {
        var menu = SceneObject.Find("BattleMenuExt")!.Transform;
        Transform Part(string name) => menu.GetAllInChildren<Transform>(true).Single(part => part.Name == name);
        var goals = new[] { Part("Facts"), Part("Grades") }.Where(well => well.Owner.ActiveInHierarchy);
        var lowest = goals.Min(well => WidgetBounds.Relative(menu, well).Min.Y);
        var gap = lowest - WidgetBounds.Relative(menu, Part("CloseButton")).Max.Y;
        Assert.True(gap <= Vocabulary.DialogGap + 1, $"the buttons stand {gap:0} under the goals");
    }

    [Fact]
    public void A_lost_star_goes_out_and_explains_itself_even_after_a_pause() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            var stars = game.Battle.battleUIManager._battleMissionUI!;
            var turnStar = stars.Owner.Child("BattleMissionButton/Star1/Lit");
            Assert.True(turnStar.ActiveSelf);

            game.Battle.curTurn = game.Battle.battleSetupInfo.winCondition.turnLimit;
            stars.UpdateBattleMissionUI();
            game.WaitForText("[1/");
            game.Wait(0.4f);
            Assert.False(turnStar.ActiveSelf);
            game.Screenshot("hud-stars");

            game.Tap("MenuButton");
            game.Tap("BattleMenuExt/Buttons/CloseButton");
            Assert.False(game.Shows("[1/"));
            game.Press(game.ScreenPoint(stars.Owner.Child("BattleMissionButton")));
            game.WaitForText("[1/");
            game.Release();
            game.WaitUntil(() => !game.Shows("[1/"));
        });

    /// <summary>
    /// A pause in the half second of slow motion after the winning blow. The slow motion, which runs on real time,
    /// raised the clock again under the menu, so an automatic war battle fought on behind the options, ended, and played
    /// its rank effect under them, where their Coupon left the battle.
    /// </summary>
    [Fact]
    public void A_pause_during_the_finales_slow_motion_holds_the_battle_until_it_resumes() =>
        Journey.Run(game =>
        {
            game.LogIn(WarHubJourneys.Warrior);
            WarAttackJourneys.Enter(game);
            WarAttackJourneys.StartAutomaticRaid(game);
            game.WaitUntil(() => game.CanTap("MenuButton"), 30);
            // As the last enemy's fall starts it; with none of the player's heroes on the move the pause may open.
            game.Battle.StartSlowMotion();
            game.Tap("MenuButton");
            game.Tap("OptionButton");
            game.WaitFor<Setting>();
            game.Wait(10);
            Assert.Equal(0, Time.Scale);
            Assert.Equal(BattleSceneState.GamePlay, game.Battle.gameState);
            Assert.Null(UIFX_Rangking_GetRank.instance.OrNull());

            game.Back();
            game.Tap("BattleMenuExt/Buttons/CloseButton");
            Assert.InRange(Time.Scale, game.Battle.slowMotionTimeScale, 1);
            game.WaitUntil(() => Time.Scale == userTimeScale, 1, "the slow motion's end");
        });
}
