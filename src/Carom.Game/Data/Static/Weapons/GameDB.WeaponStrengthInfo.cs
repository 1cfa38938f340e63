namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The price of one step of strengthening a weapon.</summary>
    public sealed class WeaponStrengthInfo
    {
        public int grade;
        public int strength_grade;
        public int cost;
        public int strengthstone_id;
        public int strengthstone_count;

        public string key => WeaponSellInfo.GetKey(grade, strength_grade);
    }
}
