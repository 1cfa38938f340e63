namespace Carom.Game.Modes;

/// <summary>A row for every battle of the log, in the server's order.</summary>
public sealed class ArenaBattleLogGridView : ArenaGridView<ArenaBattleLogItem>
{
    public ArenaBattleLogGridView() => gridItemPrefab = ArenaBattleLogItem.TemplatePath;

    public void Init(List<ArenaRecord> records)
    {
        Clear();
        foreach (var record in records)
            AddRow().Init(record);
    }
}
