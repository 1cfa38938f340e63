namespace Carom.Engine.Hosting;

/// <summary>The services of whatever the engine runs in: a desktop window, or nothing at all.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    /// <summary>Shows a web address in the user's browser; false when the system could not.</summary>
    bool OpenAddress(Uri address);
}
