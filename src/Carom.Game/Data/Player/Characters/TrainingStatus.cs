namespace Carom.Game.Data;

/// <summary>Where a training stands.</summary>
public enum TrainingStatus
{
    Empty,
    Training,
    Complete,
    Special,
}
