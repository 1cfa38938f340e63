using Carom.Journeys;

namespace Carom.Benchmarks;

/// <summary>The battles that the benchmarks play, through the real client and server.</summary>
internal static class Battles
{
    private const int Stage = 1105;
    private const int Wolf = 2008010;

    /// <summary>Signs in with six strong heroes and starts an automatic battle against six enemies, at top speed.</summary>
    public static Journey StartSixASide()
    {
        var game = LogInWithSix();
        StartSixASide(game);
        return game;
    }

    /// <summary>Signs in with six strong heroes, and stays in the lobby.</summary>
    /// <param name="clockStart">Where the game's calendar starts, when a later run opens the account on the real one.</param>
    /// <param name="arrange">Anything more the account should have, beside its level and team.</param>
    public static Journey LogInWithSix(DateTimeOffset? clockStart = null, Action<SavedAccount>? arrange = null)
    {
        var game = Journey.InThisProcess(clockStart: clockStart);
        game.LogIn(account =>
        {
            account.SetLevel(30);
            account.SetTeam(10, 5010, 1220, 1430, 1630, 1320, 1560);
            arrange?.Invoke(account);
        });
        return game;
    }

    public static void StartSixASide(Journey game)
    {
        ChooseSixASide();
        game.StartBattle(Stage);
        game.Battle.startAutoBattle();
    }

    /// <summary>Fills the stage's enemy places and picks the top speed.</summary>
    public static void ChooseSixASide()
    {
        var enemies = GameDB.instance.GetPvEBaseInfo(Stage)!.GetAllSpawnObjects();
        enemies[4] = enemies[5] = Wolf;
        PlayerPrefsWrapper.SetInt("toggleSpeed", 2);
        MemPlayerPrefs.instance.SetInt("selectedRegionID", GameDB.instance.GetPvEBaseInfo(Stage)!.pveRegionID);
        MemPlayerPrefs.instance.SetInt("selectedBaseID", Stage);
    }

    public static void KeepGoing(Journey game) => KeepFighting(game.Battle);

    /// <summary>Nobody falls and the turns never run out, so that every frame is one of a full battle.</summary>
    public static void KeepFighting(BattleController battle)
    {
        battle.curTurn = 1;
        foreach (var unit in battle.blueTeam.characters.Values.Concat(battle.redTeam.characters.Values))
            unit.hp = unit.maxHp = 1_000_000;
    }

    public static void End(Journey game)
    {
        game.Dispose();
        Directory.Delete(game.DataFolder, recursive: true);
    }
}
