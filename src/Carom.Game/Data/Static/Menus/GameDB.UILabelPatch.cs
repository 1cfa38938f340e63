namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Replaces the text of a label.</summary>
    public sealed class UILabelPatch(CSVRow row, string newText) : PatchBase(row)
    {
        [NotRead]
        public string text = newText;
    }
}
