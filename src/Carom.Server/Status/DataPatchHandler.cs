/*
 * Answers with the rows of up to three server tables, chosen by the bits of the request's mask and
 * shaped by one method per kind. A kind that was not asked for is absent from the result, while
 * one whose table is missing comes back empty.
 */
namespace Carom.Server.Status;

/// <summary>Changes to the client's static data that need no new bundle. Each kind comes from a server table, if there is one.</summary>
internal static class DataPatchHandler
{
    /// <summary>
    /// Each kind has its own bit, so they combine: 5 asks for characters and discoveries but not
    /// weapons.
    /// </summary>
    private const int Characters = 1;
    private const int Weapons = 2;
    private const int Discoveries = 4;

    [Handles("getGameDBAlterInfos")]
    private static Reply GetPatches(RequestContext context, int bitArr)
    {
        Reply patches = [];
        // ToDictionary throws on a repeated id, so ids must be unique in this table and the
        // weapons' one.
        if ((bitArr & Characters) != 0)
            patches["CHARACTER_ALTER_INFO"] = Rows("CharacterPatch").ToDictionary(row => row["id"], CharacterPatch);
        if ((bitArr & Weapons) != 0)
            patches["WEAPON_ALTER_INFO"] = Rows("WeaponPatch").ToDictionary(row => row["id"], WeaponPatch);
        // A sequence, not keyed by id, so repeated ids pass here.
        if ((bitArr & Discoveries) != 0)
            patches["CHARACTER_WEAPON_DISCOVER_ALTER_INFO"] = Rows("DiscoveryPatch").Select(DiscoveryPatch);
        return new() { ["RESULT"] = patches };

        IReadOnlyList<TableRow> Rows(string table) => context.Tables.Has(table) ? context.Tables[table] : [];
    }

    private static Reply CharacterPatch(TableRow row) =>
        new()
        {
            ["characterID"] = row.Int("id"),
            ["appear"] = row.Bool("appear"),
            ["is_release"] = row.Bool("is_release"),
            ["soulstone_count"] = row.Int("soulstone_count"),
        };

    private static Reply WeaponPatch(TableRow row) =>
        new() { ["weapon_id"] = row.Int("id"), ["is_release"] = row.Bool("is_release") };

    private static Reply DiscoveryPatch(TableRow row) =>
        new()
        {
            ["id"] = row.Int("id"),
            ["type"] = row.Int("type"),
            ["contents_type"] = row.Int("contents_type"),
            ["shortcut_value"] = row.Int("shortcut_value"),
            ["is_release"] = row.Bool("is_release"),
        };
}
