namespace Carom.Game.Data;

/// <summary>The player's choice about recording battles.</summary>
public enum RecordContolType
{
    None,
    Record,
    Record_Me,
}
