/*
 * Supplies the defence share of the war replies through WarDefence: building keys for the entry,
 * and the line-up that replaces the default "{}".
 */
namespace Carom.Server.War;

internal static partial class WarEntry
{
    static partial void WriteDefence(RequestContext context, Player player, WarEntrySections entry) =>
        WarDefence.WriteBuilding(context, player, entry.Building);

    static partial void WriteDefenceInfo(RequestContext context, Player player, Reply info) =>
        info["DEFENSE_UNIT_JSON"] = WarDefence.LineUpJson(context, player);
}
