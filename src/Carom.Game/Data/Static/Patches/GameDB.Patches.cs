/*
 * Brings the loaded records up to date with the server's changes, kind by kind. UpdateGameDB first
 * tries the cached set of each kind, then asks for the remaining kinds in one request, whose reply
 * OnGameDBAlterInfos applies and caches. Both paths end in FinishUpdate, which calls the delegate
 * given to UpdateGameDB, also after an error reply. The cache key holds the version from the game
 * setup, so a new version misses the old set and leads to a fetch.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    private DBUpdateFinishDelegate? dbUpdateFinishDelegate;

    public delegate void DBUpdateFinishDelegate();

    /// <summary>The kinds of change that the server can make: each is a game-setup row and a bit of the request.</summary>
    public enum GameSetupKey
    {
        /// <summary>
        /// Powers of two, so that kinds combine: weapons and discoveries together are 2 | 4 = 6.
        /// </summary>
        gamedb_character_info_version = 1,
        gamedb_weapon_info_version = 2,
        gamedb_character_weapon_discover_info_version = 4,
    }

    /// <summary>Applies the server's changes to the loaded records, from the device's cache where it is current.</summary>
    public void UpdateGameDB(DBUpdateFinishDelegate del)
    {
        dbUpdateFinishDelegate = del;
        // Each loader applies its cached set as it answers, and | evaluates all three whatever the
        // earlier ones return.
        var wanted =
            (LoadCharacterInfoFromLocal() ? 0 : (int)GameSetupKey.gamedb_character_info_version)
            | (LoadWeaponInfoFromLocal() ? 0 : (int)GameSetupKey.gamedb_weapon_info_version)
            | (
                LoadCharacterWeaponDiscoverInfoFromLocal()
                    ? 0
                    : (int)GameSetupKey.gamedb_character_weapon_discover_info_version
            );
        if (wanted == 0)
            FinishUpdate();
        else
            StartRoutine(NetworkManager.instance.RequestGetGameDBAlterInfos(wanted, OnGameDBAlterInfos));
    }

    /// <summary>
    /// True also when the game setup has no row for the kind, as there is then nothing to fetch.
    /// </summary>
    public bool LoadCharacterInfoFromLocal() =>
        ApplyCached(GameSetupKey.gamedb_character_info_version, UpdateCharacterInfo);

    public bool LoadWeaponInfoFromLocal() => ApplyCached(GameSetupKey.gamedb_weapon_info_version, UpdateWeaponInfo);

    public bool LoadCharacterWeaponDiscoverInfoFromLocal() =>
        ApplyCached(GameSetupKey.gamedb_character_weapon_discover_info_version, UpdateCharacterWeaponDiscoverInfo);

    /// <summary>
    /// Null without a usable version, or when what is stored under the key is not a JSON object.
    /// </summary>
    public JsonObject? LoadAlterInfoFromLocal(GameSetupKey gameSetupKey) =>
        CacheKey(gameSetupKey) is { } key ? PlayerPrefsWrapper.GetObject(key) as JsonObject : null;

    public void SaveAlterInfoFromLocal(GameSetupKey gameSetupKey, JsonObject result)
    {
        if (CacheKey(gameSetupKey) is { } key)
            PlayerPrefsWrapper.SetObject(key, result);
    }

    public void OnGameDBAlterInfos(JsonObject? result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            CommonTools.LogError("OnGameDBAlterInfos error : " + error);
        else if (result?.Has("RESULT") != true)
            CommonTools.LogError("result data is null.");
        else if (result.SectionOrNull("RESULT") is { } changes)
        {
            // Each kind stores the whole RESULT under its own key; its Update method later reads
            // just its own section from it.
            ApplyAndCache(changes, CharacterChanges, GameSetupKey.gamedb_character_info_version, UpdateCharacterInfo);
            ApplyAndCache(changes, WeaponChanges, GameSetupKey.gamedb_weapon_info_version, UpdateWeaponInfo);
            ApplyAndCache(
                changes,
                DiscoveryChanges,
                GameSetupKey.gamedb_character_weapon_discover_info_version,
                UpdateCharacterWeaponDiscoverInfo
            );
        }
        FinishUpdate();
    }

    /// <summary>Null when the server gave the kind no usable version, in which case nothing is cached.</summary>
    private static string? CacheKey(GameSetupKey kind) =>
        int.TryParse(UserDB.instance.GetGameSetup(kind.ToString())?.value1, out var version)
            ? $"{kind}_{version}"
            : null;

    /// <summary>False when the kind has to be fetched.</summary>
    private bool ApplyCached(GameSetupKey kind, Action<JsonObject> apply) =>
        UserDB.instance.GetGameSetup(kind.ToString()) == null
        || (LoadAlterInfoFromLocal(kind) is { } changes && TryApply(changes, apply));

    // Only a set that applied is cached, or a bad one would come back at every login.
    private void ApplyAndCache(JsonObject changes, string section, GameSetupKey kind, Action<JsonObject> apply)
    {
        // A kind whose section is missing from the reply is not cached, so a later update does not
        // find it and asks again.
        if (changes.Has(section) && TryApply(changes, apply))
            SaveAlterInfoFromLocal(kind, changes);
    }

    private static bool TryApply(JsonObject changes, Action<JsonObject> apply)
    {
        // A set that throws one of the four listed exceptions is reported as not applied; any
        // other exception goes on to the caller.
        try
        {
            apply(changes);
            return true;
        }
        catch (Exception exception)
            when (exception is KeyNotFoundException or FormatException or InvalidCastException or OverflowException)
        {
            Log.Error($"A change to the static data is malformed: {exception.Message}");
            return false;
        }
    }

    private void FinishUpdate()
    {
        // Cleared before the call, so that a callback which starts another update does not have
        // its new delegate wiped.
        var finish = dbUpdateFinishDelegate;
        dbUpdateFinishDelegate = null;
        finish?.Invoke();
    }
}
