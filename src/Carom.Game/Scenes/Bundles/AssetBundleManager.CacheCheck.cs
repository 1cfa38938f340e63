namespace Carom.Game.Scenes;

// The cached files' CRCs, computed on a worker while the title shows, so that the patch pass's check of some 55 MB
// does not take the main thread's time between two of the start's requests. Only the reading moves: the check itself,
// its order and its messages stay the pass's own, on the main thread.
public partial class AssetBundleManager
{
    private BackgroundWork? checkingAhead;
    private Dictionary<string, CheckedFile> checkedAhead = [];

    /// <summary>
    /// Starts computing, on a worker, the CRC of every cached file that the local list names, for the next cache check
    /// to take where a file is still as it was read. Forgets any earlier such check.
    /// </summary>
    public void CheckCacheAhead()
    {
        TakeCheckedAhead();
        var (root, listPath) = (localAssetbundlepath, localAssetbundlelistpath);
        Dictionary<string, CheckedFile> found = [];
        checkedAhead = found;
        checkingAhead = BackgroundWork.Start(() => CheckListed(root, listPath, found));
    }

    /// <summary>A cached file's CRC: the one computed ahead if the file has not changed since, or a new one.</summary>
    private uint CrcOfCached(string name, Dictionary<string, CheckedFile> ahead) =>
        ahead.TryGetValue(name, out var known) && known.IsStill(CachePath(name))
            ? known.Crc
            : crc32.Calc(CachePath(name));

    /// <summary>What the check ahead found, once its worker has ended; empty when none was started. Taken once.</summary>
    private Dictionary<string, CheckedFile> TakeCheckedAhead()
    {
        if (checkingAhead is not { } work)
            return [];
        checkingAhead = null;
        work.Wait(Timeout.InfiniteTimeSpan);
        work.ThrowIfFailed();
        var found = checkedAhead;
        checkedAhead = [];
        return found;
    }

    private static void CheckListed(string root, string listPath, Dictionary<string, CheckedFile> found)
    {
        string text;
        try
        {
            text = File.ReadAllText(listPath);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            // The pass reads the list itself and tells what failed; it then computes every CRC that it needs.
            return;
        }
        var crc = new CommonTools.CRC32();
        foreach (var name in Json.ParseObject(text)?.Keys ?? Enumerable.Empty<string>())
        {
            if (!StaysIn(root, name))
                continue;
            string path = Path.Join(root, name);
            // Looked at before the reading, so that a write during it shows as a change.
            var before = new FileInfo(path);
            if (before.Exists)
                found[name] = new(crc.Calc(path), before.Length, before.LastWriteTimeUtc);
        }
    }

    /// <summary>A file's CRC with the length and the time of writing that it had as it was read.</summary>
    private readonly record struct CheckedFile(uint Crc, long Length, DateTime WrittenAt)
    {
        public bool IsStill(string path) =>
            new FileInfo(path) is { Exists: true } now && now.Length == Length && now.LastWriteTimeUtc == WrittenAt;
    }
}
