namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Which weapons a random weapon reward may give. A class listed twice is twice as likely.</summary>
    public sealed class GetRandomWeaponInfo
    {
        public int id;
        public int[] _class = [];
        public int weapon_type;
        public int reward_grade_min;
        public int reward_grade_max;
    }
}
