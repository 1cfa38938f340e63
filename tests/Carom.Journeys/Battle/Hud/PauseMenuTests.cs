using Carom.Journeys.Raid;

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

            game.Tap("OptionButton");
            game.WaitFor<Setting>();
            game.Wait(0.5f);
            game.Screenshot("hud-pause-options");
            game.Back();
            game.Tap("GiveUpButton");
            game.Answer("BATTLEMENU_MSG02", "CancelButton");
            Assert.Equal(0, Time.Scale);
            game.Tap("BattleMenuExt/CloseButton");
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

            game.Tap("BattleMenuExt/CloseButton");
            game.WaitUntil(
                () => game.Battle.curAttackSide == TeamSide.UserTeam && !CommonTools.IsLockInputForUI(),
                120,
                "the boss to use its skill and give the turn back"
            );
        });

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
            game.Tap("BattleMenuExt/CloseButton");
            Assert.False(game.Shows("[1/"));
            game.Press(game.ScreenPoint(stars.Owner.Child("BattleMissionButton")));
            game.WaitForText("[1/");
            game.Release();
            game.WaitUntil(() => !game.Shows("[1/"));
        });
}
