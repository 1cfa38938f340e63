using System.Text.RegularExpressions;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>When a feature opens, how the guide announces it, and where its shortcut leads.</summary>
    public sealed partial class UnlockMenuInfo(CSVRow row, CSVRow text)
    {
        public string contents_code = row.Text("contents_code");

        /// <summary>Such as "Scene(Mission),ClickQuestTab(STORY_QUEST)".</summary>
        public string shortcut_string = row.Text("shortcut_string");
        public int user_level = row.Int("user_level");
        public int tutorial_id = row.Int("tutorial_id");
        public int secretary_dir = row.Int("secretary_dir");
        public int illust_character_id_L = row.Int("illust_character_id_L");
        public int illust_character_id_R = row.Int("illust_character_id_R");
        public string message_box_text = text.Text("message_box_text");
        public string shortcut_scene = row.Text("shortcut_scene");
        public string contents_name = text.Text("contents_name");
        public bool new_mark = row.Flag("new_mark");
        public string unlock_voice_name = row.Text("sound_name");
        public string lock_msg = text.Text("lock_msg");

        /// <summary>Clearing any one of these stages opens the feature; a lone 0 means no stage is needed.</summary>
        public List<int> pve_base_id_list = [.. row.IntList("pve_base_id", ';')];

        public int pve_base_id => pve_base_id_list[0];

        [GeneratedRegex(@"Scene\((.+)\)")]
        private static partial Regex ScenePattern { get; }

        [GeneratedRegex(@"(.+)\(")]
        private static partial Regex FunctionPattern { get; }

        [GeneratedRegex(@"\((.+)\)")]
        private static partial Regex ParameterPattern { get; }

        public string GetLockMsgPvE() =>
            instance.GetPvEBaseInfo(pve_base_id) is { } stage
                ? CommonTools.redColorStr + stage.name + Localization.Localize("MENUCOUNTALARM_MSG01")
                : "";

        public string GetShortcutScene() => ShortcutCapture(0, ScenePattern);

        public string GetGetShortcutFunction() => ShortcutCapture(1, FunctionPattern);

        public string GetGetShortcutParam() => ShortcutCapture(1, ParameterPattern);

        private string ShortcutCapture(int item, Regex pattern) =>
            pattern.Match(shortcut_string.Split(',').ElementAtOrDefault(item) ?? "").Groups[1].Value;
    }
}
