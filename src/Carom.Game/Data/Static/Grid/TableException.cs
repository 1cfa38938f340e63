namespace Carom.Game.Data;

/// <summary>Ends a table's loader; the load driver keeps the failure and goes on with the next table.</summary>
public sealed class TableException(TableFailure failure) : Exception(failure.ToString())
{
    public TableFailure Failure { get; } = failure;
}
