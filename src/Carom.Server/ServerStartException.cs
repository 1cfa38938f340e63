namespace Carom.Server;

/// <summary>
/// The server cannot start. The message is written for the player, in English, as a console server prints it; a host
/// with the player's language words it again from <see cref="Fault"/> and <see cref="Place"/>.
/// </summary>
/// <param name="Place">The folder or the port that the fault is about.</param>
public sealed class ServerStartException(string message, Exception cause, StartFault fault, string place)
    : Exception(message, cause)
{
    public StartFault Fault { get; } = fault;

    public string Place { get; } = place;
}
