namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A class at one strength grade: its actions, its class skills and its stat bonus.</summary>
    public sealed class CharacterClassInfo
    {
        public int go_action_id;
        public int collision_action_id;
        public int stop_action_id;
        public int second_action_id;
        public List<SkillInfo> skillList = [];
        public int[] strength_bonus = new int[CharacterStats.Count];

        /// <summary>What fills the placeholders of the class description.</summary>
        public string[] strength_value = ["", "", "", ""];

        public int hack_skill_id => skillList[0].id;

        public void AddSkill(int aId, int aLevel) => skillList.Add(new SkillInfo(aId, aLevel));

        public readonly record struct SkillInfo(int id, int level);
    }
}
