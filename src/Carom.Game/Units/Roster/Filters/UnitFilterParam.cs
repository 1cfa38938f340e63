namespace Carom.Game.Units;

/// <summary>The selling filter's saved choice: grades to take, material races and other kinds to leave out.</summary>
public sealed class UnitFilterParam
{
    public const string _PLAYER_PREFS_KEY = "UNIT_SELLING_FILTER_PARAM";

    public enum Group
    {
        INCLUDE_GRADE,
        EXCLUDE_FAIRY,
        EXCLUDE_ETC,
        COUNT,
    }

    public enum FILTER_ETC_OPTION
    {
        ETC_OPTION_STRENTHEN,
        ETC_OPTION_EQUIPPED,
    }

    public List<List<int>> groupS { get; set; } = [];

    public UnitFilterParam() => Reset();

    public List<int> includeGradeS => groupS[(int)Group.INCLUDE_GRADE];
    public List<int> excludeFairyS => groupS[(int)Group.EXCLUDE_FAIRY];
    public List<int> excludeEtc => groupS[(int)Group.EXCLUDE_ETC];

    public void Reset() =>
        groupS = [
            [],
            [],
            [(int)FILTER_ETC_OPTION.ETC_OPTION_STRENTHEN, (int)FILTER_ETC_OPTION.ETC_OPTION_EQUIPPED],
        ];

    /// <summary>A saved choice replaces the defaults, so that an exclusion the player unchecked stays unchecked.</summary>
    public void Load()
    {
        Reset();
        if (PlayerPrefsWrapper.GetObject(_PLAYER_PREFS_KEY) is not JsonArray stored)
            return;
        try
        {
            groupS = [.. Enumerable.Range(0, (int)Group.COUNT).Select(group => Values(stored[group]))];
        }
        catch (Exception fault)
            when (fault is InvalidCastException or FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            CommonTools.LogError($"[UnitFilterParam] {fault.Message}");
            Reset();
        }
    }

    /// <summary>A group's stored values; anything but a list, null among them, is a choice of the wrong shape.</summary>
    private static List<int> Values(object? group) =>
        group is JsonArray values
            ? values.Ints()
            : throw new InvalidCastException($"A group of the saved choice is no list but {group ?? "null"}.");

    public void Save() =>
        PlayerPrefsWrapper.SetObject(
            _PLAYER_PREFS_KEY,
            new JsonArray(groupS.Select(group => (object?)group.Cast<object?>().ToList()))
        );
}
