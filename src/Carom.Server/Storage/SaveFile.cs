using Microsoft.Data.Sqlite;

namespace Carom.Server.Storage;

/// <summary>
/// The save in a data folder, locked against a second server. A sound save is backed up at each start; a damaged one is
/// set aside, never overwritten, and the backup takes its place.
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
        Database = (WasEmptied() ? null : Database.Open(path)) ?? Recover(now);
    }

    public Database Database { get; }

    /// <summary>What was done about a damaged save; null when it was sound.</summary>
    public string? Notice { get; private set; }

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
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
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

    /// <summary>SQLite takes an empty file for a new database, which would then replace the backup.</summary>
    private bool WasEmptied() => new FileInfo(path) is { Exists: true, Length: 0 } && File.Exists(BackupPath);

    private Database Recover(DateTimeOffset now)
    {
        var kept = $"{path}.damaged-{now:yyyyMMdd-HHmmss}";
        SetAside(kept);
        if (File.Exists(BackupPath))
        {
            File.Copy(BackupPath, path);
            if (Database.Open(path) is { } restored)
            {
                Notice = $"The save was damaged, so its backup was restored. The damaged file is {kept}.";
                return restored;
            }
            SetAside(kept + ".backup");
        }

        Notice =
            $"The save was damaged and had no usable backup, so a new one was started. The damaged file is {kept}.";
        return Database.Open(path) ?? throw new IOException("A new save could not be created.");
    }

    private void SetAside(string destination)
    {
        foreach (var suffix in FileSuffixes.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, destination + suffix, overwrite: true);
    }

    private void BackUp()
    {
        var unfinished = BackupPath + ".new";
        File.Delete(unfinished);
        Database.CopyTo(unfinished);
        File.Move(unfinished, BackupPath, overwrite: true);
    }
}
