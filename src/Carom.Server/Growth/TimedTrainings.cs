namespace Carom.Server.Growth;

/// <summary>
/// The heroes that train over time. A running training keeps its hero busy until its period has passed and the
/// experience has been added; a finished one stays listed until the player has looked at the heroes in training.
/// </summary>
internal sealed class TimedTrainings : IPlayerState
{
    /// <summary>At most this many heroes train at once, finished or not.</summary>
    public const int Places = 4;

    public List<TimedTraining> Running { get; set; } = [];
    public List<TimedTraining> Finished { get; set; } = [];

    public IEnumerable<TimedTraining> All => Running.Concat(Finished);

    public bool IsBusy(long serial) => Running.Exists(training => training.Serial == serial);

    public bool Lists(long serial) => All.Any(training => training.Serial == serial);
}
