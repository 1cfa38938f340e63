using System.Collections;
using System.Reflection;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>How long the tables may load before the frame is let go.</summary>
    internal static TimeSpan LoadSlice { get; set; } = WorkSlice.Usual;

    /// <summary>
    /// Runs every loader, telling the target the progress from 0 to 1 after each. The tables of <see cref="LoadOrder"/>
    /// are read on a worker while the frames go on; those of <see cref="ClockLoaders"/> then run on the main thread,
    /// as many a frame as fit in <see cref="LoadSlice"/>. A table that fails does not stop the others: see
    /// <see cref="LoadFailures"/>. Does nothing unless the store is unloaded.
    /// </summary>
    public IEnumerator LoadGameDB(SceneObject? target, Action? callback) => Load(target, callback, ReadsOnWorker);

    public void SyncLoadGameDB()
    {
        var driver = Load(null, null, onWorker: false);
        while (driver.MoveNext()) { }
    }

    public void SyncReloadGameDB()
    {
        ResetLoad();
        SyncLoadGameDB();
    }

    private IEnumerator Load(SceneObject? target, Action? callback, bool onWorker)
    {
        if (_state != State.Unloaded)
            yield break;

        Ahead? early = null;
        if (onWorker && ahead is not null)
        {
            // A forgotten read may take frames to end: a second load asked meanwhile must not start.
            _state = State.Loading;
            foreach (var frame in TakeAhead(taken => early = taken))
                yield return frame;
        }
        if (early is not null)
        {
            foreach (var frame in FinishWith(early, target))
                yield return frame;
            callback?.Invoke();
            yield break;
        }

        BeginLoad();
        var (offMain, onMain) = (LoadOrder(), ClockLoaders());
        // Every loader that runs is a step of the bar, the two tables loaded beyond the usual order included, so the
        // steps are a little shorter and the last report is still 1.
        var progress = new LoadProgress(target, offMain.Length + onMain.Length);
        var reading = onWorker ? ReadOnWorker(offMain, progress) : null;
        yield return null;
        foreach (var frame in reading is null ? InSlices(offMain, progress) : Await(reading))
            yield return frame;
        foreach (var frame in InSlices(onMain, progress))
            yield return frame;
        EndLoad();
        callback?.Invoke();
    }

    /// <summary>Runs the loaders on this thread, letting the frame go whenever its slice is spent.</summary>
    private IEnumerable<object?> InSlices(IEnumerator[] loaders, LoadProgress progress)
    {
        var slice = new WorkSlice(LoadSlice);
        foreach (var loader in loaders)
        {
            while (Advance(loader))
                if (slice.IsSpent)
                {
                    yield return null;
                    slice.Restart();
                }
            progress.Step();
            if (slice.IsSpent)
            {
                yield return null;
                slice.Restart();
            }
        }
    }

    /// <summary>Runs one loader to its end within the call, keeping its failure as the driver does.</summary>
    internal void RunLoader(IEnumerator loader)
    {
        while (Advance(loader)) { }
    }

    private void BeginLoad()
    {
        gameDBString = null;
        // Made here, since a worker may make no scene object.
        _ = gameDBString;
        // A finished load has let go of the carried tables.
        parsedGameDBs ??= AssetBundleManager
            .instance.LoadAssetBundle<GameDB>(DataBundle, DataBundle)
            .OrNull()
            ?.parsedGameDBs;
        Begin();
    }

    /// <summary>Empties the tables for a load from the carried tables and string tables that the store holds.</summary>
    private void Begin()
    {
        EmptyTables();
        _state = State.Loading;
        _loadMonth = TimeTool.ServerNow.Month;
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
        // None is kept from a load before, not even the tables that a store loaded once could keep: a reload reads every
        // table again and would add their rows a second time, a package's rewards to the groups that already hold them.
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
