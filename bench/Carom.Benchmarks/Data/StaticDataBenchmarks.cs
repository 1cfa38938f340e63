using BenchmarkDotNet.Attributes;

namespace Carom.Benchmarks;

/// <summary>
/// Loading must take about ten times as long for ten times the rows, and a look-up by id must allocate nothing.
/// The tables that are lengthened are the three longest kinds: presets, characters and classes.
/// </summary>
[MemoryDiagnoser]
public class StaticDataBenchmarks
{
    private static readonly string[] Lengthened = ["CharacterPreset", "CharacterInfo", "CharacterClassInfo"];

    private GameDB store = null!;
    private GameDB.ParsedGameDB[] tables = [];

    [Params(1, 10)]
    public int Length { get; set; }

    [GlobalSetup]
    public void LengthenTables()
    {
        Catalog.Register(typeof(GameDB).Assembly);
        GameLoop.Reset();
        Resources.Mount(ContentFolder.Builtin);
        foreach (var name in new[] { "gamedb", "gamedbstring" })
            AssetBundleManager.instance.Register(AssetBundle.Open(ContentFolder.Bundle(name))!);

        var strings = AssetBundleManager.instance.LoadAssetBundle<GameDBString>(
            "gamedbstring",
            CommonTools.GetGameDBStringName()
        )!;
        strings.parsedGameDBString = Array.ConvertAll(strings.parsedGameDBString!, Lengthen);
        GameDB.ReloadGameDBAsset();
        store = GameDB.instance;
        tables = Array.ConvertAll(store.parsedGameDBs!, Lengthen);
        Load();
        if (store.LoadFailures is [var failure, ..])
            throw new TableException(failure);
    }

    [Benchmark]
    public void Load()
    {
        store.parsedGameDBs = tables;
        store.SyncReloadGameDB();
        GameLoop.Step(0);
    }

    [Benchmark]
    public int LookUp() =>
        store.GetCharacterInfo(5010)!.grade
        + store.GetAICharacter(2001001)!.level
        + store.GetCharacterClassInfo("KnNormal", 20)!.go_action_id
        + store.GetSkillInfo(1001).skill_type
        + store.GetUltimateSkillInfo(101, 3)!.maxGauge
        + store.GetWeaponInfo(1000)!.grade
        + store.GetRuneInfo(11)!.set_id
        + store.GetBalanceSettingValue("resurrection_turn");

    /// <summary>Repeats the rows; a copy's key, which is the first cell, is made unique by leading digits.</summary>
    private GameDB.ParsedGameDB Lengthen(GameDB.ParsedGameDB table)
    {
        if (!Lengthened.Contains(table.filename.Replace("_String", "").Replace(".txt", "")))
            return table;
        var copies =
            from copy in Enumerable.Range(1, Length - 1)
            from row in table.rows
            select new GameDB.ParsedGameDB.Row([copy + row.values[0].PadLeft(8, '0'), .. row.values[1..]]);
        return table with { rows = [.. table.rows, .. copies] };
    }
}
