namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A melee, ranged or area attack pattern.</summary>
    public sealed class CharacterActionInfo
    {
        public int action_id;
        public string action_type = "";
        public int range;
        public int fire_count;
        public Fixed fire_angle;
        public int max_enemy_pass;
        public int shoot_range_min;
        public int shoot_range;
        public int shoot_range_angle;
        public int shoot_num;
        public int is_random;
        public int effect_id;
    }
}
