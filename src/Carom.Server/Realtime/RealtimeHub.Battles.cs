using Carom.Server.Multiplayer.Battles;

namespace Carom.Server.Realtime;

internal sealed partial class RealtimeHub
{
    /// <summary>The shared battles that the referee keeps.</summary>
    public BattleTable Battles { get; } = new();

    /// <summary>Raised in a transaction of its own after a signed-in connection has ended.</summary>
    public event Action<RequestContext, Connection>? Left;

    public void NotifyLeft(RequestContext context, Connection connection) => Left?.Invoke(context, connection);
}
