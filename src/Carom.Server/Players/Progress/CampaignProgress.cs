namespace Carom.Server.Players;

/// <summary>The stages that an account has cleared, in the order of their first clears.</summary>
internal sealed class CampaignProgress : IPlayerState
{
    public List<ClearedStage> Stages { get; } = [];
    public DateTimeOffset StonesGathered { get; set; } = DateTimeOffset.UnixEpoch;

    public ClearedStage? Find(int stageId) => Stages.Find(stage => stage.Id == stageId);

    /// <summary>A stage keeps its first score and its best grade.</summary>
    /// <returns>True for the first clear.</returns>
    public bool Record(int regionId, int stageId, int grade, int score = 0)
    {
        var earlier = Stages.FindIndex(stage => stage.Id == stageId);
        if (earlier < 0)
            Stages.Add(new(regionId, stageId, score, grade));
        else if (grade > Stages[earlier].Grade)
            Stages[earlier] = Stages[earlier] with { Grade = grade };
        return earlier < 0;
    }
}
