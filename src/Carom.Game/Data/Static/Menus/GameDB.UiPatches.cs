/*
 * Sorts one table of scene patches into three stores by kind: on/off switches, label texts and
 * positions, each grouped by scene name. LoadGameUIOnOffDB fills them through AddPatch, and the
 * getters hand out the stored list of a scene, or null when it has no patch of that kind.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<string, List<GameUIOnOffInfo>> _gameUIOnOffInfoDic = [];
    private readonly Dictionary<string, List<UILabelPatch>> _gameUILabelPatchDic = [];
    private readonly Dictionary<string, List<ObjectPositionPatch>> _objectPositionPatchDic = [];

    public List<GameUIOnOffInfo>? GetGameUIOnOffInfos(string sceneName) =>
        _gameUIOnOffInfoDic.GetValueOrDefault(sceneName);

    public List<UILabelPatch>? GetUILabelPatchInfos(string sceneName) =>
        _gameUILabelPatchDic.GetValueOrDefault(sceneName);

    public List<ObjectPositionPatch>? GetObjectPositionPatchInfos(string sceneName) =>
        _objectPositionPatchDic.GetValueOrDefault(sceneName);

    /// <summary>A row makes a patch of each kind whose cells it fills. Without a string row it has no text.</summary>
    public IEnumerator LoadGameUIOnOffDB()
    {
        var missing = NoAsset("GameUIOnOff");
        var rows = Rows("GameUIOnOff.txt", missing);
        // Held as an array because each text is found by the index of its data row, so both tables
        // must list their rows in the same order.
        CSVRow[] texts = [.. StringRows("GameUIOnOff_String.txt", missing)];
        foreach (var (index, row) in rows.Index())
        {
            if (row.Text("active").Length > 0)
                AddPatch(_gameUIOnOffInfoDic, new GameUIOnOffInfo(row));
            if (texts.ElementAtOrDefault(index)?.Text("text") is { Length: > 0 } text)
                AddPatch(_gameUILabelPatchDic, new UILabelPatch(row, text));
            // Both cells are needed; a position without isLocalPos makes no patch.
            if (row.Text("isLocalPos").Length > 0 && row.Text("pos").Length > 0)
                AddPatch(_objectPositionPatchDic, new ObjectPositionPatch(row));
        }
        yield break;
    }

    private static void AddPatch<T>(Dictionary<string, List<T>> patches, T patch)
        where T : PatchBase => patches.GetOrCreate(patch.sceneName).Add(patch);
}
