namespace Carom.Content.Tables;

/// <summary>A check on the expanded tables that a rules file cannot express.</summary>
internal interface ITableCheck
{
    void Check(TableSet tables, Problems problems);
}
