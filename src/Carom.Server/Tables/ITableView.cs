namespace Carom.Server.Tables;

/// <summary>Typed records made from content tables. <see cref="GameTables.Get"/> builds and keeps them.</summary>
internal interface ITableView<TSelf>
    where TSelf : ITableView<TSelf>
{
    static abstract TSelf Load(GameTables tables);
}
