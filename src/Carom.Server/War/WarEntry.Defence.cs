namespace Carom.Server.War;

internal static partial class WarEntry
{
    static partial void WriteDefence(RequestContext context, Player player, WarEntrySections entry) =>
        WarDefence.Write(context, player, entry.Info, entry.Building);
}
