using System.IO.Compression;
using Carom.Shared.Tables;

namespace Carom.Game.Tests.Data;

public class ReadAheadTests
{
    private const int CachedCost = 2000;
    private const int PatchedCost = 2500;

    // A spent slice has the loaders that read the clock run over many frames, after the store read ahead has taken
    // the loading store's place.
    [Theory]
    [InlineData(false, false, CachedCost, true)]
    [InlineData(false, true, CachedCost, true)]
    [InlineData(true, true, PatchedCost, false)]
    public void TheTablesReadAheadAreTakenOnlyWhereThePatchLeftTheBundlesAsTheyWere(
        bool patched,
        bool isSliceSpent,
        int cost,
        bool taken
    )
    {
        var folder = Directory.CreateTempSubdirectory();
        App.DataFolder = folder.FullName;
        StaticData.Unloaded();
        var cache = Directory.CreateDirectory(Path.Join(folder.FullName, "Assets")).FullName;
        foreach (var name in new[] { "gamedb", "gamedbstring" })
            File.Copy(ContentFolder.Bundle(name), Path.Join(cache, name));
        GameDB.Destroy();

        GameDB.ReadAhead();
        if (patched)
            Patch(Path.Join(cache, "gamedb"));
        var store = GameDB.instance;
        var usualSlice = GameDB.LoadSlice;
        GameDB.LoadSlice = isSliceSpent ? TimeSpan.Zero : TimeSpan.MaxValue;
        try
        {
            // The game runs the load from its title's routine; the store that starts it is destroyed once the store
            // read ahead takes its place.
            var title = new SceneObject("Title").Add<Title>();
            title.StartRoutine(store.LoadGameDB(null, null));
            StepUntilLoaded();
        }
        finally
        {
            GameDB.LoadSlice = usualSlice;
        }

        Assert.Empty(GameDB.instance.LoadFailures);
        Assert.Equal(cost, GameDB.instance.GetCharacterEvolutionInfo(0)?.cost);
        Assert.Equal("Tam", GameDB.instance.GetCharacterInfo(5010)?.name);
        Assert.Equal(taken, !ReferenceEquals(store, GameDB.instance));
    }

    /// <summary>Rewrites the cached data bundle with a dearer first evolution, and opens it, as a download would.</summary>
    private static void Patch(string file)
    {
        using (var zip = ZipFile.Open(file, ZipArchiveMode.Update))
        {
            var entry = zip.GetEntry("tables/CharacterEvolve.table")!;
            using var read = new MemoryStream();
            using (var stream = entry.Open())
                stream.CopyTo(read);
            var lines = SplitTable.Read(read.ToArray())!;
            foreach (
                var cells in lines.Where(cells => cells is ["0", "1", var cost, "1", ..] && cost == $"{CachedCost}")
            )
                cells[2] = $"{PatchedCost}";
            entry.Delete();
            using var written = zip.CreateEntry("tables/CharacterEvolve.table").Open();
            written.Write(SplitTable.Write(lines));
        }
        AssetBundleManager.instance.Register(AssetBundle.Open(file)!);
    }

    private static void StepUntilLoaded()
    {
        var loaded = SpinWait.SpinUntil(
            () =>
            {
                GameLoop.Step(0.02);
                return GameDB.instance.state == GameDB.State.Loaded;
            },
            TimeSpan.FromMinutes(2)
        );
        Assert.True(loaded, "the tables never finished loading");
    }

    private sealed class Title : Behaviour;
}
