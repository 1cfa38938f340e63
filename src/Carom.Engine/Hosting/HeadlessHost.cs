namespace Carom.Engine.Hosting;

/// <summary>The host when there is no window: it only remembers what it was asked.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>Whether the stand-in browser takes the addresses that it is given.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool OpenAddress(Uri address)
    {
        if (HasBrowser)
            OpenedAddresses.Add(address);
        return HasBrowser;
    }
}
