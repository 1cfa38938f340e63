using Carom.Server.Towers;
using static Carom.Game.Battle.BattleController;
using ControlState = Carom.Game.Battle.TeamController.ControlState;
using UnitState = Carom.Game.Battle.Actor.ControlState;

namespace Carom.Journeys;

/// <summary>
/// A turn ends by itself once every hero has acted, however AUTO was switched while the last of them was under way: a
/// climber's battle on the tower's second floor with six heroes, at each of the three speeds.
/// </summary>
public sealed class TurnEndJourneys
{
    private const int TowerOpens = 3103;
    private const float TurnPatience = 60;

    /// <summary>How long the last hero has been moving when it counts as bouncing, in seconds of battle time.</summary>
    private const float BouncingAfter = 0.4f;

    /// <summary>Heroes about as strong as a newcomer's when the tower opens, against whom a floor holds out for turns.</summary>
    private const int NewcomersLevel = 1;

    /// <summary>Six heroes of the commonest kind, one of each line that a newcomer meets first.</summary>
    private static readonly int[] Commons = [5010, 1070, 1220, 1230, 1320, 1330];

    /// <summary>More turns than a climb lasts, whatever its rounds.</summary>
    private const int LongestClimb = 100;

    /// <summary>How long the battle stands with nothing under way before the player is taken to be awaited.</summary>
    private const float StandStill = 3;

    /// <summary>The moments of the last hero's launch at which the switch is pressed.</summary>
    public enum Moment
    {
        Chosen,
        CutIn,
        SkillPlaying,
        Launched,
        Bouncing,
        AtRest,
        Settling,
    }

    /// <param name="AutoBefore">Whether AUTO plays the turn up to the moment.</param>
    /// <param name="Presses">How many times the switch is pressed at the moment, a frame apart.</param>
    public sealed record Switching(bool AutoBefore, Moment Moment, int Presses = 1);

