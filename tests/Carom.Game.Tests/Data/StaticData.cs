namespace Carom.Game.Tests.Data;

/// <summary>The game's built tables, for tests that need the store without starting the client.</summary>
internal static class StaticData
{
    /// <summary>Resets the engine and gives a loaded store.</summary>
    public static GameDB Load()
    {
        var store = Unloaded();
        store.SyncLoadGameDB();
        return store;
    }

    /// <summary>Resets the engine and gives a store whose tables can still be changed.</summary>
    public static GameDB Unloaded()
    {
        App.UseInvariantCulture();
        Catalog.Register(typeof(GameDB).Assembly);
        GameLoop.Reset();
        Resources.Mount(ContentFolder.Builtin);
        foreach (var name in new[] { "gamedb", "gamedbstring" })
            AssetBundleManager.instance.Register(AssetBundle.Open(ContentFolder.Bundle(name))!);
        GameDB.ReloadGameDBAsset();
        return GameDB.instance;
    }

    /// <summary>Adds a data table, which replaces any other of its name. Write it without the unread last column.</summary>
    public static GameDB With(this GameDB store, string file, string csv)
    {
        var table = GameDB.ParsedGameDB.FromCsv(file, csv);
        store.parsedGameDBs = [.. store.parsedGameDBs!, table with { header = [.. table.header, "_end"] }];
        return store;
    }

    /// <summary>Drops the data tables whose names hold a word.</summary>
    public static GameDB Without(this GameDB store, string word)
    {
        store.parsedGameDBs = Array.FindAll(store.parsedGameDBs!, table => !table.filename.Contains(word));
        return store;
    }

    public static GameDB Edit(this GameDB store, string file, Action<List<string[]>> edit)
    {
        store.parsedGameDBs = Edited(store.parsedGameDBs!, file, edit);
        return store;
    }

    /// <summary>Makes the same change to the rows of a data table and of its string table.</summary>
    public static GameDB EditPair(this GameDB store, string name, Action<List<string[]>> edit)
    {
        var strings = AssetBundleManager.instance.LoadAssetBundle<GameDBString>(
            "gamedbstring",
            CommonTools.GetGameDBStringName()
        )!;
        strings.parsedGameDBString = Edited(strings.parsedGameDBString!, name + "_String.txt", edit);
        return store.Edit(name + ".txt", edit);
    }

    private static GameDB.ParsedGameDB[] Edited(GameDB.ParsedGameDB[] tables, string file, Action<List<string[]>> edit)
    {
        var table = tables.Last(table => table.filename == file);
        var rows = table.rows.Select(row => row.values).ToList();
        edit(rows);
        return
        [
            table with
            {
                rows = [.. rows.Select(cells => new GameDB.ParsedGameDB.Row(cells))],
            },
            .. tables.Except([table]),
        ];
    }
}
