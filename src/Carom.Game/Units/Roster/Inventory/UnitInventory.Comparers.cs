/*
 * Supplies the orders in which the unit list can be sorted, as two-entry comparison methods. Sort
 * and SortReverse both run Compare, which stops at the first step that does not tie: the priority
 * race, the primary key from _ImplSort, then the tie-breaks from _ImplAfterSort. A subclass writes
 * _ImplSort smaller first, and Compare swaps the arguments to put larger first. Comparers only
 * read the entries. Their settings, sortingPriorityHighRace and a stat order's statType, must not
 * change while a sort runs, or the answers would contradict each other.
 */
namespace Carom.Game.Units;

public partial class UnitInventory
{
    /// <summary>
    /// One order of the list: a race that stays on top, a primary key (larger first, or smaller first when reversed)
    /// and a fixed chain of tie-breaks that the direction does not turn.
    /// </summary>
    public abstract class ItemDataCompareBase
    {
        /// <summary>
        /// All switches the race step off; with another value, units of that race lead in both
        /// directions.
        /// </summary>
        public CharacterRace sortingPriorityHighRace = CharacterRace.All;

        public int Sort(ItemData left, ItemData right) => Compare(left, right, reverse: false);

        public int SortReverse(ItemData left, ItemData right) => Compare(left, right, reverse: true);

        /// <summary>The primary key, compared left against right (smaller first).</summary>
        protected abstract int _ImplSort(ItemData left, ItemData right);

        /// <summary>
        /// Serves the orders that do not override it. It ends at characterID, so two copies of one
        /// unit with equal grade can compare as 0.
        /// </summary>
        protected virtual int _ImplAfterSort(ItemData left, ItemData right) =>
            Chain(Desc(left.grade, right.grade), Asc(left.classType, right.classType), Asc(Id(left), Id(right)));

        protected int _ImplBeforeSort(ItemData left, ItemData right)
        {
            if (sortingPriorityHighRace == CharacterRace.All)
                return 0;
            // Right is compared with left because false sorts before true: when only left has the
            // race, false.CompareTo(true) is negative and left goes first.
            return IsFirstRace(right).CompareTo(IsFirstRace(left));
        }

        protected static int Asc<T>(T left, T right)
            where T : IComparable<T> => left.CompareTo(right);

        protected static int Desc<T>(T left, T right)
            where T : IComparable<T> => right.CompareTo(left);

        /// <summary>The first of the comparisons that does not tie.</summary>
        protected static int Chain(params ReadOnlySpan<int> comparisons)
        {
            // The arguments are computed before Chain is entered, so later keys are read even when
            // an earlier one decides. Their order is their order of importance.
            foreach (var comparison in comparisons)
                if (comparison != 0)
                    return comparison;
            return 0;
        }

        protected static int Rarity(ItemData item) =>
            (int)CharacterHelper.RareToNumForSort(item.character.characterInfo.ext_data);

        protected static int Id(ItemData item) => item.character.characterID;

        private bool IsFirstRace(ItemData item) => item.character.characterInfo.race == sortingPriorityHighRace;

        private int Compare(ItemData left, ItemData right, bool reverse)
        {
            var race = _ImplBeforeSort(left, right);
            if (race != 0)
                return race;
            // With grade 5 on the left and 3 on the right, Sort calls _ImplSort(3, 5), which is
            // negative, so the 5 goes first; SortReverse calls _ImplSort(5, 3), which is positive,
            // so the 3 does. Swapping here, rather than negating the final result, is what leaves
            // race and tie-breaks unturned.
            var primary = reverse ? _ImplSort(left, right) : _ImplSort(right, left);
            return primary != 0 ? primary : _ImplAfterSort(left, right);
        }
    }

    public sealed class ItemDataCompareGrade : ItemDataCompareBase
    {
        protected override int _ImplSort(ItemData left, ItemData right) => Asc(left.grade, right.grade);

        /// <summary>
        /// The serial comes last to separate copies that match in the other keys, so entries with
        /// different serials do not tie.
        /// </summary>
        protected override int _ImplAfterSort(ItemData left, ItemData right) =>
            Chain(
                Desc(Rarity(left), Rarity(right)),
                Asc(left.classType, right.classType),
                Desc(left.strengthGrade, right.strengthGrade),
                Desc(left.level, right.level),
                Asc(Id(left), Id(right)),
                Asc(left.characterSerial, right.characterSerial)
            );
    }

    public sealed class ItemDataCompareLevel : ItemDataCompareBase
    {
        protected override int _ImplSort(ItemData left, ItemData right) => Asc(left.level, right.level);

        /// <summary>
        /// Level has already tied when this runs, so it is left out of the chain.
        /// </summary>
        protected override int _ImplAfterSort(ItemData left, ItemData right) =>
            Chain(
                Desc(Rarity(left), Rarity(right)),
                Desc(left.grade, right.grade),
                Asc(left.classType, right.classType),
                Desc(left.strengthGrade, right.strengthGrade),
                Asc(Id(left), Id(right)),
                Asc(left.characterSerial, right.characterSerial)
            );
    }

