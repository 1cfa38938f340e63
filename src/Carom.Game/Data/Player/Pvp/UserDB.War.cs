namespace Carom.Game.Data;

public partial class UserDB
{
    private const int SpecialMatchInterval = 5;

    public readonly PVPWarUserInfo pvpWarUserInfo = new();
    public readonly PVPWarBuildingInfo pvpWarBuildingInfo = new();
    public readonly PVPWarPrevSeasonRecord pvpWarPrevSeasonRecord = new();
    public readonly List<PVPWarRecord> pvpWarRecords = [];
    public readonly Queue<PVPPreSeasonRanker> preSeasonRankers = [];
    public PVPWarSeasonInfo pvpWarSeasonInfo = new();

    public GameDB.PVPGradeInfo? pvpGradeInfo =>
        pvpWarUserInfo.grade < 0 ? null : Tables.GetPVPGradeInfo(pvpWarUserInfo.grade_point, pvpWarUserInfo.rank);

    public void LoadPVPWarInfo(JsonObject pvpWarInfo) => pvpWarUserInfo.Load(pvpWarInfo);

    public void LoadPVPWarBuildingInfo(JsonObject data) => pvpWarBuildingInfo.Load(data);

    public void LoadPVPWarSeasonInfo(JsonObject? info)
    {
        if (info is not null)
            pvpWarSeasonInfo = new(info);
    }

    /// <summary>Reads the battle log, without the entries of players who have no name any more.</summary>
    public void LoadPVPWarRecord(JsonArray? infos)
    {
        pvpWarRecords.Clear();
        pvpWarRecords.AddRange(
            infos.Sections().Where(entry => entry.Text("OPP_NAME").Length > 0).Select(entry => new PVPWarRecord(entry))
        );
    }

    public void LoadPVPWarPrevSeasonRecord(JsonObject? info)
    {
        if (info is null)
            return;
        pvpWarPrevSeasonRecord.seasonID = info.Int("SEASON_ID");
        pvpWarPrevSeasonRecord.rank = info.Int("RANK");
        pvpWarPrevSeasonRecord.grade = info.Int("GRADE");
        pvpWarPrevSeasonRecord.grade_point = info.Int("GRADE_POINT");
    }

    /// <summary>Queues the rankers, each of which arrives as JSON inside a text.</summary>
    public bool LoadPreSeasonRankers(JsonArray? list)
    {
        foreach (string text in list.Texts())
        {
            CommonTools.Log(text);
            var ranker = Json.ParseObject(text)!;
            preSeasonRankers.Enqueue(new(ranker.Long("GSN"), ranker.Text("NAME")));
        }
        return Loaded(nameof(LoadPreSeasonRankers));
    }

    public bool IsValidPvpSeason() =>
        pvpWarSeasonInfo.season_id >= 1 && IsNowWithin(pvpWarSeasonInfo.start_time, pvpWarSeasonInfo.end_time);

    /// <summary>Whether the coming attack is a fifth one.</summary>
    public bool IsSpecialPvPMatch() =>
        (pvpWarUserInfo.attack_win_count + pvpWarUserInfo.attack_lost_count + 1) % SpecialMatchInterval == 0;

    public bool IsPvpWarDefender(long characterSrl) => pvpWarUserInfo.defenseUnit.ContainsValue(characterSrl);

    /// <summary>
    /// Whether the hero stands in the war's defence line-up or guards the base as its defender. The lists that use
    /// heroes up leave out the defender too, beyond their own rule: the server keeps it, since the base would point
    /// at a hero that is gone.
    /// </summary>
    public bool IsPvpWarLineUpOrBaseDefender(long characterSrl) =>
        IsPvpWarDefender(characterSrl) || (characterSrl > 0 && pvpWarBuildingInfo.defender_srl == characterSrl);

    /// <summary>Keeps a defender at its post when an evolution gives it a new serial.</summary>
    public void EvolutionPvPDefender(long beforeSrl, long afterSrl)
    {
        if (IsPvpWarDefender(beforeSrl))
            pvpWarUserInfo.defenseUnit[pvpWarUserInfo.defenseUnit.First(slot => slot.Value == beforeSrl).Key] =
                afterSrl;
    }

    /// <summary>The player's result of the previous season.</summary>
    public sealed class PVPWarPrevSeasonRecord
    {
        public int seasonID = -1;
        public int rank;
        public int grade = -1;
        public int grade_point;
    }

    /// <summary>One of the best players of the previous season.</summary>
    public sealed record PVPPreSeasonRanker(long gsn, string name);
}
