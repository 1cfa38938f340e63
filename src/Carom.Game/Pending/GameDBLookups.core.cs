/*
 * Answers game data queries with fixed results: one menu music name, a fresh empty list and null,
 * without consulting any table.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    public string GetCommonBGM() => "BGM_FE";

    public List<BGMInfo> GetBGMInfoList(string scene) => [];

    public UnlockMenuInfo? GetUnlockInfoByContentsCode(string code) => null;

    public partial class BGMInfo
    {
        public string bgm_name = "";
        public int loop;
    }

    public partial class UnlockMenuInfo
    {
        public string shortcut_string = "";
    }
}
