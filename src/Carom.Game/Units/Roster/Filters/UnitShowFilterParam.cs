namespace Carom.Game.Units;

/// <summary>The show filter's saved choice: the checked members of rarity, grade, element, class and material, per scene.</summary>
public sealed class UnitShowFilterParam
{
    public const string _PLAYER_PREFS_KEY = "UNIT_SHOW_FILTER_PARAM";

    /// <summary>How many members each group has, in group order.</summary>
    public static readonly int[] GroupSizes = [4, 6, 5, 6, 3];

    public List<List<int>> groupS { get; set; } = [];

    public UnitShowFilterParam() => Reset();

    public List<int> Rare => groupS[0];
    public List<int> GradeS => groupS[1];
    public List<int> PropertyS => groupS[2];
    public List<int> ClassS => groupS[3];
    public List<int> MaterialS => groupS[4];

    private static string Key => SceneMgr.CurrentLevelName + _PLAYER_PREFS_KEY;

    public void Reset() => groupS = [.. GroupSizes.Select(_ => new List<int>())];

    /// <summary>Reads this scene's choice. Anything that is not five groups of numbers means no filter.</summary>
    public void Load()
    {
        Reset();
        if (Read(PlayerPrefsWrapper.GetObject(Key)) is { } stored)
            groupS = stored;
        else
            for (var group = 0; group < GroupSizes.Length; group++)
                groupS[group].AddRange(Enumerable.Range(0, GroupSizes[group]));
    }

    public void Save() =>
        PlayerPrefsWrapper.SetObject(
            Key,
            new JsonArray(groupS.Select(group => (object?)group.Cast<object?>().ToList()))
        );

    private static List<List<int>>? Read(object? stored)
    {
        if (stored is not JsonArray { Count: var count } groups || count != GroupSizes.Length)
            return null;
        try
        {
            return [.. groups.Select(group => ((JsonArray)group!).Ints())];
        }
        catch (Exception fault) when (fault is InvalidCastException or FormatException or OverflowException)
        {
            // An entry that cannot be read shows every unit, as a missing one does, rather than an empty list.
            CommonTools.LogError($"[UnitShowFilterParam] {fault.Message}");
            return null;
        }
    }
}
