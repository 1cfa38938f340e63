/*
 * Holds one unlock rule, built from a table row and its string row, and takes its shortcut text
 * apart on demand. The shortcut is a comma-separated list whose first item names a scene and whose
 * second is a function with its argument.
 */
using System.Text.RegularExpressions;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>When a feature opens, how the guide announces it, and where its shortcut leads.</summary>
    public sealed partial class UnlockMenuInfo
    {
        public UnlockMenuInfo(CSVRow row, CSVRow text)
        {
            row.Fill(this, text);
            // Fill leaves lists to the loader, so the semicolon-separated stages are read here.
            pve_base_id_list = [.. row.IntList("pve_base_id", ';')];
        }

        public string contents_code = "";

        /// <summary>Such as "Scene(Mission),ClickQuestTab(STORY_QUEST)".</summary>
        public string shortcut_string = "";
        public int user_level;
        public int tutorial_id;
        public int secretary_dir;
        public int illust_character_id_L;
        public int illust_character_id_R;

        [Strings]
        public string message_box_text = "";
        public string shortcut_scene = "";

        [Strings]
        public string contents_name = "";

        [Flag]
        public bool new_mark;

        [Column("sound_name")]
        public string unlock_voice_name = "";

        [Strings]
        public string lock_msg = "";

        /// <summary>Clearing any one of these stages opens the feature; a lone 0 means no stage is needed.</summary>
        public List<int> pve_base_id_list;

        /// <summary>
        /// Needs at least one entry in the list; a cell of "12;15" gives 12.
        /// </summary>
        public int pve_base_id => pve_base_id_list[0];

        [GeneratedRegex(@"Scene\((.+)\)")]
        private static partial Regex ScenePattern { get; }

        [GeneratedRegex(@"(.+)\(")]
        private static partial Regex FunctionPattern { get; }

        [GeneratedRegex(@"\((.+)\)")]
        private static partial Regex ParameterPattern { get; }

        /// <summary>
        /// Names only the first stage, looked up at call time, and gives an empty text when that
        /// stage is unknown.
        /// </summary>
        public string GetLockMsgPvE() =>
            instance.GetPvEBaseInfo(pve_base_id) is { } stage ? CommonTools.ClearStageFirst(stage.name) : "";

        public string GetShortcutScene() => ShortcutCapture(0, ScenePattern);

        public string GetGetShortcutFunction() => ShortcutCapture(1, FunctionPattern);

        public string GetGetShortcutParam() => ShortcutCapture(1, ParameterPattern);

        /// <summary>
        /// A missing item or a failed match gives an empty string. For the example on
        /// shortcut_string, the three getters return Mission, ClickQuestTab and STORY_QUEST. The
        /// split comes first, so an argument cannot contain a comma.
        /// </summary>
        private string ShortcutCapture(int item, Regex pattern) =>
            pattern.Match(shortcut_string.Split(',').ElementAtOrDefault(item) ?? "").Groups[1].Value;
    }
}
