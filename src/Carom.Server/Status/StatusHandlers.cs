namespace Carom.Server.Status;

/// <summary>The requests about the server itself: its clock, its notice and the end of a session.</summary>
internal static class StatusHandlers
{
    /// <summary>While the data folder holds this file, its text scrolls across every player's screen.</summary>
    public const string NoticeFile = "notice.txt";

    [Handles("alive")]
    private static Reply Alive(RequestContext context) => new() { ["SERVER_TIME"] = context.Now };

    [Handles("logout", NeedsSession = false)]
    private static void Logout(RequestContext context)
    {
        if (context.PlayerOrNull is { } player)
            context.Sessions.End(player.Gsn);
    }

    [Handles("getMaintenanceNotice", NeedsSession = false)]
    private static Reply MaintenanceNotice(RequestContext context)
    {
        var path = Path.Combine(context.DataFolder, NoticeFile);
        return new() { ["NOTICE_TEXT"] = File.Exists(path) ? File.ReadAllText(path).Trim() : "" };
    }

    [Handles("createServerUUID", NeedsSession = false)]
    private static Reply CreateDeviceId() => new() { ["SERVER_UUID"] = Guid.NewGuid() };
}
