/*
 * Drives the battle screen's displays and controls through short journeys and reads back what they
 * show: the zoom, the turn clock, the boss bars, the siege gauge, the ready menu and the minimap.
 * Each journey logs in first and then starts or opens stage 1101, because the screen's parts are
 * reached through the running battle. Several of them feed a display directly instead of fighting
 * until it appears, then let frames pass before they check it. The two siege journeys begin in
 * OpenTheSiegeGauge, and the timer and raid journeys use PutABarUnder to bring a health bar
 * beneath a panel that must stay solid.
 */
namespace Carom.Journeys;

public class BattleScreenTests
{
    [Fact]
    public void The_slider_remembers_its_zoom_and_the_held_buttons_only_move_it() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            game.Wait(2);
            var slider = game.Battle.battleUIManager.mapZoomSlider;
            float opened = Camera.Main!.HalfHeight;
            // A turn of 3 must lower the camera's half height by 45, which is 15 for each, and the
            // slider's new value must be in the saved preferences straight away.
            game.TurnWheel(game.ScreenPoint(game.Enemies[0].Owner), 3);
            Assert.Equal(opened - 45, Camera.Main.HalfHeight, 0.5f);
            Assert.Equal(slider.sliderValue, MemPlayerPrefs.instance.GetFloat(BattleCamera.SavedZoomKey), 0.01f);
            float before = slider.sliderValue;

