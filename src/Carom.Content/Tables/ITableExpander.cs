namespace Carom.Content.Tables;

/// <summary>Makes tables that follow a formula from short authored ones. It sees no other expander's tables.</summary>
internal interface ITableExpander
{
    IEnumerable<Table> Expand(TableSet tables);
}
