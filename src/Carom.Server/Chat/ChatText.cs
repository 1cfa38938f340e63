namespace Carom.Server.Chat;

/// <summary>What a player's line may hold: one line of plain text, not too long.</summary>
internal static class ChatText
{
    public const int MaxLength = 100;

    /// <summary>The line as it is passed on: control characters and line breaks dropped, trimmed and cut to length.</summary>
    public static string Clean(string line)
    {
        // A line break would let one line pass for two, the second under any name the sender types.
        var plain = new string([.. line.Where(letter => !char.IsControl(letter))]).Trim();
        if (plain.Length <= MaxLength)
            return plain;
        var cut = char.IsHighSurrogate(plain[MaxLength - 1]) ? MaxLength - 1 : MaxLength;
        return plain[..cut];
    }
}
