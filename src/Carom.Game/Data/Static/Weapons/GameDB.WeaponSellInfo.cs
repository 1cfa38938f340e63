namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The silver and strength stones that selling a weapon returns.</summary>
    public sealed class WeaponSellInfo
    {
        public int grade;
        public int strength_grade;
        public int gold;
        public int strengthstone_id;
        public int strengthstone_count;

        public string key => GetKey(grade, strength_grade);

        public static string GetKey(int grade, int strength_grade) => $"{grade}_{strength_grade}";
    }
}
