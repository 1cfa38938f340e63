using BenchmarkDotNet.Attributes;
using Carom.Journeys;

namespace Carom.Benchmarks;

/// <summary>One second of a six-a-side automatic battle at top speed, undrawn. It should take under 10 ms.</summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    private const int Stage = 1105;
    private const int Wolf = 2008010;

    private Journey game = null!;

    [GlobalSetup]
    public void StartBattle()
    {
        game = Journey.InThisProcess();
        game.LogIn(account =>
        {
            account.SetLevel(30);
            account.SetTeam(10, 5010, 1220, 1430, 1630, 1320, 1560);
        });
        var enemies = GameDB.instance.GetPvEBaseInfo(Stage)!.GetAllSpawnObjects();
        enemies[4] = enemies[5] = Wolf;
        PlayerPrefsWrapper.SetInt("toggleSpeed", 2);
        game.StartBattle(Stage);
        game.Battle.startAutoBattle();
    }

    [GlobalCleanup]
    public void Stop()
    {
        game.Dispose();
        Directory.Delete(game.DataFolder, recursive: true);
    }

    [Benchmark]
    public void OneSecond()
    {
        // Nobody falls and the turns never run out, so that every second is one of a full battle.
        game.Battle.curTurn = 1;
        foreach (var unit in game.Heroes.Concat(game.Enemies))
            unit.hp = unit.maxHp = 1_000_000;
        game.Wait(1);
    }
}
