/*
 * Carries the settings of one attack as plain data, read from its row by LoadCharacterActionInfoDB
 * and looked up by action_id through GetCharacterActionInfo.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A melee, ranged or area attack pattern.</summary>
    public sealed class CharacterActionInfo
    {
        [Strict]
        public int action_id;
        public string action_type = "";

        [Strict]
        public int range;

        [Strict]
        public int fire_count;
        public Fixed fire_angle;

        [Strict]
        public int max_enemy_pass;

        [Strict]
        public int shoot_range_min;

        [Strict]
        public int shoot_range;

        [Strict]
        public int shoot_range_angle;

        [Strict]
        public int shoot_num;

        [Strict]
        public int is_random;

        /// <summary>
        /// GetActionImplInfo uses this effect when its caller passes id_NotDetemined instead of an
        /// effect id.
        /// </summary>
        [Strict]
        public int effect_id;
    }
}
