/*
 * Relays game events to the measurement services through static hooks and forwarding methods. On
 * waking it lets the services subscribe and then raises OnStartPlugin; on teardown it raises
 * OnDestroyed. Game code raises the other hooks itself, as Login does with OnEnterServer.
 * OnBattleResult picks an event name and id for the mode and sends them with the outcome, while
 * the sendStatisticEvent methods only write to the log.
 */
using static Carom.Game.Battle.BattleSetupInfo;

namespace Carom.Game.Startup;

/// <summary>The one entry through which the game reports what the player does to the measurement services.</summary>
public sealed class ExternalSDKManager : MonoSingleton<ExternalSDKManager>
{
    /// <summary>
    /// The hooks start as empty lambdas, so they can be raised without a null check. Subscribe with
    /// +=, because a plain assignment would drop the other subscribers.
    /// </summary>
    public static Action OnStartPlugin = () => { };
    public static Action OnDestroyed = () => { };
    public static Action OnCreateUser = () => { };
    public static Action OnEnterServer = () => { };
    public static Action<string> OnLoadScene = _ => { };
    public static Action<int> OnTutorialSkip = _ => { };
    public static Action<KeyValuePair<string, string>> OnNewUserFlow = _ => { };
    public static Action<int> OnLevelUp = _ => { };

    /// <summary>Takes the store's product id and the revenue.</summary>
    public static Action<string, double> OnPurchase = (_, _) => { };

    /// <summary>
    /// The comparison is strict: grade 3 is left out and grade 4 is the first to be reported.
    /// </summary>
    private const int HighestUnreportedGrade = 3;

    public void LoadPlugins()
    {
        AppsFlyerManager.Create();
        FirebaseAnalytics.Create();
    }

    public void sendAppsFlyerEvent(string eventName, Dictionary<string, string> parameters) =>
        AppsFlyerManager.sendAppsFlyerEvent(eventName, parameters);

    public void sendAppsFlyerEvent(string eventName, string parameter, long value) =>
        AppsFlyerManager.sendAppsFlyerEvent(eventName, parameter, value);

    public void sendAppsFlyerEvent(string eventName, string parameter, string value) =>
        AppsFlyerManager.sendAppsFlyerEvent(eventName, parameter, value);

    public void sendStatisticEvent(string name, long value) =>
        CommonTools.Log($"[sendStatisticEvent] name : {name} , value {value}");

    public void sendStatisticEvent(string category, string name, long value) =>
        CommonTools.Log($"[sendStatisticEvent] category : {category}, name : {name} , value {value}");

    public void sendStatisticEvent(string category, string name, string parameter, string valueName, long value) =>
        CommonTools.Log(
            $"[sendStatisticEvent] category : {category}, name : {name} , valueName {valueName}, value {value}"
        );

    public void sendGetcharacter(int characterId, int grade)
    {
        // Grades count from 0 here and from 1 in the report, so grade 0 becomes "Get Character 1".
        var name = $"Get Character {grade + 1}";
        sendStatisticEvent("Player", name, $"{characterId}", name, 1);
    }

    // Reached only through the result screen's sendGameResultExternalSDK, which nothing calls today.
    public void OnBattleResult(
        GameMode mode,
        JsonObject? result,
        int regionId,
        int baseId,
        long serial,
        bool win,
        bool isMulti
    )
    {
        // Grades are reported separately from the result event, so they go out even when the
        // region was completed before and FirstClear yields nothing.
        if (mode == GameMode.PvE)
            ReportGrades(result, regionId, baseId);
        (string Name, string? IdKey, long Id)? report = mode switch
        {
            GameMode.PvE => FirstClear(regionId, baseId),
            GameMode.PvP => ("PvP", null, 0),
            GameMode.Dungeon => ("WeaponDungeon", "MAP_ID", regionId),
            GameMode.RaidBossBattle => ("RaidBossBattle", "BOSS_ID", baseId),
            GameMode.EventDungeonSingle
            or GameMode.AdventSingle
            or GameMode.AdventMulti
            or GameMode.EventDungeonMulti => (mode.ToString(), "EVENT_SRL", serial),
            GameMode.GuildDungeon => ("GuildDungeon", "GUILD_ID", baseId),
            GameMode.InfinityTower => ("InfinityTower", "TOWER_ID", baseId),
            GameMode.Labyrinth => ("Labyrinth", "Labyrinth_ID", baseId),
            _ => null,
        };
        // Fails on null, which means either a mode without a report or a PvE stage that already
        // has completion info. Otherwise it unpacks the three values.
        if (report is not var (name, idKey, id))
            return;
        Dictionary<string, string> parameters = new() { ["WIN_LOSE"] = win ? "win" : "lose", ["COUNT"] = "1" };
        // PvP has no id key, so its placeholder id of 0 is not sent.
        if (idKey is not null)
            parameters[idKey] = $"{id}";
        sendAppsFlyerEvent(name, parameters);
    }

    protected override void OnWake()
    {
        // The services subscribe to OnStartPlugin in here; raised any earlier, the hook would not
        // reach them.
        LoadPlugins();
        OnStartPlugin();
    }

    protected override void OnTeardown()
    {
        OnDestroyed();
        base.OnTeardown();
    }

    /// <summary>
    /// Keeps only the last digit: region 123 gives "PVE_3", and so does region 13.
    /// </summary>
    private static string RegionKey(int regionId) => $"PVE_{regionId % 10}";

    private static (string, string?, long)? FirstClear(int regionId, int baseId)
    {
        // Judged by stored completion info alone, not by the battle's outcome. A lost battle in a
        // stage not yet completed is therefore reported too, as "lose". If the completion were
        // stored before this call, a first win would yield null.
        if (UserDB.instance.GetPvECompletionInfo(regionId, baseId) is not null)
            return null;
        // A region that is not found is not a Week region, so it is reported as "PvE".
        return GameDB.instance.GetPvERegion(regionId)?.regionType == PVERegionType.Week
            ? ("WeekDuneon", "MAP_ID", regionId)
            : ("PvE", RegionKey(regionId), regionId);
    }

    private void ReportGrades(JsonObject? result, int regionId, int baseId)
    {
        // Sends one event per grade: a GRADE_LIST of 2, 3, 4 and 5 gives two, for 4 and 5. Each
        // gets a new dictionary, which matters because sending adds the account number to it.
        foreach (
            var grade in JsonValues
                .Ints(result?.ListOrNull("GRADE_LIST"))
                .Where(grade => grade > HighestUnreportedGrade)
        )
            sendAppsFlyerEvent(
                "PVE_GRADE_CLEAR",
                new()
                {
                    ["baseID"] = $"{baseId}",
                    ["Grade"] = $"{grade}",
                    [RegionKey(regionId)] = $"{regionId}",
                }
            );
    }
}
