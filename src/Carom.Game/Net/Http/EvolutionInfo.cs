namespace Carom.Game.Net;

/// <summary>One hero of a multi-evolution request, with the heroes that it consumes.</summary>
public sealed class EvolutionInfo
{
    public long charactersrl;
    public long[] materiallist = [];
}