            // The drag has to lower the knob by at least 0.1 and still leave it 0.1 above zero.
            // The chosen value is thus neither the wheel's nor the end of the slider, and the
            // check after the held button can tell it from both.
            game.Drag("MapZoomSlider", new Vector2(0, -20));
            float chosen = slider.sliderValue;
            Assert.InRange(chosen, 0.1f, before - 0.1f);
            // The held button takes the camera to its nearest zoom while the saved value stays at
            // the one chosen by the drag. Saving here as well would lose the player's choice.
            game.Hold("ZoomIn", 1);
            Assert.Equal(game.Battle.battleCamera.maxZoomIn, Camera.Main!.HalfHeight);
            Assert.Equal(chosen, MemPlayerPrefs.instance.GetFloat(BattleCamera.SavedZoomKey), 0.01f);
            Assert.False(game.Battle.battleUIManager.pressedZoomIn);
        });

    [Fact]
    public void A_run_starts_its_battles_unaided_and_gives_the_players_speed_back() =>
        Journey.Run(game =>
        {
            game.LogIn();
            // The player's own speed is stored as 0 because the run sets 2: the two must differ,
            // or the last checks could not tell a restored speed from one left behind.
            PlayerPrefsWrapper.SetInt("toggleSpeed", 0);
            var run = UserDB.instance.autoMaticBattle;
            run.repeat_max_count = 3;
            // Two battles stay under the limit of 3, so the run is still going when the stop
            // button is tapped.
            for (int battle = 0; battle < 2; battle++)
            {
                run.Start(1101);
                game.OpenBattle(1101);
                // No start button is pressed between opening the battle and this wait, so it
                // passes only if the run starts the play by itself.
                game.WaitUntil(() => game.Battle.gameState == BattleController.BattleSceneState.GamePlay);
                Assert.Equal(2, PlayerPrefsWrapper.GetInt("toggleSpeed"));
            }
            game.Wait(1);
            game.Screenshot("hud-run");

            game.Tap("AutomaticBattleUI");
            // Opening the run's panel halts the battle, and time must move again once the stop has
            // been confirmed and the reward popup closed.
            Assert.Equal(0, Time.Scale);
            game.Tap("StopButton");
            game.Answer("AUTOMATIC_BATTLE_STOP");
            game.WaitFor<AutomaticBattleRewardPopup>().Close();
            Assert.False(run.isPlaying);
            Assert.Equal(0, PlayerPrefsWrapper.GetInt("toggleSpeed"));
            // A range, because the journey does not settle which of the two time scales is in
            // force at this moment.
            Assert.InRange(Time.Scale, BattleController.userTimeScale, BattleController.enemyTimeScale);
        });

    [Fact]
    public void Every_count_of_the_turn_timer_warns_and_a_second_pause_keeps_the_time() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            var timer = game.Battle.battleUIManager.playUI.Child<TurnTimeOut>("TurnTimeOut");
            var hurry = timer.Owner.Child("Hurry");
            timer.Owner.SetActive(true);
            timer.Init();

            // The warning must be hidden after 0.8 and shown after 0.4 more, in both rounds. The
            // second round begins with the warning up, so it fails if clearing and setting the
            // clock anew leaves it shown or keeps it from coming again.
            for (int count = 0; count < 2; count++)
            {
                timer.ClearTimeOut();
                timer.SetCommander(5_900, 1, 1);
                game.Wait(0.8f);
                Assert.False(hurry.ActiveSelf);
                game.Wait(0.4f);
                Assert.True(hurry.ActiveSelf);
            }

            // The clock is paused twice with a wait of 5 between, then restarted once. What is
            // left runs out within the 4 waited afterwards, so if the second pause counted the
            // time in between, the clock would read 00 here and not 02.
            timer.PauseTimeOut();
            game.Wait(5);
            timer.PauseTimeOut();
            timer.RestartTimeOut();
            game.Wait(1);
            Assert.Equal("02", game.TextOf("Seconds"));
            game.Wait(3);
            Assert.Equal(("00", "00"), (game.TextOf("Seconds"), game.TextOf("Hundredths")));
            timer.SetAwaiter(20_000, 0, 0);
            game.Wait(0.6f);
            // The banner that names who acts lies over a hero's bar here, and it is there to be read: the clock's
            // panel stays solid while it shows.
            var banner = timer.Owner.Transform.Find("Banner/Back")!.Owner;
            PutABarUnder(game, game.Heroes[0], PanelsOverBarsJourneys.ScreenArea(banner).Center);
            // This proves that the banner really covers a bar. Without an overlap, the solid panel
            // checked next would say nothing.
            Assert.Contains(
                ActorHud.Shown,
                hud => hud.BarOnScreen() is { } bar && PanelsOverBarsJourneys.ScreenArea(banner).Overlaps(bar)
            );
            Assert.Equal(1, timer.Owner.Get<Panel>()!.Alpha);
            game.Screenshot("hud-timer");
        });

    [Fact]
    public void The_boss_bars_open_at_the_health_that_is_left() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            var (leader, bar, raid) = (game.Enemies[0], game.Battle.bossHp, game.Battle.raidBossHp);
            // The health is cut before Init, so the bar has to open at half and not at full.
            // Whole-number halving can lose a fraction, as 101 gives 50, which the tolerance below
            // allows for.
            leader.hp = leader.maxHp / 2;
            bar.Init(leader);
            game.Wait(2);
            Assert.Equal(0.5f, bar.Owner.Child<Slider>("Slider").sliderValue, 0.02f);
            Assert.Equal($"{leader.hp}", game.TextOf("BossHp/Slider/Hp"));
            game.Screenshot("hud-boss");

            bar.Owner.SetActive(false);
            const int LandslideId = 146001;
            var landslide = GameDB.instance.GetRaidBossSkill(LandslideId)!;
            // The bar names the boss whose skill it warns of, in the player's language.
            var boss = GameDB.instance.GetGiantBossInfo(landslide.giant_boss_id)!;
            // Both figures are far beyond the 32-bit limit of about 2.1 billion, so a value
            // narrowed on its way to the label would fail the text check below.
            raid.Init(boss.name, 2_000_000_000_000, 1_234_567_890_123);
            raid.RefreshBossBuffIcon(
                new()
                {
                    [0] = new(BuffType.Speed, -30, 1, TeamSide.ComTeam),
                    [1] = new(BuffType.Stun, 1, 1, TeamSide.ComTeam),
                }
            );
            raid.ChangeToCrazy();
            var alarm = game.Battle.objBossSkillAlarm.Get<RaidBossSkillAlarm>()!;
            alarm.SetSkillDesc(LandslideId);
            // Started as a routine and not waited for, so the effect plays on while the steps
            // below press the alarm and take their pictures.
            game.Battle.StartRoutine(
                game.Battle.battleUIManager.PlayFieldUIFX(
                    "InGame_count_tornado",
                    "InGame_count_tornado_light",
                    Localization.instance.Get("TORNADO_LABEL")
                )
            );
            // The press is never released in this journey, which keeps the description up for the
            // panel and text checks.
            game.Press(game.ScreenPoint(alarm.Owner.Child("Alram/Btn")));
            // The held description lies over a hero's bar here, and it is there to be read: the turn clock's panel
            // that holds it stays solid while it shows.
            var tip = alarm.Owner.Transform.Find("ToolTip/Background")!.Owner;
            PutABarUnder(game, game.Heroes[0], PanelsOverBarsJourneys.ScreenArea(tip).Center);
            game.Wait(0.3f);
            Assert.Equal(1, game.Battle.objPanelTopRight.Get<Panel>()!.Alpha);
            Assert.True(
                game.Shows("1,234,567,890,123")
                    && game.Shows("2,000,000,000,000")
                    && game.Shows(boss.name)
                    && game.Shows(landslide.name)
                    && game.Shows(landslide.description)
            );
            // Two buffs were given, but a single icon is expected: the speed one, entered with
            // -30, in its "down" picture. An icon for the stun would make Assert.Single fail.
            Assert.Equal(
                "bufficon_Speed_down",
                Assert.Single(raid.Owner.GetAllInChildren<SpriteRenderer>()).CurrentSprite!.Name
            );
            game.Screenshot("hud-raid");
            game.Wait(0.8f);
            game.Screenshot("hud-hazard");
        });

    [Fact]
    public void A_siege_score_fills_its_band_and_moves_on_to_the_next_reward() =>
        Journey.Run(game =>
        {
            var (hud, next) = OpenTheSiegeGauge(game);
            // The middle of the second reward's band: for a band from 100 to 200 the score is 150.
            int score = (next.condition_total_score_min + next.condition_total_score_max) / 2;

            hud.GuildMidScoreDisplay(score);
            game.WaitUntil(() => hud.guildReward.Owner.ActiveSelf);
            game.Wait(0.6f);
            // The reward drops over a slime's health bar; the gauge stays readable while it does.
            Assert.Equal(1, hud.guildScore.Transform.Parent!.Owner.Get<Panel>()!.Alpha, 0.01f);
            game.Screenshot("hud-siege");
            game.WaitForText(CommonTools.CostString(score));
            hud.GuildForeScoreDisplay(score);
            game.Wait(1.5f);
            // The bar shows the share of the band and not of the whole goal: 150 in a band from
            // 100 to 200 is 0.5, where 150 of 200 would be 0.75.
            Assert.Equal(0.5f, hud.guildScore.Owner.Child<Slider>("Fore").sliderValue, 0.01f);
            Assert.False(hud.guildReward.Owner.ActiveSelf);
        });

    [Fact]
    public void A_siege_gauge_ends_on_the_last_score_though_an_earlier_one_brought_the_next_reward() =>
        Journey.Run(game =>
        {
            var (hud, next) = OpenTheSiegeGauge(game);
            int later = (next.condition_total_score_min + next.condition_total_score_max) / 2;

            // A hit that brings the next reward, and the next hit while the reward's slot still changes: the gauge
            // ended on the first hit's score and share, and showed the second's score under the old goal meanwhile.
            hud.GuildMidScoreDisplay(next.condition_total_score_min + 1);
            game.Step(2);
            hud.GuildMidScoreDisplay(later);
            // Stepped frame by frame, since a new score over an old goal may last a single frame.
            // Frames that show another score are passed over, and the checks after the loop make
            // sure the later score did arrive.
            for (int frame = 0; frame < 240; frame++)
            {
                game.Step(1);
                var shown = hud.guildScore.Owner.Child<Label>("Score")!.Text;
                if (shown == CommonTools.CostString(later))
                    Assert.Equal(
                        "/ " + CommonTools.CostString(next.condition_total_score_max),
                        hud.guildScore.Owner.Child<Label>("MaxScore")!.Text
                    );
            }
            Assert.Equal(CommonTools.CostString(later), hud.guildScore.Owner.Child<Label>("Score")!.Text);
            Assert.Equal(GuildScore.BandShare(later, next), hud.guildScore.MiddleShare, 0.01f);
        });

    [Fact]
    public void The_ready_menu_keeps_its_choices_and_never_leaves_the_field_locked() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.OpenBattle(1101);
            var menu = game.WaitFor<ReadyMenu>().Owner;
            // Both corners are switched on by hand, so that the buttons they hold are there to
            // tap.
            menu.Child("AnchorBottomLeft").SetActive(true);
            menu.Child("AnchorBottomRight").SetActive(true);
            game.Tap("SpeedUpButton");
            game.Tap("UserAiButton");
            game.Screenshot("hud-ready-menu");

            // Giving up locks the field while its question is open. The question is cancelled, the
            // unit setup is opened and left again, and after both the lock has to be gone.
            game.Tap("GiveUpButton");
            Assert.True(game.Battle.userControllLock);
            game.Answer("BATTLEMENU_MSG02", "CancelButton");
            game.Tap("UnitSetupButton");
            game.Wait(1);
            game.Back();
            game.WaitUntil(() => !game.Battle.userControllLock);

            game.Tap("ReadyComplete");
            // The two taps made in the ready menu must hold once the fight begins: the AI plays
            // for the player and the default speed is 2.
            game.WaitUntil(() => game.Player.isAiEnabled);
            Assert.Equal(2, game.Battle.GetDefaultGameSpeed());
        });

    [Fact]
    public void The_minimap_follows_the_units() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            var map = CommonTools.AddChild<BattleMinimap>(
                game.Battle.battleUIManager.playUI,
                BattleMinimap.TemplatePath
            );
            map.Initialize(game.Battle.blueTeam, game.Battle.redTeam);
            // This takes the second enemy off the map only; it stays in the battle. With 3 heroes
            // and 3 enemies, the count below expects 5 markers.
            map.RemoveCharacter(game.Enemies[1].characterSrl, TeamSide.ComTeam);
            map.ShowArrow(game.Heroes[0], Vector2.UnitX);
            game.Step(3);
            // The turn's sash and its goal line still sweep over the map's top until their slide ends.
            var sash = game.Battle.spriteTurnStartUI;
            // Only tweens that play once are waited for, as a repeating one would never finish and
            // would use up the wait.
            game.WaitUntil(
                () =>
                    !sash.ActiveInHierarchy
                    || !sash.GetAllInChildren<Tween>().Any(tween => tween.Enabled && tween.Style == TweenStyle.Once),
                10
            );
            game.Screenshot("hud-minimap");

            var markers = map.Owner.Child("list").GetAllInChildren<Sprite>();
            var camera = game.Battle.battleCamera;
            Assert.Equal(game.Heroes.Count + game.Enemies.Count - 1, markers.Count);
            // A marker's place on a map 200 wide matches the unit's place on the field: on a field
            // 1000 wide, a unit at 250 has its marker at 50.
            Assert.Equal(
                game.Enemies[0].Transform.LocalPosition.X / (camera.mapBoundMaxX - camera.mapBoundMinX),
                markers[0].Transform.LocalPosition.X / 200,
                0.001f
            );
        });

    /// <summary>A battle with the siege's score gauge open; answers its screen and the reward after the first.</summary>
    private static (BattleUIManager Hud, GameDB.GuildSiegeBattleReward Next) OpenTheSiegeGauge(Journey game)
    {
        game.LogIn();
        game.StartBattle(1101);
        var hud = game.Battle.battleUIManager;
        hud.guildScore.Open();
        // The reward for a score of 0 gives the first band, and one point past its top falls in
        // the next: if the first ends at 100, the lookup is for 101.
        var next = GameDB.instance.GetGuildSiegeBattleReward(
            GameDB.instance.GetGuildSiegeBattleReward(0)!.condition_total_score_max + 1
        )!;
        return (hud, next);
    }

    /// <summary>
    /// Moves a hero so that its health bar's middle lands on a point of the screen: the banners stand where the field's
    /// heroes may or may not be at a given window size.
    /// </summary>
    private static void PutABarUnder(Journey game, Character hero, Vector2 point)
    {
        // Measured anew at each call, because the bar follows the hero. A hidden bar has no place
        // to measure and stops the journey.
        Rect Bar() => hero.actorHUD!.BarOnScreen() ?? throw new InvalidOperationException("the hero's bar is hidden");
        var start = hero.GetCenterPos().asVector3(0).XY();
        var before = Bar().Center;
        // A trial move finds how far the bar travels on the screen for each unit of the field.
        // Both axes are moved, because an axis left still would give 0 and the division below
        // would fail.
        hero.SetCenterPos(new Vector3(start.X + 100, start.Y + 100, 0).asVec2());
        game.Step(2);
        var perUnit = (Bar().Center - before) / 100;
        // If 100 units moved the bar 50 pixels, each unit is worth 0.5, and a point 30 pixels away
        // needs a move of 60 units from the start.
        var goal = start + (point - before) / perUnit;
        hero.SetCenterPos(new Vector3(goal.X, goal.Y, 0).asVec2());
        game.Step(2);
    }
}
