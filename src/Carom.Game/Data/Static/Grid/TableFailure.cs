namespace Carom.Game.Data;

/// <summary>Where and why a table did not load. Row 0 and an empty column stand for the table as a whole.</summary>
public sealed record TableFailure(string Table, int Row, string Column, string Problem)
{
    public TableFailure(string table, string problem)
        : this(table, 0, "", problem) { }

    public override string ToString() =>
        Row == 0 ? $"{Table}: {Problem}" : $"{Table}, row {Row}, column {Column}: {Problem}";
}
