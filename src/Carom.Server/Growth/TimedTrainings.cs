namespace Carom.Server.Growth;

/// <summary>
/// The heroes that train over time. A training keeps its hero busy until its period has passed and the player has
/// looked at the heroes in training.
/// </summary>
internal sealed class TimedTrainings : IPlayerState
{
    /// <summary>At most this many heroes train at once, finished or not.</summary>
    public const int Places = 4;

    public List<TimedTraining> Running { get; set; } = [];
    public List<TimedTraining> Finished { get; set; } = [];

    public IEnumerable<TimedTraining> All => Running.Concat(Finished);

    /// <summary>
    /// A hero stays busy while its training is listed, finished or not: until the list has told the end the client
    /// still holds it as training, and a hero that left meanwhile would leave a serial the list names but nobody owns.
    /// </summary>
    public bool IsBusy(long serial) => Lists(serial);

    public bool Lists(long serial) => All.Any(training => training.Serial == serial);
}