    private static readonly Switching[] Turns =
    [
        new(true, Moment.Chosen),
        new(true, Moment.CutIn),
        new(true, Moment.SkillPlaying),
        new(true, Moment.Launched),
        new(true, Moment.Bouncing),
        new(true, Moment.AtRest),
        new(true, Moment.Settling),
        new(false, Moment.CutIn),
        new(false, Moment.SkillPlaying),
        new(false, Moment.Launched),
        new(false, Moment.Bouncing),
        new(false, Moment.AtRest),
        new(false, Moment.Settling),
        new(true, Moment.Launched, Presses: 2),
        new(false, Moment.AtRest, Presses: 2),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheTurnEndsByItselfWhateverAutoDidDuringTheLastLaunch(int speed) =>
        Journey.Run(
            speed,
            static (game, speed) =>
            {
                game.LogIn(account => SixClimbers(account, 40, [2595, 1014, 1253, 1312, 2584, 5010]));
                IntoTheSecondFloor(game);
                game.Battle.SaveDefalutGameSpeed(speed);
                game.Battle.ChangeTimeScale(speed);
                game.Battle.battleSetupInfo.winCondition.turnLimit = 99;
                game.Drawing = () => Trace(game);
                var pressed = Turns.Where(turn => PlayTurn(game, turn, lasting: true) > 0).ToList();
                // AUTO stands in reach while the computer's launch is on its way, so those presses always land.
                Assert.All(
                    Turns.Where(turn => turn.AutoBefore && turn.Moment is Moment.Launched or Moment.Bouncing),
                    turn => Assert.Contains(turn, pressed)
                );
            }
        );

    /// <summary>
    /// The same switching, turn after turn, in a climb fought for real by a newcomer's heroes, through its rounds and
    /// the floor's chief to the result.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AClimbFoughtToItsEndNeverStandsStill(int speed) =>
        Journey.Run(
            speed,
            static (game, speed) =>
            {
                game.PlayRepeatably();
                game.LogIn(account => SixClimbers(account, NewcomersLevel, Commons));
                IntoTheSecondFloor(game);
                game.Battle.SaveDefalutGameSpeed(speed);
                game.Battle.ChangeTimeScale(speed);
                game.Drawing = () => Trace(game);
                // Between rounds a turn is looked for every few frames, so the looks are counted too.
                for (
                    int turn = 0, look = 0;
                    turn < LongestClimb && look < LongestClimb * 100 && !IsDecided(game);
                    look++
                )
                    if (PlayTurn(game, Turns[turn % Turns.Length], lasting: false) >= 0)
                        turn++;
                game.WaitForBattleEnd();
                Console.WriteLine(
                    $"won by {game.Battle.gameResultWinTeam} in {game.Battle.curTurn} turns, round {game.Battle.curRound}"
                );
            }
        );

    /// <summary>Whether the climb is won or lost, and not only a round of it.</summary>
    private static bool IsDecided(Journey game) =>
        game.Battle.gameState is BattleSceneState.GameSecondDramatic or BattleSceneState.GameEnd;

    private static void SixClimbers(SavedAccount account, int heroLevel, int[] heroes)
    {
        account.ClearStagesThrough(TowerOpens);
        account.SetLevel(40);
        account.SetTeam(heroLevel, heroes);
        account.FillAp();
        var climb = account.Player.State<TowerClimb>();
        (climb.Month, climb.ClearLevel) = (account.Context.TowerMonth, 1);
    }

    private static void IntoTheSecondFloor(Journey game)
    {
        game.WaitForLobby();
        game.Tap("MenuChallenge");
        game.Wait(0.5f);
        game.Tap(
            SceneObject
                .FindAll<GamemodeButton>()
                .Single(button => button.gameMode == BattleSetupInfo.GameMode.InfinityTower)
        );
        game.WaitForScene(SceneNames.InfinityTower);
        var scene = game.WaitFor<InfinityTowerScene>();
        game.Wait(1);
        Assert.Equal(2, scene.selectedLevel);
        game.Tap("GoButton");
        game.WaitFor<InfinityTowerUnitSelect>();
        game.Wait(0.6f);
        game.StartFromLineUp();
        game.PressStart();
        Assert.Equal(6, game.Heroes.Count);
    }

    /// <summary>
    /// Plays one of the player's turns as the switching says, and gives how many presses reached AUTO; -1 when the
    /// turn was over before its last hero, as when a round falls.
    /// </summary>
    private static int PlayTurn(Journey game, Switching turn, bool lasting)
    {
        game.WaitForAim();
        if (game.Battle.isEndGame)
            return -1;
        var (turnNumber, round) = (game.Battle.curTurn, game.Battle.curRound);
        bool IsOver() =>
            game.Battle.isEndGame
            || game.Battle.curAttackSide != TeamSide.UserTeam
            || game.Battle.curTurn != turnNumber
            || game.Battle.curRound != round;

        if (lasting)
            Unbreakable(game);
        if (game.Player.isAiEnabled != turn.AutoBefore)
            game.Battle.ToggleUserAi();
        game.WaitUntil(() => game.Player.isAiEnabled == turn.AutoBefore);
        var last = UpToTheLastHero(game, turn.AutoBefore, IsOver);
        if (last == null)
            return -1;
        var skill = last.ultimateSkill;
        (watched, lastMoved) = (last, false);
        if (turn.Moment is Moment.CutIn or Moment.SkillPlaying)
            skill.SetFullGauge();
        if (!turn.AutoBefore && turn.Moment is Moment.CutIn or Moment.SkillPlaying)
            // As the dock does when its icon is drawn up.
            game.Battle.StartRoutine(skill.TryActivate());
        if (!turn.AutoBefore && turn.Moment != Moment.CutIn)
        {
            game.WaitUntil(() => !skill.IsPlayingCutIn(), TurnPatience);
            LaunchByHand(game, last);
        }

        bool reached = game.TryWaitUntil(() => IsOver() || IsAt(game, last, turn.Moment), TurnPatience) && !IsOver();
        int taps = 0;
        for (int press = 0; reached && press < turn.Presses; press++)
            taps += PressAuto(game) ? 1 : 0;
        var what =
            $"t{turnNumber} {last.characterId} {turn}: {(reached ? $"{taps} of {turn.Presses} presses" : "moment missed")}, auto {game.Player.isAiEnabled}";

        // With AUTO off and nothing under way, a hero that stands ready once more is the player's to launch: one may
        // earn a second launch. The last hero itself is that only once it has been launched: one that the computer
        // chose before AUTO went off is the computer's to launch.
        bool Quiet() =>
            !game.Player.isAiEnabled
            && game.Player.controlState == ControlState.CharacterControlWait
            && !skill.IsPlayingCutIn()
            && !skill.IsDoing()
            && !game.Battle.userControllLock
            && game.Battle.battleCamera.targetTransform == null;
        int again = 0;
        bool ended = game.TryWaitUntil(
            () =>
            {
                if (IsOver() || !Quiet() || game.TryWaitUntil(() => IsOver() || !Quiet(), StandStill))
                    return IsOver();
                var ready = game.Heroes.FirstOrDefault(game.Battle.myTeam.CanLaunch);
                Assert.True(
                    ready != null && (ready != last || lastMoved || !turn.AutoBefore),
                    $"{turn}: the turn stood still with {(ready == null ? "no hero to launch" : "the last hero never launched")}{Environment.NewLine}{Trace()}"
                );
                again++;
                trace.Add($"f{game.Frames} again {ready!.characterId}");
                LaunchByHand(game, ready);
                return IsOver();
            },
            TurnPatience
        );
        Assert.True(ended, $"{what}; the turn stood still in {game.Player.controlState}{Environment.NewLine}{Trace()}");
        Console.WriteLine(again > 0 ? $"{what}, {again} launched again" : what);
        return taps;
    }

    /// <summary>
    /// Lets the turn go on until one hero is left to launch, and gives that hero; none when the turn is over first.
    /// </summary>
    private static Character? UpToTheLastHero(Journey game, bool auto, Func<bool> isOver)
    {
        while (!isOver())
        {
            var waiting = game.Heroes.Where(game.Battle.myTeam.CanLaunch).ToList();
            if (waiting.Count == 1)
                return waiting[0];
            if (waiting.Count == 0)
            {
                game.WaitUntil(
                    isOver,
                    TurnPatience,
                    $"the turn's end with no hero to launch{Environment.NewLine}{Trace()}"
                );
                break;
            }
            if (auto)
                game.WaitUntil(
                    () => isOver() || game.Heroes.Count(game.Battle.myTeam.CanLaunch) < waiting.Count,
                    TurnPatience
                );
            else
                LaunchByHand(game, waiting[0]);
            game.WaitUntil(
                () =>
                    isOver() || game.Player.controlState == ControlState.CharacterControlWait && !game.Player.IsActing,
                TurnPatience
            );
        }
        return null;
    }

    /// <summary>Aims the hero at the nearest enemy and lets go; a drag that a hero or a button takes is tried again.</summary>
    private static void LaunchByHand(Journey game, Character hero)
    {
        var target = game.Enemies.MinBy(enemy => FixedVector2.Distance(enemy.GetPosition(), hero.GetPosition()));
        var toward = target == null ? Vector2.UnitX : (target.centerPos - hero.centerPos).XY();
        for (int attempt = 0; attempt < 3; attempt++)
        {
            game.Aim(hero, attempt == 0 ? toward : new Vector2(-toward.Y, toward.X) * (attempt == 1 ? 1 : -1));
            game.Release();
            if (game.TryWaitUntil(() => hero.controlState != UnitState.Wait, 5))
            {
                if (attempt > 0)
                    trace.Add($"f{game.Frames} {hero.characterId} launched at try {attempt + 1}");
                return;
            }
        }
        Assert.Fail(
            $"{hero.characterId} not launched: selected {game.Player.selectedCharacter.OrNull()?.characterId}, lock {game.Battle.userControllLock}{Environment.NewLine}{Trace()}"
        );
    }

    private static bool IsAt(Journey game, Character last, Moment moment)
    {
        var state = game.Player.controlState;
        return moment switch
        {
            Moment.Chosen => state == ControlState.CharacterControlWait
                && game.Player.actingCharacter == last
                && last.controlState == UnitState.Wait,
            Moment.CutIn => last.ultimateSkill.IsPlayingCutIn(),
            Moment.SkillPlaying => last.ultimateSkill.IsDoing(),
            Moment.Launched => state == ControlState.CharacterAction && last.controlState == UnitState.Move,
            Moment.Bouncing => state == ControlState.CharacterAction
                && last.controlState == UnitState.Move
                && last.movingTime > BouncingAfter,
            Moment.AtRest => state == ControlState.CharacterAction
                && last.controlState is UnitState.Act or UnitState.End,
            Moment.Settling => state == ControlState.CharacterActionEnd,
            _ => false,
        };
    }

    /// <summary>Presses AUTO as a player's finger would, where a tap reaches it now; says whether one could.</summary>
    private static bool PressAuto(Journey game)
    {
        if (Journey.ReachablePoint("UserAiButton") is not { } point)
        {
            game.Step();
            return false;
        }
        game.TapAt(point);
        return true;
    }

    private static readonly List<string> trace = [];

    private static string Trace() => string.Join(Environment.NewLine, trace.TakeLast(40));

    /// <summary>The turn's last hero, and whether it has been seen on its way.</summary>
    private static Character? watched;
    private static bool lastMoved;

    private static bool Trace(Journey game)
    {
        if (BattleController.instance == null || game.Battle.myTeam == null)
            return true;
        lastMoved |= watched != null && watched.controlState is not UnitState.Wait;
        var line =
            $"t{game.Battle.curTurn} r{game.Battle.curRound} {game.Battle.curAttackSide} {game.Player.controlState} ai{game.Player.isAiEnabled} p{game.Battle.myTeam.CurTurnPoint} "
            + string.Join(" ", game.Heroes.Select(hero => $"{hero.characterId}:{hero.controlState}:{hero.turnPoint}"));
        if (trace.Count == 0 || !trace[^1].EndsWith(line, StringComparison.Ordinal))
            trace.Add($"f{game.Frames} {line}");
        return true;
    }

    /// <summary>Nobody falls, so that the battle lasts all the turns.</summary>
    private static void Unbreakable(Journey game)
    {
        foreach (var unit in game.Heroes.Concat(game.Enemies))
            unit.maxHp = unit.hp = 1_000_000;
    }
}
