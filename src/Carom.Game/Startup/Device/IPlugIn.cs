namespace Carom.Game.Startup;

/// <summary>A service of the device, called by method name. It answers through <see cref="PlugInMessages"/>.</summary>
public interface IPlugIn
{
    object? Invoke(string method, object?[] arguments);
}
