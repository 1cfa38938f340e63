/*
 * Starts a server for the test classes that derive from it and replaces its source of random
 * numbers, so that a test settles a draw by queueing a number in `rolls` before its request. Give
 * and Fund change the player's state directly through Arrange, while Serials writes the list of
 * heroes that a request carries.
 */
namespace Carom.Server.Tests.Growth;

/// <summary>A server whose draws come from a list, and the few steps that growth tests share.</summary>
public abstract class GrowthFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the server receives this very
    /// instance, in which the tests then queue their numbers.
    /// </summary>
    private protected readonly Rolls rolls = new();
    private protected readonly TestServer server;

    protected GrowthFixture() => server = new(options => options with { Random = rolls });

    public void Dispose()
    {
        server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The change is made in the same step as the grant, so no request comes between them. Returns
    /// the new hero's serial, by which requests name it.
    /// </summary>
    private protected static long Give(TestClient client, int id, Action<OwnedCharacter>? change = null)
    {
        long serial = 0;
        client.Arrange(context =>
        {
            var unit = context.Grant(new Reward(GiftType.CHARACTER, id)).Characters[0];
            change?.Invoke(unit);
            serial = unit.Serial;
        });
        return serial;
    }

    private protected static void Fund(TestClient client, int silver, int crystal = 0) =>
        client.Arrange(context =>
        {
            context.Player.Wallet.Add(Currency.Silver, silver);
            context.Player.Wallet.Add(Currency.Crystal, crystal);
        });

    /// <summary>
    /// Serials 5 and 7 become "[5,7]", and none at all "[]".
    /// </summary>
    private protected static string Serials(params long[] serials) => $"[{string.Join(',', serials)}]";

    /// <summary>Hands out the queued numbers first, then the largest below each bound, which draws no bonus.</summary>
    private protected sealed class Rolls : Random
    {
        public Queue<int> Next100 { get; } = [];

        /// <summary>
        /// Only a bound of exactly 100 uses the queue. With the queue empty Next(100) gives 99,
        /// Next(10) gives 9, and Next(0) gives 0 instead of -1.
        /// </summary>
        public override int Next(int maxValue) =>
            maxValue == 100 && Next100.TryDequeue(out var roll) ? roll : Math.Max(0, maxValue - 1);

        /// <summary>
        /// Next(3, 8) gives 7, and an empty range such as Next(3, 3) gives 3, as Random itself
        /// does.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Max(minValue, maxValue - 1);

        public override int Next() => 0;

        public override double NextDouble() => 0;
    }
}
