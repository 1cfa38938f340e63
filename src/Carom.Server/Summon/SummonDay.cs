namespace Carom.Server.Summon;

/// <summary>The free crystal summons taken today.</summary>
internal sealed class SummonDay : DailyState
{
    public int FreeCrystals { get; set; }
}
