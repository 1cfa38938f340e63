namespace Carom.Server.Labyrinths;

/// <summary>
/// The dungeon numbers of one of the labyrinth's two chains: the normal one is 1 to 12, the hard one the same plus
/// 100, with a checkpoint at the sixth dungeon from which a later run may start again at the seventh.
/// </summary>
internal readonly record struct LabyrinthChain(int Difficulty)
{
    public const int NormalDifficulty = 1;
    public const int HardDifficulty = 2;
    private const int HardOffset = 100;
    private const int Length = 12;
    private const int CheckPointNumber = 6;

    public static LabyrinthChain Normal => new(NormalDifficulty);
    public static LabyrinthChain Hard => new(HardDifficulty);

    public static LabyrinthChain Of(int dungeonId) => dungeonId < HardOffset ? Normal : Hard;

    private int Offset => Difficulty == HardDifficulty ? HardOffset : 0;
    public int First => Offset + 1;
    public int Final => Offset + Length;
    public int CheckPoint => Offset + CheckPointNumber;
    public int Restart => CheckPoint + 1;

    /// <summary>The number the run reports once the final dungeon is cleared, which has no dungeon.</summary>
    public int Finished => Final + 1;

    public bool Holds(int dungeonId) => dungeonId >= First && dungeonId <= Final;

    /// <summary>Whether first clears have gone past the checkpoint, so that a run may start again after it.</summary>
    /// <remarks>First clears run through the normal chain and on into the hard one, so one number tells both.</remarks>
    public bool CheckPointReached(int firstRewardDungeonId) => firstRewardDungeonId >= CheckPoint;
}