    public sealed class ItemDataCompareAcquire : ItemDataCompareBase
    {
        /// <summary>
        /// A larger serial counts as acquired later and goes first under Sort. Different serials
        /// settle the order here, so the tie-breaks matter only between entries with the same
        /// serial.
        /// </summary>
        protected override int _ImplSort(ItemData left, ItemData right) =>
            Asc(left.characterSerial, right.characterSerial);

        protected override int _ImplAfterSort(ItemData left, ItemData right) =>
            Chain(
                Desc(Rarity(left), Rarity(right)),
                Desc(left.grade, right.grade),
                Asc(left.classType, right.classType),
                Desc(left.strengthGrade, right.strengthGrade),
                Desc(left.level, right.level),
                Asc(Id(left), Id(right))
            );
    }

    public sealed class ItemDataCompareRare : ItemDataCompareBase
    {
        protected override int _ImplSort(ItemData left, ItemData right) => Asc(Rarity(left), Rarity(right));

        protected override int _ImplAfterSort(ItemData left, ItemData right) =>
            Chain(
                Desc(left.grade, right.grade),
                Asc(left.classType, right.classType),
                Desc(left.strengthGrade, right.strengthGrade),
                Desc(left.level, right.level),
                Asc(Id(left), Id(right)),
                Asc(left.characterSerial, right.characterSerial)
            );
    }

    /// <summary>Keeps the copies of one hero together within a rarity and class.</summary>
    public sealed class ItemDataCompareHero : ItemDataCompareBase
    {
        /// <summary>
        /// Shares its primary key with ItemDataCompareRare; only the tie-breaks differ. Reversing
        /// therefore turns the order of the rarities, not the order of heroes inside one.
        /// </summary>
        protected override int _ImplSort(ItemData left, ItemData right) => Asc(Rarity(left), Rarity(right));

        /// <summary>
        /// The original id is compared before grade, so a grade 6 and a grade 3 copy of one hero
        /// stay adjacent, the 6 first, even when another hero of that class has grade 5.
        /// </summary>
        protected override int _ImplAfterSort(ItemData left, ItemData right) =>
            Chain(
                Desc(Rarity(left), Rarity(right)),
                Asc(left.classType, right.classType),
                Asc(Original(left), Original(right)),
                Desc(left.grade, right.grade),
                Desc(left.strengthGrade, right.strengthGrade),
                Desc(left.level, right.level),
                Asc(left.characterSerial, right.characterSerial)
            );

        private static int Original(ItemData item) => item.character.characterInfo.character_original_id;
    }

    public sealed class ItemDataCompareStrengthGrade : ItemDataCompareBase
    {
        protected override int _ImplSort(ItemData left, ItemData right) => Asc(left.strengthGrade, right.strengthGrade);

        /// <summary>
        /// Neither grade nor level is consulted: rarity, class and characterID alone decide between
        /// equal strength grades.
        /// </summary>
        protected override int _ImplAfterSort(ItemData left, ItemData right) =>
            Chain(Desc(Rarity(left), Rarity(right)), Asc(left.classType, right.classType), Asc(Id(left), Id(right)));
    }

    public sealed class ItemDataCompareClass : ItemDataCompareBase
    {
        /// <summary>
        /// Sort puts the larger class number first, while the tie-break chains of the other orders
        /// run classType smaller first.
        /// </summary>
        protected override int _ImplSort(ItemData left, ItemData right) => Asc(left.classType, right.classType);
    }

    public sealed class ItemDataCompareProperty : ItemDataCompareBase
    {
        /// <summary>
        /// Compares the enum's numeric values, so renumbering CharacterProperty would reorder the
        /// list. Ties fall to the base chain.
        /// </summary>
        protected override int _ImplSort(ItemData left, ItemData right) => Asc((int)left.property, (int)right.property);
    }

    /// <summary>Orders by one stat: the base stat at the unit's strength and level, with its weapons'.</summary>
    public sealed class ItemDataCompareStat(eStatType statType) : ItemDataCompareBase
    {
        public eStatType statType = statType;

        protected override int _ImplSort(ItemData left, ItemData right) => Asc(Stat(left), Stat(right));

        /// <summary>
        /// Computed afresh for both entries at each comparison, so its cost counts in long lists.
        /// Weapon stats of 30, 20 and 10 with a character stat of 400 give 460.
        /// </summary>
        private int Stat(ItemData item)
        {
            var unit = item.character;
            var weapons = unit.weaponSlot;
            return weapons.GetWeaponStat(WeaponSlotType.Attack, statType)
                + weapons.GetWeaponStat(WeaponSlotType.Defense, statType)
                + weapons.GetWeaponStat(WeaponSlotType.Accessory, statType)
                + CharacterHelper.GetStat(statType, unit.characterID, unit.strengthGrade, unit.level, null);
        }
    }
}
