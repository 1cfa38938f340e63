namespace Carom.Game.Modes;

/// <summary>
/// The reply of an arena list, the battle log's or the ranking's: an error, or a reply without its list, is logged,
/// and an empty list leaves the popup as it was.
/// </summary>
internal static class ArenaListReply
{
    /// <summary>The list's entries, or null when the popup keeps what it shows.</summary>
    public static IEnumerable<JsonObject>? Entries(JsonObject result, string? error, string key)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.LogError("error : " + error);
            return null;
        }
        if (!result.Has(key))
        {
            CommonTools.LogError("Invalid Result.");
            return null;
        }
        return result.ListOrNull(key) is { Count: > 0 } entries ? entries.Sections() : null;
    }
}
