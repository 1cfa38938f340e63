namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>Only the dungeon to fight next may be entered, or one up to the checkpoint while its reward is open.</summary>
    public const int LabyrinthDungeonClosed = 91230;

    /// <summary>The hard chain opens once the normal chain's first clears are all taken.</summary>
    public const int LabyrinthHardClosed = 91231;

    /// <summary>The difficulty can change only before the run's first battle, or once its chain is cleared.</summary>
    public const int LabyrinthDifficultyFixed = 91232;

    /// <summary>The player's reset is used until the labyrinth's day turns.</summary>
    public const int LabyrinthAlreadyReset = 91233;

    /// <summary>A run that no battle has touched has nothing to reset.</summary>
    public const int LabyrinthNothingToReset = 91234;

    /// <summary>A labyrinth party needs at least one hero who can still fight.</summary>
    public const int LabyrinthPartyEmpty = 91235;

    /// <summary>A hero stands once in the labyrinth party.</summary>
    public const int LabyrinthHeroTwice = 91236;

    /// <summary>A fallen hero stays out until the run is reset.</summary>
    public const int LabyrinthHeroFallen = 91237;

    /// <summary>The run takes only so many heroes.</summary>
    public const int LabyrinthHeroesUsedUp = 91238;

    /// <summary>The labyrinth takes heroes of a grade and above, and no material.</summary>
    public const int LabyrinthHeroTooWeak = 91239;

    /// <summary>The report of a labyrinth battle names what that battle could not hold.</summary>
    public const int LabyrinthBadReport = 91240;
}
