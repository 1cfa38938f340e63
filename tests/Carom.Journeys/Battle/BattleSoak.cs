/*
 * Plays battles whose team, stage and map are all drawn from a seed, and checks that each ends
 * with no unit's centre outside the walls. The theory runs in batches: a batch logs in once, sets
 * the speed and auto-battle preferences, then plays its own seeds one after another through Play.
 * Play looks at the field whenever the turn or the attacking side changes, and its messages carry
 * the seed, which is enough to draw the same battle again.
 */
namespace Carom.Journeys.Battle;

/// <summary>Seeded automatic battles of random teams, against campaign stages on every map. CAROM_SOAK sets how many.</summary>
public sealed class BattleSoak
{
    private const int Batches = 5;
    private const float LongestTurn = 120;

    private static readonly int[] Maps = [.. Enumerable.Range(101, 10), 80001, 80002];

    public static TheoryData<int> EveryBatch => [.. Enumerable.Range(0, Batches)];

    /// <summary>
    /// An unset or unreadable variable gives 50; zero or less plays nothing, as the loop over the
    /// seeds ends at once.
    /// </summary>
    private static int Battles =>
        int.TryParse(Environment.GetEnvironmentVariable("CAROM_SOAK"), out int count) ? count : 50;

    [Theory]
    [MemberData(nameof(EveryBatch))]
    public void EveryBattleEndsWithAllUnitsInsideTheWalls(int batch) =>
        Journey.Run(
            batch,
            (game, first) =>
            {
                game.LogIn(account => account.SetLevel(30));
                PlayerPrefsWrapper.SetInt("toggleSpeed", 2);
                MemPlayerPrefs.instance.SetInt("AI_AUTOBATTLE_PvE", 1);
                // Batch 2 of 50 battles plays seeds 2, 7, 12 and so on to 47, so no two batches
                // share one.
                for (int seed = first; seed < Battles; seed += Batches)
                    Play(game, seed);
            }
        );

    private static void Play(Journey game, int seed)
    {
        var dice = new Random(seed);
        // Next leaves out its upper bound, so stages run from 1101 to 9306.
        int stage = dice.Next(1, 10) * 1000 + dice.Next(1, 4) * 100 + dice.Next(1, 7);
        GameDB.instance.GetPvEBaseInfo(stage)!.mapID = Maps[seed % Maps.Length];
        game.FieldRandomTeam(dice);
        game.OpenBattle(stage, seed);
        var battle = game.Battle;
        var walls = new Walls(battle.map);
        battle.battleUIManager.ReadyComplete();

        while (!battle.isEndGame)
        {
            var turn = (battle.curTurn, battle.curAttackSide);
            // A stray unit ends the wait early, so it is reported where it got out and not after
            // the whole turn.
            bool passed = game.TryWaitUntil(
                () => battle.isEndGame || turn != (battle.curTurn, battle.curAttackSide) || Strays().Any(),
                LongestTurn
            );
            string where = $"seed {seed}, stage {stage}, map {battle.map.mapId}, turn {turn}";
            Assert.True(passed, $"{where}: stuck in {battle.GetTurnTeam()!.teamController.controlState}");
            Assert.False(
                Strays().Any(),
                $"{where}: {string.Join(", ", Strays().Select(unit => $"{unit.Name} at {unit.centerPos}"))}"
            );
        }
        game.WaitForBattleEnd(LongestTurn);
        game.Wait(1);

        IEnumerable<Character> Strays() =>
            game.Heroes.Concat(game.Enemies).Where(unit => !walls.Enclose(unit.centerPos.XY()));
    }
}
