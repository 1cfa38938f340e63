namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Three weapons that give a bonus when carried together, and perhaps a skill to one character.</summary>
    public sealed class WeaponSetInfo
    {
        public string id = "";

        [Strings]
        public string name = "";
        public int grade;
        public int attack_weapon_id;
        public int defense_weapon_id;
        public int accessory_weapon_id;
        public CharacterStats stats = new();
        public int set_character_original_id;
        public int set_character_id;
        public int set_character_skill_id;
        public bool appear;
    }
}
