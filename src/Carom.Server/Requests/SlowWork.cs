namespace Carom.Server.Requests;

/// <summary>
/// Ends an attempt at a request so that slow work that needs nothing of the save, such as hashing a password, runs
/// without holding up everyone else's requests. The request then runs again from the start and finds the result.
/// </summary>
internal sealed class SlowWork(object key, Func<object> work) : Exception("Work to be done outside the world's lock.")
{
    public object Key => key;

    public object Run() => work();
}
