using Microsoft.Data.Sqlite;

namespace Carom.Server.Storage;

/// <summary>
/// The save in a data folder, locked against a second server. A save that passes the full check is backed up at each
/// start and stop, and the last backup of a different state is kept too; a damaged one is set aside, never overwritten, and the newest
/// sound backup takes its place.
/// </summary>
internal sealed class SaveFile : IDisposable
{
    public const string FileName = "save.db";

    private static readonly string[] FileSuffixes = ["", "-wal", "-shm"];

    /// <summary>What every SQLite database begins with.</summary>
    private static readonly byte[] Header = "SQLite format 3\0"u8.ToArray();

    private readonly FileStream folderLock;
    private readonly string path;
    private readonly SaveCheck check;

    private SaveFile(string folder, FileStream folderLock, SaveCheck check, DateTimeOffset now)
    {
        this.folderLock = folderLock;
        this.check = check;
        path = Path.Combine(folder, FileName);
        IsNew = !File.Exists(path) && !Backups.Any(File.Exists);
        WasUnchanged = SoundSaveRecord.TakeMatching(path, check.Build);
        if (!WasUnchanged)
            check.LookAhead();
        Database = (IsLost() ? null : Database.Open(path, WasUnchanged ? SaveCheck.Quick : check)) ?? Recover(now);
        foreach (var file in FileSuffixes.Select(suffix => path + suffix))
            PrivateFiles.Restrict(file);
    }

    public Database Database { get; }

    public bool IsNew { get; }

    /// <summary>
    /// Whether the file was as the server had closed it after a full check, so that only SQLite's own check was needed.
    /// </summary>
    public bool WasUnchanged { get; }

    /// <summary>Whether the full check has begun to look into the document types, which a start needs only for a changed save.</summary>
    internal bool HasLookedIntoTypes => check.HasLooked;

    /// <summary>Readies the full check of the copy that the stop makes, while the server winds down.</summary>
    public void PrepareForStop() => check.LookAhead();

    /// <summary>What was done about a damaged save; null when it was sound.</summary>
    public SaveRecovery? Recovery { get; private set; }

    private string BackupPath => path + ".backup";

    /// <summary>The backup before the last, kept in case the last holds damage that no check can see.</summary>
    private string EarlierBackupPath => path + ".backup.earlier";

    private string[] Backups => [BackupPath, EarlierBackupPath];

    /// <param name="opened">
    /// Told of the save once it is open and checked, before it is backed up: whoever waits for its state need not wait
    /// for the copy. A failure of the backup still fails the opening.
    /// </param>
    public static SaveFile Open(string folder, DateTimeOffset now, SaveCheck check, Action<SaveFile>? opened = null)
    {
        FileStream? folderLock = null;
        SaveFile? save = null;
        try
        {
            PrivateFiles.CreateFolder(folder);
            folderLock = Lock(folder);
            save = new SaveFile(folder, folderLock, check, now);
            opened?.Invoke(save);
            save.BackUp(justChecked: true);
            return save;
        }
        catch (Exception error) when (IsFileFailure(error))
        {
            save?.Dispose();
            folderLock?.Dispose();
            throw new ServerStartException(
                $"The save in {folder} cannot be opened: {error.Message}",
                error,
                StartFault.SaveUnreadable,
                folder
            );
        }
    }

    /// <summary>
    /// Holds the folder as an open save does, without opening one, so that no server starts on it meanwhile.
    /// </summary>
    /// <exception cref="ServerStartException">A server or another holder has the folder.</exception>
    public static IDisposable Hold(string folder)
    {
        try
        {
            PrivateFiles.CreateFolder(folder);
            return Lock(folder);
        }
        catch (Exception error) when (IsFileFailure(error))
        {
            throw new ServerStartException(
                $"The save in {folder} cannot be opened: {error.Message}",
                error,
                StartFault.SaveUnreadable,
                folder
            );
        }
    }

    public void Dispose() => Close(checkedSinceWritten: false);

