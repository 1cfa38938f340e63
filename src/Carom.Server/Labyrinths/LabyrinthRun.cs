namespace Carom.Server.Labyrinths;

/// <summary>
/// An account's way through the labyrinth: the dungeon to fight next, the party's six slots, the wounds of every hero
/// who has joined and of the enemies that earlier attempts left standing, and how far first clears have gone.
/// </summary>
internal sealed class LabyrinthRun : IPlayerState
{
    public const int SlotCount = 6;
    public const long EmptySlot = -1;

    /// <summary>Hit points in ten-thousandths of the most a unit has.</summary>
    public const int FullHealth = 10000;

    public int Difficulty { get; set; } = LabyrinthChain.NormalDifficulty;

    /// <summary>The dungeon to fight next; one past the final dungeon once the chain is cleared.</summary>
    public int DungeonId { get; set; } = 1;

    public long[] Slots { get; set; } = [.. Enumerable.Repeat(EmptySlot, SlotCount)];

    /// <summary>The heroes of this run by serial: placed, or wounded in its battles.</summary>
    public Dictionary<long, RunHero> Heroes { get; set; } = [];

    /// <summary>The wounded enemies of each dungeon, by their place in its spawn list.</summary>
    public Dictionary<int, Dictionary<int, int>> Enemies { get; set; } = [];

    public CheckPointState CheckPoint { get; set; }

    /// <summary>Dungeons won in a row in this run since its start or its last defeat.</summary>
    public int Streak { get; set; }

    /// <summary>The last dungeon whose first-clear reward has been given: 1 to 12, then 101 to 112.</summary>
    public int FirstRewardDungeonId { get; set; }

    /// <summary>Whether a battle has been fought since the run began, so that it has something to reset.</summary>
    public bool Started { get; set; }

    /// <summary>The labyrinth day of the last reset, by the clock or by the player.</summary>
    public DateOnly Day { get; set; }

    /// <summary>Resets the player asked for on <see cref="Day"/>.</summary>
    public int ResetsUsed { get; set; }

    /// <summary>The clock reset a run that had begun, and the player has not been told.</summary>
    public bool ResetUntold { get; set; }

    /// <summary>The hard chain's opening has been announced.</summary>
    public bool HardOpenTold { get; set; }

    public DateTimeOffset Updated { get; set; }

    public LabyrinthChain Chain => new(Difficulty);

    public int JoinedCount => Heroes.Values.Count(hero => hero.Joined);

    public enum CheckPointState
    {
        NotCleared = 0,
        OpenReward = 1,
        GotReward = 2,
    }

    /// <summary>Starts the run afresh at the first dungeon of a chain; the party stays, healed.</summary>
    public void Restart(LabyrinthChain chain, DateTimeOffset now)
    {
        Difficulty = chain.Difficulty;
        DungeonId = chain.First;
        Enemies.Clear();
        Heroes.Clear();
        Streak = 0;
        foreach (var serial in Slots.Where(serial => serial > 0))
            Heroes[serial] = new();
        CheckPoint = chain.CheckPointReached(FirstRewardDungeonId)
            ? CheckPointState.OpenReward
            : CheckPointState.NotCleared;
        Started = false;
        Updated = now;
    }
}
