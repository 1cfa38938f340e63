namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A chapter of story quests, with the quests whose rewards crown it.</summary>
    public sealed class QuestGroupInfo
    {
        public QuestGroupInfo(CSVRow row, CSVRow text) => row.Fill(this, text);

        public int group_id;
        public int reward_quest_id_1;
        public int reward_quest_id_2;
        public int reward_quest_id_3;

        [Strings]
        public string title = "";

        [Strings]
        public string desc = "";
    }
}
