namespace Carom.Game.Economy;

/// <summary>One quest in a list, with its "RewardButton".</summary>
public partial class QuestListItem : Behaviour
{
    public MissionState missionState = MissionState.NotCompleted;

    public enum MissionState
    {
        Completed,
        NotCompleted,
        GivenReward,
    }
}
