namespace Carom.Game.Data;

// The tables read while the title shows, from the bundles as the cache holds them before the patch pass. The load after
// the pass takes them only where the pass left both bundles as they were read.
public partial class GameDB
{
    /// <summary>The store being filled ahead, unseen by any look-up until a load takes it; null when there is none.</summary>
    private static Ahead? ahead;

    /// <summary>Set while the store read ahead is made, so that it does not become the instance as it wakes.</summary>
    private static bool makingAhead;

    /// <summary>
    /// Starts reading the cached bundles' tables on a worker, into a store of their own, and forgets any earlier such
    /// read. Does nothing when the tables are not read on a worker, when the store is loaded already, or when the cache
    /// lacks a bundle that opens.
    /// </summary>
    public static void ReadAhead()
    {
        ForgetAhead();
        if (!ReadsOnWorker || (_instance != null && _instance._state != State.Unloaded))
            return;
        var bundles = AssetBundleManager.instance;
        var (data, strings, stringsName) = (
            bundles.ReadCached(DataBundle),
            bundles.ReadCached(StringBundle),
            CommonTools.GetGameDBStringName()
        );
        if (data is null || strings is null)
            return;
        AssetBundle?[] opened = [AssetBundle.Open(DataBundle, data), AssetBundle.Open(StringBundle, strings)];
        if (
            opened is [{ } dataBundle, { } stringBundle]
            && dataBundle.Load<GameDB>(DataBundle) is { } template
            && stringBundle.Load<SceneObject>(stringsName) is { } stringTemplate
        )
            ahead = Start(
                template,
                stringTemplate,
                new(data, strings, stringsName, [dataBundle, stringBundle], [template.Owner, stringTemplate])
            );
        else
            foreach (var bundle in opened)
                bundle.OrNull()?.Unload(destroyAssets: false);
    }

    private static Ahead Start(GameDB template, SceneObject stringTemplate, AheadSource source)
    {
        makingAhead = true;
        GameDB store;
        try
        {
            store = CopyOf(template);
        }
        finally
        {
            makingAhead = false;
        }
        store.Owner.Name = "@GameDB";
        store.Owner.Persist();
        store._gameDBString = stringTemplate.Clone().GetOrAdd<GameDBString>();
        store._gameDBString.Init();
        store.Begin();
        var (offMain, onMain) = (store.LoadOrder(), store.ClockLoaders());
        var progress = new LoadProgress(null, offMain.Length + onMain.Length);
        return new(store, store.ReadOnWorker(offMain, progress), progress, onMain, source);
    }

    /// <summary>
    /// The read ahead if the pass left its bundles open from files that hold the bytes it read, in the same language
    /// and month; null otherwise, when the read is forgotten once its worker has ended.
    /// </summary>
    private IEnumerable<object?> TakeAhead(Action<Ahead?> taken)
    {
        if (ahead is not { } early)
        {
            taken(null);
            yield break;
        }
        ahead = null;
        var (bundles, source) = (AssetBundleManager.instance, early.Source);
        bool same =
            bundles.IsOpenAs(DataBundle, source.Data)
            && bundles.IsOpenAs(StringBundle, source.Strings)
            && source.StringsName == CommonTools.GetGameDBStringName()
            && early.Store._loadMonth == TimeTool.ServerNow.Month;
        if (same)
        {
            taken(early);
            yield break;
        }
        while (!early.Reading.Work.Wait(LoadSlice))
            yield return null;
        early.Forget();
        taken(null);
    }

    /// <summary>Forgets the read ahead, once its worker has ended, as nothing may then take it.</summary>
    private static void ForgetAhead()
    {
        if (ahead is not { } early)
            return;
        ahead = null;
        early.Reading.Work.Wait(Timeout.InfiniteTimeSpan);
        early.Forget();
    }

    /// <summary>
    /// Ends the load with the store read ahead: once its worker has ended it takes this store's place as the instance,
    /// then runs the loaders that read the clock.
    /// </summary>
    private IEnumerable<object?> FinishWith(Ahead early, SceneObject? target)
    {
        early.Progress.Retarget(target);
        foreach (var frame in Await(early.Reading))
            yield return frame;
        early.Source.Close();
        var store = early.Store;
        Owner.DestroyNow();
        Install(store);
        foreach (var frame in store.InSlices(early.OnMain, early.Progress))
            yield return frame;
        store.EndLoad();
    }

    /// <summary>
    /// What a read ahead read: the files' bytes, the language's string table, the bundles opened on them and the two
    /// carriers taken from those.
    /// </summary>
    private sealed record AheadSource(
        byte[] Data,
        byte[] Strings,
        string StringsName,
        AssetBundle[] Bundles,
        SceneObject[] Carriers
    )
    {
        // The store holds copies of what it needs. Unloading with the assets would also have every template of the
        // game built afresh, for two carriers that are destroyed here.
        public void Close()
        {
            foreach (var carrier in Carriers)
                carrier.DestroyNow();
            foreach (var bundle in Bundles)
                bundle.Unload(destroyAssets: false);
        }
    }

    private sealed record Ahead(
        GameDB Store,
        WorkerRead Reading,
        LoadProgress Progress,
        System.Collections.IEnumerator[] OnMain,
        AheadSource Source
    )
    {
        public void Forget()
        {
            Source.Close();
            Store.gameDBString.DestroySelf();
            Store.Owner.DestroyNow();
        }
    }
}
