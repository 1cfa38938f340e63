namespace Carom.Game.Startup;

/// <summary>The version of the platform SDK's client.</summary>
public static class QVVersion
{
    public const string VERSION = "1.8";
    public const string RELEASE_DATE = "161220";
}
