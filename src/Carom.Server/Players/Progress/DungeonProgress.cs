namespace Carom.Server.Players;

/// <summary>How far an account has come in the ancient dungeons. A position is the dungeon's id times 100, plus the stage.</summary>
internal sealed class DungeonProgress : IPlayerState
{
    private const int FirstPosition = 101;

    /// <summary>0 once all are cleared.</summary>
    public int Position { get; set; } = FirstPosition;

    /// <summary>The position in a dungeon that is being replayed, or 0.</summary>
    public int ReplayPosition { get; set; }

    /// <summary>A bit for each dungeon, from the lowest.</summary>
    public uint Cleared { get; set; }

    /// <summary>The dungeons cleared on the day of <see cref="LastPlayed"/>.</summary>
    public uint ClearedThatDay { get; set; }
    public int CooldownCount { get; set; }
    public DateTimeOffset LastPlayed { get; set; } = DateTimeOffset.UnixEpoch;
}
