/*
 * Supplies no socket: UniqueInstance is null, and leaving a match or sending a packet does
 * nothing.
 */
namespace Carom.Game.Net;

public partial class ConnectedSocket : Behaviour
{
    public bool nowMultiPlaying;

    public enum ServerType
    {
        /// <summary>
        /// Numbering starts at 1, giving guild 2 and multiPlay 3, so a default value names no
        /// server.
        /// </summary>
        chat = 1,
        guild,
        multiPlay,
    }

    public static ConnectedSocket? UniqueInstance => null;

    public void MultiplayOut() { }

    public void MultiplayOut(string sceneName) { }

    public void SendPacket(ServerType server, Packet packet) { }
}
