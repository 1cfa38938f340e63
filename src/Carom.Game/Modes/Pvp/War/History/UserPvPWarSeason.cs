namespace Carom.Game.Modes;

/// <summary>A season as a profile's war history names it: its id and the year it began in; a missing key leaves 0.</summary>
public sealed class UserPvPWarSeason(JsonObject entry)
{
    public int _seasonId = entry.Int("SEASON_ID", 0);
    public int _year = entry.GetValueOrDefault("START_DATE") is { } start ? TimeTool.ConvertToDateTime(start).Year : 0;
}
