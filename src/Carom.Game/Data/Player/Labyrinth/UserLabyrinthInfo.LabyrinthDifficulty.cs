namespace Carom.Game.Data;

public partial class UserLabyrinthInfo
{
    /// <summary>The two chains of the labyrinth.</summary>
    public enum LabyrinthDifficulty
    {
        Normal = 1,
        Hard = 2,
    }
}
