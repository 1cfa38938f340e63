namespace Carom.Engine.Hosting;

/// <summary>The kinds of device that game code tells apart.</summary>
public enum Platform
{
    Desktop,
    Android,
    IPhone,
}
