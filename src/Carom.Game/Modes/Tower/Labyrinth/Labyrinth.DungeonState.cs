namespace Carom.Game.Modes;

public partial class Labyrinth
{
    /// <summary>How one dungeon is drawn on the labyrinth's screen.</summary>
    public enum DungeonState
    {
        NONE,
        COMPLETE,
        PROGRESS,
        PROGRESS_CHECKPOINT,
        LOCK,
    }
}
