using System.Collections;
using System.Reflection;

namespace Carom.Game.Data;

public partial class GameDB
{
    private const string ProgressMessage = "OnGameDBLoadingProgress";

    /// <summary>How long the tables may load before the frame is let go.</summary>
    internal static TimeSpan LoadSlice { get; set; } = WorkSlice.Usual;

    /// <summary>
    /// Runs every loader, as many a frame as fit in <see cref="LoadSlice"/>, telling the target the progress from 0
    /// to 1. A table that fails does not stop the others: see <see cref="LoadFailures"/>. Does nothing unless the
    /// store is unloaded.
    /// </summary>
    public IEnumerator LoadGameDB(SceneObject? target, Action? callback)
    {
        if (_state != State.Unloaded)
            yield break;

        BeginLoad();
        var loaders = LoadOrder();
        target.OrNull()?.Send(ProgressMessage, 0f);
        yield return null;
        var slice = new WorkSlice(LoadSlice);
        foreach (var (step, loader) in loaders.Index())
        {
            while (Advance(loader))
                if (slice.IsSpent)
                {
                    yield return null;
                    slice.Restart();
                }
            target.OrNull()?.Send(ProgressMessage, (step + 1f) / loaders.Length);
            if (slice.IsSpent)
            {
                yield return null;
                slice.Restart();
            }
        }
        EndLoad();
        callback?.Invoke();
    }

    public void SyncLoadGameDB()
    {
        var driver = LoadGameDB(null, null);
        while (driver.MoveNext()) { }
    }

    public void SyncReloadGameDB()
    {
        ResetLoad();
        SyncLoadGameDB();
    }

    /// <summary>Runs one loader to its end within the call, keeping its failure as the driver does.</summary>
    internal void RunLoader(IEnumerator loader)
    {
        while (Advance(loader)) { }
    }

    private void BeginLoad()
    {
        EmptyTables();
        gameDBString = null;
        _state = State.Loading;
        // A finished load has let go of the carried tables.
        parsedGameDBs ??= AssetBundleManager
            .instance.LoadAssetBundle<GameDB>(DataBundle, DataBundle)
            .OrNull()
            ?.parsedGameDBs;
        MakeParsedGameDBLink();
    }

    private void EndLoad()
    {
        ApplyVipSwitch();
        SetHighGradeCharacterDiscoverDB();
        _state = State.Loaded;
        _mParsedGameDB = null;
        parsedGameDBs = null;
        gameDBString.DestroySelf();
        gameDBString = null;
    }

    /// <summary>Takes one step of a loader; false when it has ended, well or badly.</summary>
    private bool Advance(IEnumerator loader)
    {
        try
        {
            return loader.MoveNext();
        }
        catch (Exception exception)
        {
            Report(
                (exception as TableException)?.Failure ?? new TableFailure(loader.GetType().Name, exception.ToString())
            );
            return false;
        }
    }

    /// <summary>Every list and dictionary of the store is filled by a load, so a new domain needs no entry here.</summary>
    private void EmptyTables()
    {
        const BindingFlags ownFields =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var table in typeof(GameDB).GetFields(ownFields).Select(field => field.GetValue(this)))
        {
            if (table is IDictionary dictionary)
                dictionary.Clear();
            else if (table is IList { IsFixedSize: false } list)
                list.Clear();
        }
        nMaximumCharacterStrength = -1;
    }
}
