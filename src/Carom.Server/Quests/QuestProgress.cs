namespace Carom.Server.Quests;

/// <summary>How far an account is in one quest, or in one achievement chain.</summary>
internal sealed class QuestProgress
{
    public const int NothingTaken = -1;

    public int Count { get; set; }
    public DateTimeOffset Updated { get; set; }

    /// <summary>The quest whose reward was taken last: for a chain, its latest step.</summary>
    public int RewardTaken { get; set; } = NothingTaken;

    public bool HasTakenReward => RewardTaken != NothingTaken;
}
