namespace Carom.Server.Population;

/// <summary>What the world has done once for its made-up players.</summary>
internal sealed class PopulationRecord
{
    /// <summary>Whether the made-up players of a world saved before they wore anything have been given their gear.</summary>
    public bool Geared { get; set; }
}
