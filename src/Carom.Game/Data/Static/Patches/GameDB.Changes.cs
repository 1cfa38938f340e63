/*
 * Writes the server's JSON changes into the loaded character, weapon and discovery records. Each
 * Update method takes its own section of the result, turns the entries into values and only then
 * touches the store. The character and weapon updates end with a further update that has to see
 * the new values. UpdateGameDB and the handler of its reply run these methods and catch the errors
 * of malformed entries.
 */
using System.Globalization;

namespace Carom.Game.Data;

public partial class GameDB
{
    private const string CharacterChanges = "CHARACTER_ALTER_INFO";
    private const string WeaponChanges = "WEAPON_ALTER_INFO";
    private const string DiscoveryChanges = "CHARACTER_WEAPON_DISCOVER_ALTER_INFO";

    // Each section is read whole before any record changes, so that a malformed entry leaves the store as it was.
    public void UpdateCharacterInfo(JsonObject result)
    {
        if (!result.Has(CharacterChanges))
            return;
        var changes = Entries(result, CharacterChanges)
            .ConvertAll(entry =>
                (
                    entry.Int("characterID"),
                    Flag(entry, "appear"),
                    Flag(entry, "is_release"),
                    entry.Int("soulstone_count")
                )
            );
        foreach (var (id, appear, released, soulstones) in changes)
        {
            // An id with no loaded record is skipped; the others still apply.
            if (GetCharacterInfo(id) is { } info)
                (info.appear, info.is_release, info.soulstone_count) = (appear, released, soulstones);
        }
        UpdateCharacterSameClassDBForIllustbook();
    }

    public void UpdateWeaponInfo(JsonObject result)
    {
        if (!result.Has(WeaponChanges))
            return;
        var changes = Entries(result, WeaponChanges)
            .ConvertAll(entry => (entry.Int("weapon_id"), Flag(entry, "is_release")));
        foreach (var (id, released) in changes)
            GetWeaponInfo(id)?.is_release = released;
        UpdateExclusiveWeaponInfoList();
    }

    public void UpdateCharacterWeaponDiscoverInfo(JsonObject result)
    {
        // ToList reads all entries first; a lazy Select would parse each one between changes to
        // the dictionary.
        foreach (var entry in result.Sections(DiscoveryChanges).Select(ReadDiscovery).ToList())
        {
            // A released entry whose shortcut is neither 0 nor on the world map is not stored, and
            // an earlier entry under its key stays.
            if (!entry.is_release)
                _characterDiscoverDic.Remove(entry.Key);
            else if (entry.shortcut_value == 0 || IsOnWorldMap(entry.shortcut_value))
                _characterDiscoverDic[entry.Key] = entry;
        }
    }

    /// <summary>A change's switch: a boolean or a number, either of them also as text, where any number but 0 is on.</summary>
    private static bool Flag(JsonObject entry, string key) =>
        entry[key] is string text
        && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number != 0
            : entry.Bool(key);

    /// <summary>
    /// Values that are not JSON objects are dropped without an error.
    /// </summary>
    private static List<JsonObject> Entries(JsonObject result, string section) =>
        [.. result.Section(section).Values.OfType<JsonObject>()];

    private static DiscoverTbl ReadDiscovery(JsonObject entry) =>
        new(
            entry.Int("id"),
            entry.Int("type"),
            entry.Int("contents_type"),
            entry.Int("shortcut_value"),
            Flag(entry, "is_release"),
            0,
            0
        );

    /// <summary>
    /// The dungeon is consulted only when the region gives no value, so a region's 0 already means
    /// no.
    /// </summary>
    private bool IsOnWorldMap(int stageOrDungeonId) =>
        (GetRegionByBaseID(stageOrDungeonId)?.worldmap_unlock ?? GetDungeonInfo(stageOrDungeonId)?.worldmap_unlock ?? 0)
        != 0;
}