    /// <summary>
    /// Closes the save. One that has passed the full check since anything last wrote to it is noted as sound, as the
    /// file now is, before the folder's lock is let go.
    /// </summary>
    public void Close(bool checkedSinceWritten)
    {
        try
        {
            Database.Dispose();
            if (checkedSinceWritten)
                SoundSaveRecord.Write(path, check.Build);
        }
        finally
        {
            folderLock.Dispose();
        }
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
            throw new ServerStartException(
                $"Carom is already running with the save in {folder}.",
                error,
                StartFault.SaveInUse,
                folder
            );
        }
    }

    /// <summary>
    /// SQLite takes a missing file, or one too short for its header, for a new database, which would then replace the
    /// backup. A file that begins otherwise is no database at all.
    /// </summary>
    public bool IsLost() =>
        new FileInfo(path) is { Exists: false } or { Length: 0 } ? Backups.Any(File.Exists) : !IsDatabase(path);

    private static bool IsDatabase(string file)
    {
        Span<byte> start = stackalloc byte[Header.Length];
        using var stream = File.OpenRead(file);
        return stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) == start.Length
            && start.SequenceEqual(Header);
    }

    private Database Recover(DateTimeOffset now)
    {
        var kept = UnusedName($"{path}.damaged-{now:yyyyMMdd-HHmmss}");
        SetAside(kept);
        foreach (var backup in Backups.Where(File.Exists))
        {
            File.Copy(backup, path);
            if (IsDatabase(path) && Database.Open(path, check) is { } restored)
            {
                Recovery = new(Restored: true, File.Exists(kept) ? kept : null);
                return restored;
            }
            SetAside(UnusedName(kept));
        }

        Recovery = new(Restored: false, File.Exists(kept) ? kept : null);
        return Database.Open(path, check) ?? throw new IOException("A new save could not be created.");
    }

    private static string UnusedName(string name) => File.Exists(name) ? UnusedName(name + "+") : name;

    private void SetAside(string destination)
    {
        foreach (var suffix in FileSuffixes.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, destination + suffix, overwrite: true);
    }

    /// <summary>
    /// A copy that fails the check leaves the backups as they are. A sound one becomes the backup, and the backup it
    /// replaces the earlier one, unless that backup is damaged itself or holds the very same save: a start after a clean
    /// stop, or a stop after a start that changed nothing, would otherwise leave two copies of one state.
    /// </summary>
    /// <param name="justChecked">The save has passed the full check since it last changed, so its copy needs only SQLite's.</param>
    /// <returns>Whether the copy passed the check and became the backup.</returns>
    public bool BackUp(bool justChecked = false)
    {
        if (!justChecked)
            check.LookAhead();
        var unfinished = BackupPath + ".new";
        foreach (var suffix in FileSuffixes.Append("-journal"))
            File.Delete(unfinished + suffix);
        Database.CopyTo(unfinished);
        using (var copy = Database.Open(unfinished, justChecked ? SaveCheck.Quick : check))
            if (copy is null)
                return false;
        PrivateFiles.Restrict(unfinished);
        // The backup passed the check when it was made, so only a damaged start keeps it from replacing the earlier one.
        if (File.Exists(BackupPath) && IsDatabase(BackupPath) && !HaveSameBytes(BackupPath, unfinished))
            File.Move(BackupPath, EarlierBackupPath, overwrite: true);
        File.Move(unfinished, BackupPath, overwrite: true);
        return true;
    }

    /// <summary>SQLite's copy of an unchanged save is the same byte for byte, so that is how a repeat is told.</summary>
    private static bool HaveSameBytes(string first, string second)
    {
        const int ChunkLength = 1 << 16;
        using var a = File.OpenRead(first);
        using var b = File.OpenRead(second);
        if (a.Length != b.Length)
            return false;
        var (left, right) = (new byte[ChunkLength], new byte[ChunkLength]);
        for (int read; (read = a.ReadAtLeast(left, ChunkLength, throwOnEndOfStream: false)) > 0; )
            if (
                b.ReadAtLeast(right.AsSpan(0, read), read, throwOnEndOfStream: false) != read
                || !left.AsSpan(0, read).SequenceEqual(right.AsSpan(0, read))
            )
                return false;
        return true;
    }
}
