namespace Carom.Server.War;

/// <summary>One season of the war: its number, its span and the battle maps of this season and the next.</summary>
internal sealed record WarSeason(int Id, DateTimeOffset Start, DateTimeOffset End, int MapId, int NextMapId)
{
    public bool Holds(DateTimeOffset moment) => Start <= moment && moment < End;
}
