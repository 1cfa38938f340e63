namespace Carom.Game.Data;

/// <summary>
/// The client's mirror of the player's state on the server. Loaders copy reply sections into it; screens read it,
/// and update it from each reply. It lives until a relaunch.
/// </summary>
public partial class UserDB : Behaviour
{
    private static UserDB? _instance;

    public static UserDB instance
    {
        get
        {
            CreateInstance();
            return _instance!;
        }
    }

    public static bool IsNull => _instance == null;

    private static GameDB Tables => GameDB.instance;

    public static void CreateInstance()
    {
        if (!IsNull)
            return;
        var owner = new SceneObject("@UserDB");
        owner.Persist();
        owner.Add<UserDB>(store => _instance = store);
    }

    public static new void Destroy()
    {
        _instance.OrNull()?.Owner.DestroyNow();
        _instance = null;
    }

    protected override void OnWake()
    {
        InitUnitList();
        mainmenueventchecker.Init();
    }

    /// <summary>Empties a map and fills it from a list of records; of two with one key the later stays.</summary>
    private static void Refill<TKey, TValue>(
        IDictionary<TKey, TValue> map,
        JsonArray? entries,
        Func<JsonObject, TValue> read,
        Func<TValue, TKey> keyOf
    )
    {
        map.Clear();
        foreach (var value in entries.Sections().Select(read))
            map[keyOf(value)] = value;
    }

    private static bool Loaded(string loader, int? count = null)
    {
        CommonTools.Log(count is null ? $"{loader} Complete" : $"{loader} Complete: {count}");
        return true;
    }
}
