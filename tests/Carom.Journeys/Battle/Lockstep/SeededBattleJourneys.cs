namespace Carom.Journeys.Battle;

/// <summary>
/// A seeded battle is decided by its seed and its launches alone. What the screens made before it (a result panel
/// with a group more, a lobby with another banner) must change nothing in it, or two clients with different screens
/// behind them fall out of step, and a journey's seeded battle ends differently after a change of layout.
/// </summary>
public sealed class SeededBattleJourneys
{
    private const int Stage = 2206;
    private const int Seed = 5;
    private const int Launches = 8;

    [Fact]
    public void ObjectsThatTheScreensMadeBeforeASeededBattleChangeNothingInIt() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                account.SetLevel(30);
                account.SetTeam(8, Sparring.FireKnight, Sparring.WaterArcher, Sparring.WoodWizard);
            });
            var alone = Play(game, () => Open(game), Standing);
            MakePanels(700);
            Compare(alone, Play(game, () => Open(game), Standing), "the engine's own physics");

            // The fixed-point back-end of shared battles, whose whole state another client would take.
            var shared = Play(game, () => LockstepBattle.Start(game, Stage), Shared);
            MakePanels(333);
            Compare(shared, Play(game, () => LockstepBattle.Start(game, Stage), Shared), "the fixed-point physics");
        });

    /// <summary>
    /// A seed plays alike whether its battle is the process's first, a later one, or a retry of a lost battle that
    /// starts again in place: the seeds' first use draws nothing of its own, and the retried battle's bodies meet in a
    /// world of their own, not in the one that the battle before them leaves.
    /// </summary>
    [Fact]
    public void ASeedPlaysAlikeAsTheProcesssFirstBattleALaterOneAndARetry() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                account.SetLevel(30);
                account.SetTeam(8, Sparring.FireKnight, Sparring.WaterArcher, Sparring.WoodWizard);
            });
            var first = Play(game, () => Open(game), Standing);
            Compare(first, Play(game, () => Open(game), Standing), "a later battle");
            Compare(first, PlayOpened(game, Retry(game), Standing), "a retry");
        });

    /// <summary>Starts the open battle's stage again in place, as the defeat screen's retry does in an event dungeon.</summary>
    private static BattleController Retry(Journey game)
    {
        var before = BattleController.instance;
        SceneMgr.instance.LoadCurrentLevel();
        game.WaitUntil(() => BattleController.instance != before);
        game.WaitForReady();
        BattleController.instance.battleUIManager.ReadyComplete();
        game.WaitForAim();
        return BattleController.instance;
    }

    private static BattleController Open(Journey game)
    {
        game.OpenBattle(Stage, Seed);
        BattleController.instance.battleUIManager.ReadyComplete();
        game.WaitForAim();
        Assert.True(b2Physics.instance.IsNative);
        return BattleController.instance;
    }

    /// <summary>The states after each of the same launches, the serials that the units took among them.</summary>
    private static List<string> Play(Journey game, Func<BattleController> open, Func<BattleController, string> state)
    {
        // From the lobby each time, whose screens draw from the presentation's generator as they please.
        SceneMgr.instance.LoadLevel(SceneNames.MainMenu);
        game.WaitForScene(SceneNames.MainMenu);
        return PlayOpened(game, open(), state);
    }

    private static List<string> PlayOpened(Journey game, BattleController battle, Func<BattleController, string> state)
    {
        game.Heroes.ForEach(hero => hero.hp = hero.maxHp = Sparring.Sturdy);
        List<string> states = [state(battle)];
        for (int launch = 0; launch < Launches && !battle.isEndGame; launch++)
        {
            LockstepBattle.PlayOneLaunch(game, battle);
            states.Add(state(battle));
        }
        Assert.True(states.Distinct().Count() > 3, $"only {states.Distinct().Count()} states");
        return states;
    }

    private static string Shared(BattleController battle) =>
        LockstepJourneys.Comparable(LockstepBattle.StateOf(battle));

    /// <summary>Each unit's serial, health and place, and where the battle's generator stands.</summary>
    private static string Standing(BattleController battle) =>
        string.Join(
            '\n',
            [
                string.Join(' ', battle.random.GetSeed()),
                .. battle.teams.Values.SelectMany(team =>
                    team.characters.Select(unit =>
                        $"{team.side} {unit.Key} {unit.Value.hp} {unit.Value.Transform.Position.X:R} {unit.Value.Transform.Position.Y:R}"
                    )
                ),
            ]
        );

    /// <summary>A screen's worth of interface objects, each of which takes an identity number.</summary>
    private static void MakePanels(int count)
    {
        var screen = new SceneObject("Panels");
        for (int i = 0; i < count; i++)
            new SceneObject($"Panel{i}").Transform.SetParent(screen.Transform);
    }

    private static void Compare(List<string> expected, List<string> actual, string physics)
    {
        foreach (var (launch, (one, other)) in expected.Zip(actual).Index())
            Assert.True(
                one == other,
                $"{physics}, launch {launch}: "
                    + string.Join(
                        " ",
                        one.Split('\n').Zip(other.Split('\n')).Where(line => line.First != line.Second).Take(6)
                    )
            );
        Assert.Equal(expected.Count, actual.Count);
    }
}
