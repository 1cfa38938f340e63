namespace Carom.Game.Tests.Data;

/// <summary>
/// Tests that read the client's shared log history, which every table load writes into, run on their own: a load in a
/// test beside them pushes their lines out of it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogHistoryCollection
{
    public const string Name = "Log history";
}
