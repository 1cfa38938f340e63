/*
 * Turns one package row into three lists of five entries, where the same index in each list
 * describes one reward. LoadPackageInfoDB joins rows of the same package and group through Append.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One group of a package's rewards, in three parallel lists. A type of 0 or less is an empty slot.</summary>
    public sealed class PackageItemInfo
    {
        private const int SlotsPerRow = 5;

        public PackageItemInfo(CSVRow row)
        {
            row.Fill(this);
            reward_type = Slots(row, "type");
            reward_value = Slots(row, "value");
            reward_count = Slots(row, "count");
        }

        [Column("random_package_id")]
        public int ramdom_package_id;
        public int group;
        public int reward_way;
        public List<int> reward_type;
        public List<int> reward_value;
        public List<int> reward_count;

        /// <summary>
        /// All three lists must grow together; after one call the second row's slot 0 stands at
        /// index 5. The group and reward_way of the first row remain.
        /// </summary>
        internal void Append(PackageItemInfo more)
        {
            reward_type.AddRange(more.reward_type);
            reward_value.AddRange(more.reward_value);
            reward_count.AddRange(more.reward_count);
        }

        /// <summary>
        /// Keeps empty slots, since dropping them would shift the lists against each other.
        /// </summary>
        private static List<int> Slots(CSVRow row, string part) =>
            [.. Enumerable.Range(0, SlotsPerRow).Select(slot => row.Int($"reward_{slot}_{part}"))];
    }
}
