namespace Carom.Server.Population;

/// <summary>Whether the made-up players of a world made before they kept a book of former heroes have been given one.</summary>
internal sealed class MadeUpBooks
{
    public bool Filled { get; set; }
}
