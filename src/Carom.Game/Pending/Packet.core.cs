/*
 * Carries a packet's type as given to the constructor; AddValue stores nothing.
 */
namespace Carom.Game.Net;

public partial class Packet(string type)
{
    public string Type => type;

    public void AddValue(string key, string value) { }
}
