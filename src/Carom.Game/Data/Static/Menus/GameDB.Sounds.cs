/*
 * Keeps the music rules of the scenes, one shared music name and the voice files of the
 * multiplayer emotions. The two loaders fill their stores from tables and finish in a single step
 * once enumerated; until then the look-ups in those stores give an empty list, an empty name or
 * zero.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly List<BGMInfo> _bgmInfo = [];
    private readonly Dictionary<int, MultiPlayEmotionInfo> _multiEmotionInfo = [];
    private string _bgmCommon = "BGM_FE";

    /// <summary>The music rules of a scene, whose name must be in lower case.</summary>
    public List<BGMInfo> GetBGMInfoList(string scenename) => _bgmInfo.FindAll(rule => rule.scene == scenename);

    public string GetCommonBGM() => _bgmCommon;

    public void SetCommonBGM(string _common) => _bgmCommon = _common;

    public string GetMultiEmotionVoiceName(int nIdx) =>
        _multiEmotionInfo.GetValueOrDefault(nIdx)?.voice_file_name ?? "";

    public int GetMultiEmotionCount() => _multiEmotionInfo.Count;

    public IEnumerator LoadBGMInfoDB()
    {
        foreach (var row in Rows("Bgm.txt", NoAsset("Bgm")))
            _bgmInfo.Add(new BGMInfo(row));
        yield break;
    }

    public IEnumerator LoadMultiEmotionDB()
    {
        foreach (var emotion in NamedRows("Emotion.txt").Select(row => new MultiPlayEmotionInfo(row)))
        {
            // The first row of an id is kept; a later one is only logged.
            if (!_multiEmotionInfo.TryAdd(emotion.id, emotion))
                CommonTools.LogError("Duplicate MultiEmotion ID : " + emotion.id);
        }
        yield break;
    }
}
