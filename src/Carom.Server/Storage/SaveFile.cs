using Microsoft.Data.Sqlite;

namespace Carom.Server.Storage;

/// <summary>
/// The save in a data folder, locked against a second server. A sound save is backed up at each start and stop; a
/// damaged one is set aside, never overwritten, and the backup takes its place.
/// </summary>
internal sealed class SaveFile : IDisposable
{
    public const string FileName = "save.db";

    private static readonly string[] FileSuffixes = ["", "-wal", "-shm"];

    private readonly FileStream folderLock;
    private readonly string path;

    private SaveFile(string folder, FileStream folderLock, DateTimeOffset now)
    {
        this.folderLock = folderLock;
        path = Path.Combine(folder, FileName);
        IsNew = !File.Exists(path) && !File.Exists(BackupPath);
        Database = (IsLost() ? null : Database.Open(path)) ?? Recover(now);
    }

    public Database Database { get; }

    public bool IsNew { get; }

    /// <summary>What was done about a damaged save; null when it was sound.</summary>
    public SaveRecovery? Recovery { get; private set; }

    private string BackupPath => path + ".backup";

    public static SaveFile Open(string folder, DateTimeOffset now)
    {
        FileStream? folderLock = null;
        SaveFile? save = null;
        try
        {
            Directory.CreateDirectory(folder);
            folderLock = Lock(folder);
            save = new SaveFile(folder, folderLock, now);
            save.BackUp();
            return save;
        }
        catch (Exception error) when (IsFileFailure(error))
        {
            save?.Dispose();
            folderLock?.Dispose();
            throw new ServerStartException($"The save in {folder} cannot be opened: {error.Message}", error);
        }
    }

    public void Dispose()
    {
        Database.Dispose();
        folderLock.Dispose();
    }

    public static bool IsFileFailure(Exception error) =>
        error is IOException or UnauthorizedAccessException or SqliteException;

    private static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, "save.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new ServerStartException($"Carom is already running with the save in {folder}.", error);
        }
    }

    /// <summary>SQLite takes a missing or empty file for a new database, which would then replace the backup.</summary>
    private bool IsLost() => new FileInfo(path) is { Exists: false } or { Length: 0 } && File.Exists(BackupPath);

    private Database Recover(DateTimeOffset now)
    {
        var kept = UnusedName($"{path}.damaged-{now:yyyyMMdd-HHmmss}");
        SetAside(kept);
        if (File.Exists(BackupPath))
        {
            File.Copy(BackupPath, path);
            if (Database.Open(path) is { } restored)
            {
                Recovery = new(Restored: true, File.Exists(kept) ? kept : null);
                return restored;
            }
            SetAside(UnusedName(kept));
        }

        Recovery = new(Restored: false, kept);
        return Database.Open(path) ?? throw new IOException("A new save could not be created.");
    }

    private static string UnusedName(string name) => File.Exists(name) ? UnusedName(name + "+") : name;

    private void SetAside(string destination)
    {
        foreach (var suffix in FileSuffixes.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, destination + suffix, overwrite: true);
    }

    /// <summary>A copy that is not sound leaves the earlier backup in place.</summary>
    public void BackUp()
    {
        var unfinished = BackupPath + ".new";
        foreach (var suffix in FileSuffixes.Append("-journal"))
            File.Delete(unfinished + suffix);
        Database.CopyTo(unfinished);
        using (var copy = Database.Open(unfinished))
            if (copy is null)
                return;
        File.Move(unfinished, BackupPath, overwrite: true);
    }
}
