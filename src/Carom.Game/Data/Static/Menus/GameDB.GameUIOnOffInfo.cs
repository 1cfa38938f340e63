namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Switches an object on or off.</summary>
    public sealed class GameUIOnOffInfo(CSVRow row) : PatchBase(row)
    {
        public bool active;
    }
}
