namespace Carom.Game.Tests.Net;

/// <summary>Parts of the server's replies, written in a test with single quotes for double.</summary>
internal static class Replies
{
    public static JsonObject Section(string json) => Json.ParseObject(json.Replace('\'', '"'))!;
}
