/*
 * Loads the weekly regions and the event area stages and answers lookups for them. A weekly region
 * is a single entry under its region_id, while an event area holds a list of stages in the order
 * of the table's rows.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, WeeklyDungeonData> _weeklyDungeonDataDic = [];
    private readonly Dictionary<int, List<EventAreaDungeonInfo>> _eventAreaDungeonInfo = [];

    public WeeklyDungeonData? GetWeeklyDungeonData(int regionID) => _weeklyDungeonDataDic.GetValueOrDefault(regionID);

    /// <summary>How many weekly regions are open today; a weekend day counts as Monday.</summary>
    public int GetWeeklyDungeonOpenDayNum()
    {
        var day = CommonTools.GetUserDBLocalTime().DayOfWeek;
        if (day is DayOfWeek.Saturday or DayOfWeek.Sunday)
            day = DayOfWeek.Monday;
        return _weeklyDungeonDataDic.Values.Count(region => region.IsOpen(day));
    }

    /// <summary>
    /// Returns the stored list itself, so a caller that changes it changes the loaded data. An
    /// unknown area gives null.
    /// </summary>
    public List<EventAreaDungeonInfo>? GetEventAreaDungeonInfoList(int dungeon_id) =>
        _eventAreaDungeonInfo.GetValueOrDefault(dungeon_id);

    /// <summary>
    /// The index is the zero-based position in the area's list. An unknown area, a negative index
    /// or one past the end gives null.
    /// </summary>
    public EventAreaDungeonInfo? GetEventAreaDungeonInfoIndex(int dungeon_id, int index) =>
        GetEventAreaDungeonInfoList(dungeon_id)?.ElementAtOrDefault(index);

    public IEnumerator LoadWeeklyDungeonData()
    {
        foreach (var row in Rows("WeeklyDungeonData.txt", "WeeklyDungeonData 파일 에셋이 없습니다."))
            row.Store(_weeklyDungeonDataDic, "region_id", new WeeklyDungeonData(row));
        CommonTools.Log("WeeklyDungeonData Load Complete: " + _weeklyDungeonDataDic.Count);
        yield break;
    }

    public IEnumerator LoadEventAreaDungeonInfoDB()
    {
        // Select builds each stage just before it is filed, and GetOrCreate supplies the area's
        // list, so rows of one area need not be adjacent.
        foreach (var stage in Rows("EventAreaInfo.txt").Select(row => new EventAreaDungeonInfo(row)))
            _eventAreaDungeonInfo.GetOrCreate(stage.eventarea_id).Add(stage);
        yield break;
    }
}
