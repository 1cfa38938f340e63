/*
 * Fills the opened dialog with one row per stored battle record. Show opens the window and calls
 * Initialize, which adds rows without removing earlier ones, so it must run once per window.
 */
namespace Carom.Game.Modes;

/// <summary>The war's battle records, attacks and defences, as the hub's entry brought them; built once when it opens.</summary>
public sealed partial class PVPWarRecordListView : SingleWindow<PVPWarRecordListView>
{
    public const string TemplatePath = "Prefabs/PVPWarRecordListView";

    public Grid gridObj = null!;
    public ScrollView scroll = null!;
    public SceneObject nonePanel = null!;

    public static PVPWarRecordListView Show()
    {
        var list = Open(TemplatePath);
        list.Initialize();
        return list;
    }

    public void Initialize()
    {
        var records = UserDB.instance.pvpWarRecords;
        nonePanel.SetActive(records.Count == 0);
        foreach (var (index, record) in records.Index())
        {
            var row = CommonTools.AddChild<PVPWarRecordItem>(gridObj.Owner, PVPWarRecordItem.TemplatePath);
            // Zero padding makes name order match record order: 00009 sorts before 00010, where a
            // plain 9 would sort after 10.
            row.Owner.Name = $"{index:00000}";
            row.SetRecord(record);
        }
        // Runs after the rows are added, so that the grid places all of them before the scroll
        // position is reset.
        gridObj.Reposition();
        scroll.ResetPosition();
    }

    public void OnClick(SceneObject clicked)
    {
        if (clicked.Name == "CloseButton")
            Close();
    }
}
