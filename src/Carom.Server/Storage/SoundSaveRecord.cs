using System.Security.Cryptography;

namespace Carom.Server.Storage;

/// <summary>
/// A note beside the save, written as the server closes a save that has just passed the full check: the file's size,
/// write time and digest, and which check passed. While the file still has those bytes, its documents are the ones that
/// were read, so the next start need not read them again. The note is deleted before the save is opened, so a server
/// that stops without closing (a crash, a kill) leaves none, and any change to the file, damage included, makes it
/// stale.
/// </summary>
internal static class SoundSaveRecord
{
    private const string Suffix = ".sound";

    /// <summary>The side files that hold changes not yet in the main file, which the digest would not cover.</summary>
    private static readonly string[] PendingSuffixes = ["-wal", "-journal"];

    /// <summary>
    /// Whether the file is as it was when the check named passed, and nothing waits beside it to be merged into it.
    /// Deletes the note in any case, as the save is about to be opened and written.
    /// </summary>
    public static bool TakeMatching(string save, string check)
    {
        var note = save + Suffix;
        if (!File.Exists(note))
            return false;
        try
        {
            return Describe(save, check) is { } now && File.ReadAllText(note) == now;
        }
        finally
        {
            File.Delete(note);
        }
    }

    /// <summary>Notes the save, now closed, as sound by the check named.</summary>
    public static void Write(string save, string check)
    {
        if (Describe(save, check) is not { } description)
            return;
        var unfinished = save + Suffix + ".new";
        PrivateFiles.Write(unfinished, System.Text.Encoding.UTF8.GetBytes(description));
        File.Move(unfinished, save + Suffix, overwrite: true);
    }

    /// <summary>What a note would say of the file as it is now; null for one with changes pending beside it.</summary>
    private static string? Describe(string save, string check)
    {
        if (PendingSuffixes.Any(suffix => new FileInfo(save + suffix) is { Exists: true, Length: > 0 }))
            return null;
        var file = new FileInfo(save);
        if (!file.Exists)
            return null;
        using var stream = file.OpenRead();
        var digest = Convert.ToHexString(SHA256.HashData(stream));
        return $"{file.Length} {file.LastWriteTimeUtc.Ticks} {digest} {check}";
    }
}
