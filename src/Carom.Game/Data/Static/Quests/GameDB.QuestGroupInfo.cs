namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A chapter of story quests, with the quests whose rewards crown it.</summary>
    public sealed class QuestGroupInfo(CSVRow row, CSVRow text)
    {
        public int group_id = row.Int("group_id");
        public int reward_quest_id_1 = row.Int("reward_quest_id_1");
        public int reward_quest_id_2 = row.Int("reward_quest_id_2");
        public int reward_quest_id_3 = row.Int("reward_quest_id_3");
        public string title = text.Text("title");
        public string desc = text.Text("desc");
    }
}
