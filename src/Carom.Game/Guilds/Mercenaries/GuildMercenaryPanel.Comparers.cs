/*
 * Holds the sort orders for the hero list, one small class for each key. The base class offers
 * Sort and SortReverse, which fit a list's comparison delegate, and does the shared work in
 * Compare; a subclass supplies only _ImplSort, written smaller first. Compare turns that around
 * for the normal order and settles ties itself, so a subclass may return 0 freely.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildMercenaryPanel
{
    /// <summary>
    /// One order of the heroes: a race that may stay on top, a key (larger first, or smaller first when reversed), then
    /// higher grade, class and id.
    /// </summary>
    public abstract class CharacterCompareBase
    {
        /// <summary>
        /// -1 switches the race rule off, and RaceFirst tests for exactly that value.
        /// </summary>
        public CharacterRace sortingPriorityHighRace = (CharacterRace)(-1);

        public int Sort(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b) => Compare(a, b, reversed: false);

        public int SortReverse(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b) =>
            Compare(a, b, reversed: true);

        /// <summary>
        /// Must compare a to b with the smaller first; the direction is chosen by the caller.
        /// </summary>
        protected abstract int _ImplSort(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b);

        protected static int Rarity(UserDB.UserOwnedCharacter unit) =>
            (int)CharacterHelper.RareToNumForSort(unit.characterInfo.ext_data);

        /// <summary>
        /// Only the key changes direction. The race rule and the tie-breaks work the same way in
        /// both orders.
        /// </summary>
        private int Compare(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b, bool reversed)
        {
            var race = RaceFirst(a, b);
            if (race != 0)
                return race;
            // With keys 5 for a and 3 for b, the normal order compares 3 to 5, gets a negative
            // number and puts a first. Reversed, it compares 5 to 3 and puts b first.
            var key = reversed ? _ImplSort(a, b) : _ImplSort(b, a);
            if (key != 0)
                return key;
            var grade = b.grade.CompareTo(a.grade);
            if (grade != 0)
                return grade;
            var kind = a.characterInfo.classType.CompareTo(b.characterInfo.classType);
            // The lower class and then the lower id come first; two copies of one hero with equal
            // key and grade compare as 0.
            return kind != 0 ? kind : a.characterID.CompareTo(b.characterID);
        }

        private int RaceFirst(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b)
        {
            if ((int)sortingPriorityHighRace == -1)
                return 0;
            var (first, second) = (
                a.characterInfo.race == sortingPriorityHighRace,
                b.characterInfo.race == sortingPriorityHighRace
            );
            // The preferred race goes first; two heroes that both have it, or both lack it, are
            // left to the key.
            return first == second ? 0
                : first ? -1
                : 1;
        }
    }

    public sealed class CharacterCompareGrade : CharacterCompareBase
    {
        protected override int _ImplSort(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b) =>
            a.grade.CompareTo(b.grade);
    }

    public sealed class CharacterCompareAcquire : CharacterCompareBase
    {
        protected override int _ImplSort(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b) =>
            a.characterSerial.CompareTo(b.characterSerial);
    }

    public sealed class CharacterCompareRare : CharacterCompareBase
    {
        protected override int _ImplSort(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b) =>
            Rarity(a).CompareTo(Rarity(b));
    }

    /// <summary>
    /// Compares by several keys, where an earlier one outweighs the later ones. Class and property
    /// are compared the other way round, so in the normal order rarer heroes come first but lower
    /// class and property values do.
    /// </summary>
    public sealed class CharacterCompareHero : CharacterCompareBase
    {
        protected override int _ImplSort(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b)
        {
            var (x, y) = (a.characterInfo, b.characterInfo);
            int[] keys =
            [
                Rarity(a).CompareTo(Rarity(b)),
                y.classType.CompareTo(x.classType),
                y.property.CompareTo(x.property),
                x.character_original_id.CompareTo(y.character_original_id),
                x.grade.CompareTo(y.grade),
            ];
            // Find gives the first difference, or 0 when all keys are equal, which hands the pair
            // to the shared tie-breaks.
            return Array.Find(keys, key => key != 0);
        }
    }

    /// <summary>
    /// The normal order puts the larger class value first, opposite to the class tie-break in
    /// Compare.
    /// </summary>
    public sealed class CharacterCompareClass : CharacterCompareBase
    {
        protected override int _ImplSort(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b) =>
            a.characterInfo.classType.CompareTo(b.characterInfo.classType);
    }

    public sealed class CharacterCompareLevel : CharacterCompareBase
    {
        protected override int _ImplSort(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b) =>
            a.level.CompareTo(b.level);
    }

    public sealed class CharacterCompareProperty : CharacterCompareBase
    {
        protected override int _ImplSort(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b) =>
            a.characterInfo.property.CompareTo(b.characterInfo.property);
    }

    public sealed class CharacterCompareStrengthGrade : CharacterCompareBase
    {
        protected override int _ImplSort(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b) =>
            a.strengthGrade.CompareTo(b.strengthGrade);
    }

    /// <summary>One stat of the hero with what its weapons add to it.</summary>
    public sealed class CharacterCompareStat(eStatType stat) : CharacterCompareBase
    {
        protected override int _ImplSort(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b) =>
            Total(a).CompareTo(Total(b));

        /// <summary>
        /// Adds the attack weapon, defense weapon and accessory shares to the hero's own stat at
        /// its strength grade and level. It is worked out again for both heroes at each comparison.
        /// </summary>
        private int Total(UserDB.UserOwnedCharacter unit) =>
            unit.weaponSlot.GetWeaponStat(WeaponSlotType.Attack, stat)
            + unit.weaponSlot.GetWeaponStat(WeaponSlotType.Defense, stat)
            + unit.weaponSlot.GetAccesoryWeaponStat(stat)
            + CharacterHelper.GetStat(stat, unit.characterID, unit.strengthGrade, unit.level);
    }
}
