using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private static readonly string[] curseKeys = ["character", "chat"];

    private readonly Dictionary<string, List<string>> curseWordDic = [];

    /// <summary>The words that are forbidden in names, in lower case.</summary>
    public List<string> GetCurseWordCharacterList() => curseWordDic.GetOrCreate("character");

    public List<string> GetCurseWordChatList() => curseWordDic.GetOrCreate("chat");

    public IEnumerator LoadCurseChatWordList()
    {
        curseWordDic.Clear();
        foreach (var row in Rows("Curses.txt", NoAsset("curseAsset")))
        {
            foreach (var group in curseKeys)
            {
                // An empty word would be found in every name and every line.
                var word = row.Text(group).ToLowerInvariant();
                if (word != "none" && !string.IsNullOrWhiteSpace(word))
                    curseWordDic.GetOrCreate(group).Add(word);
            }
        }
        yield break;
    }
}
