namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The element of a weekly region and the days on which it is open.</summary>
    public sealed class WeeklyDungeonData(CSVRow row)
    {
        /// <summary>By weekday, from Sunday.</summary>
        public bool[] openList = Array.ConvertAll(
            Enum.GetNames<DayOfWeek>(),
            day => row.Int(day.ToLowerInvariant()) > 0
        );

        public int regionID { get; set; } = row.Int("region_id");
        public int property { get; set; } = row.Int("property");

        public CharacterProperty GetProperty() => (CharacterProperty)property;

        public bool IsOpen(int nDayOfWeek) => openList[nDayOfWeek];

        public bool IsOpen(DayOfWeek dayOfWeek) => IsOpen((int)dayOfWeek);
    }
}
