namespace Carom.Game.Data;

public partial class UserDB
{
    private const int Complete = 100;
    private const int NoGrade = -1;
    private const int TopGrade = 2;

    public readonly PveWeeklyOpenInfo pveWeeklyOpenInfo = new();

    private readonly List<UserPvECompletionInfo> _userPvECompletionInfos = [];

    /// <summary>Reads the "PVE_INFO" section.</summary>
    public void LoadPvEInfo(JsonArray? infos)
    {
        foreach (var stage in infos.Sections())
            AddPvECompletionScore(stage.Int("REGION_ID"), stage.Int("BASE_ID"), stage.Int("SCORE"), stage.Int("GRADE"));
    }

    /// <summary>Records a clear. A stage keeps its first score and its best grade.</summary>
    public UserPvECompletionInfo AddPvECompletionScore(int regionId, int baseId, int score, int grade)
    {
        if (GetPvECompletionInfo(regionId, baseId) is not { } record)
            _userPvECompletionInfos.Add(record = new(regionId, baseId, score, grade));
        record.grade = Math.Max(record.grade, grade);
        return record;
    }

    public void ClearPvECompletionScore() => _userPvECompletionInfos.Clear();

    public List<UserPvECompletionInfo> GetAllUserPvECompletionInfos() => _userPvECompletionInfos;

    public UserPvECompletionInfo? GetPvECompletionInfo(int regionId, int baseId) =>
        _userPvECompletionInfos.Find(record => record.regionId == regionId && record.baseId == baseId);

    public UserPvECompletionInfo? GetPvECompletionInfo(int baseId) =>
        _userPvECompletionInfos.Find(record => record.baseId == baseId);

    public int GetPvECompletionScore(int regionId, int baseId) => GetPvECompletionInfo(regionId, baseId)?.score ?? 0;

    public int GetPvECompletionGrade(int regionId, int baseId) =>
        GetPvECompletionInfo(regionId, baseId)?.grade ?? NoGrade;

    /// <summary>The percentage of a region's stages that are cleared in an unbroken run from its first.</summary>
    public int GetPvERegionProgress(int regionId) =>
        regionId > 0 && Tables.GetPveBaseIdsByRegionId(regionId) is { Count: > 0 } stages
            ? stages.TakeWhile(stage => GetPvECompletionGrade(regionId, stage) != NoGrade).Count()
                * Complete
                / stages.Count
            : 0;

    public int GetPvEUIRegionProgressWithDifficult(int uiregion, Difficultlist.GameDifficult diff) =>
        GetPvERegionProgress(Tables.GetPvERegionByUIRegion(uiregion, diff));

    /// <summary>The number of the first map region that is not complete.</summary>
    public int GetPvEUIRegionLastProgressWithDifficult(Difficultlist.GameDifficult diff) =>
        Enumerable.InfiniteSequence(1, 1).First(region => GetPvEUIRegionProgressWithDifficult(region, diff) < Complete);

    /// <summary>The grade of a complete region's worst stage; -1 until it is complete.</summary>
    public int GetPvERegionGrade(int regionId) =>
        GetPvERegionProgress(regionId) < Complete
            ? NoGrade
            : Math.Min(
                TopGrade,
                Tables.GetPveBaseIdsByRegionId(regionId)!.Min(stage => GetPvECompletionGrade(regionId, stage))
            );

    public int GetPvERegionRewardType(int regionId, int grade) =>
        Tables.GetPvERegion(regionId)?.GetPvERegionReward(grade)?.reward_type ?? 0;

    public int GetPvERegionRewardValue(int regionId, int grade) =>
        Tables.GetPvERegion(regionId)?.GetPvERegionReward(grade)?.reward_value ?? 0;

    /// <summary>The furthest cleared stage of a difficulty, else its first stage; 0 before any clear at all.</summary>
    /// <remarks>
    /// Only story regions count. A weekly region is of the normal difficulty too, and its stage ids lie far above the
    /// campaign's, so one weekly clear read as the end of the normal campaign: the map then opened on hard, and the
    /// next stage to play was a weekly floor.
    /// </remarks>
    public int GetLastCompletedPvEBaseId(Difficultlist.GameDifficult difficulty) =>
        _userPvECompletionInfos.Count == 0
            ? 0
            : _userPvECompletionInfos
                .Where(record => IsStoryRegion(record.regionId))
                .Where(record => IsOfDifficulty(Tables.GetPvERegion(record.regionId), difficulty))
                .Select(record => record.baseId)
                .Append(Tables.GetPvERegionList(difficulty)[0].GetBaseIds()[0])
                .Max();

    /// <summary>The stage after the furthest cleared one, unless it lies in a region that is not released.</summary>
    public int GetCurrentPlayPvEBaseId(Difficultlist.GameDifficult difficulty)
    {
        int lastId = GetLastCompletedPvEBaseId(difficulty);
        return
            Tables.GetPvEBaseInfo(lastId) is { } last
            && Tables.GetPvEBaseInfo(last.nextPveBaseID) is { } next
            && (
                next.pveRegionID == last.pveRegionID
                || Tables.GetPvERegion(next.pveRegionID) is { worldmap_unlock: > 0 }
            )
            ? last.nextPveBaseID
            : lastId;
    }

    public int GetLastCompletedRegion() =>
        _userPvECompletionInfos is not [.., { regionId: var region }] ? 0
        : GetPvERegionProgress(region) == Complete ? region
        : Tables.GetPvEPrevRegionID(region);

    public int GetUnlockedMazeID() => Tables.GetPvERegion(GetLastCompletedRegion())?.mazeUnlockId ?? 0;

    /// <summary>The highest map region that is complete at a difficulty; 0 when none is.</summary>
    public int GetLastCompletedUIRegionNormal(Difficultlist.GameDifficult difficult) =>
        _userPvECompletionInfos
            .Select(record => record.regionId)
            .Where(IsStoryRegion)
            .Distinct()
            .Select(Tables.GetPvERegion)
            .Where(region => IsOfDifficulty(region, difficult))
            .Select(region => region!.ui_region_id)
            .Where(number => GetPvEUIRegionProgressWithDifficult(number, difficult) == Complete)
            .DefaultIfEmpty()
            .Max();

    public bool CanEnterPvE(int curBaseId)
    {
        if (
            Tables.GetPvEBaseInfo(curBaseId) is not { } stage
            || Tables.GetPvERegion(stage.pveRegionID) is not { } region
        )
            return false;
        // A weekly gate goes by the player's own day and clock, as the weekly screens and the server's own check do, and
        // as a bought opening's end is given; the server's clock offered a closed gate for hours in another zone.
        var localNow = CommonTools.GetUserDBLocalTime();
        if (region.regionType == PVERegionType.Week && PveWeeklyOpenInfo.IsOpenOnItsDay(region.id, localNow) == false)
            return pveWeeklyOpenInfo.IsBoughtOpen(region.id, localNow);
        return stage.prevPveBaseID == 0 || GetPvECompletionInfo(stage.prevPveBaseID) is not null;
    }

    private static bool IsStoryRegion(int regionId) => regionId is > 0 and < GameDB.GamePvERegion.specialregionid;

    private static bool IsOfDifficulty(GameDB.GamePvERegion? region, Difficultlist.GameDifficult difficulty) =>
        region?.level_mode == (int)difficulty + 1;
}
