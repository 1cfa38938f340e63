namespace Carom.Game.Net;

/// <summary>The version of the protocol client.</summary>
public static class ClientVersion
{
    public const string version = "1.9.0";
}
