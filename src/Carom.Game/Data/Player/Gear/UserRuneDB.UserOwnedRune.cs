/*
 * Holds one rune's state, read from JSON or copied from another rune, and applies changes of
 * wearer, lock and enchant. Options lie in two parallel arrays of six: indexes 0 and 1 are main, 2
 * to 5 are sub. Enchant positions count from 1 instead, so position n is index n - 1. Questions by
 * option type go through OptionsOf, which looks up each id's type in the game tables.
 */
namespace Carom.Game.Data;

public partial class UserRuneDB
{
    /// <summary>One rune: two main options, then four sub options, each an option id (0 when empty) and a value.</summary>
    [SharedByClones]
    public sealed class UserOwnedRune
    {
        public const int MaxMainOptions = 2;
        public const int MaxSubOptions = 4;
        public const int MaxOptions = MaxMainOptions + MaxSubOptions;
        public const int MaxRuneSlots = 5;
        public const int MaxRuneSetSlots = 2;

        /// <summary>
        /// An index means the same option here and in _optionValue, so the two must change
        /// together.
        /// </summary>
        private readonly int[] _optionId = new int[MaxOptions];
        private readonly int[] _optionValue = new int[MaxOptions];
        private long _runeSrl,
            _equipCharSrl;
        private int _runeId,
            _rarity,
            _enchant,
            _enchantCount,
            _paidEnchant,
            _consumptionLock,
            _propertyFixed,
            _classFixed;

        /// <summary>
        /// Fields start at 0, so optional keys missing from the JSON leave 0 in a new rune.
        /// </summary>
        public UserOwnedRune(JsonObject rune) => loadRuneData(rune);

        public UserOwnedRune(UserOwnedRune source)
        {
            (_runeSrl, _runeId, _equipCharSrl, _rarity) = (
                source._runeSrl,
                source._runeId,
                source._equipCharSrl,
                source._rarity
            );
            (_enchant, _enchantCount, _consumptionLock) = (
                source._enchant,
                source._enchantCount,
                source._consumptionLock
            );
            (_propertyFixed, _classFixed) = (source._propertyFixed, source._classFixed);
            _paidEnchant = source._paidEnchant;
            // The arrays are copied, not shared; otherwise enchanting the copy would change the
            // source too.
            _optionId = [.. source._optionId];
            _optionValue = [.. source._optionValue];
        }

        public long runeSrl => _runeSrl;
        public int runeId => _runeId;
        public GameDB.RuneInfo? runeInfo => GameDB.instance.GetRuneInfo(_runeId);

        /// <summary>Who wears it; 0 when nobody does.</summary>
        public long equipCharSrl => _equipCharSrl;
        public int rarity => _rarity;

        /// <summary>Which option was enchanted, counted from 1; 0 when none was.</summary>
        public int enchant => _enchant;
        public int enchantCount => _enchantCount;

        /// <summary>The position whose enchant was paid for and whose candidates wait to be chosen; 0 when none wait.</summary>
        public int paidEnchant => _paidEnchant;
        /// <summary>
        /// This is the rune's own array, so writing to it would change the rune.
        /// </summary>
        public int[] optionId => _optionId;
        public int[] optionValue => _optionValue;
        public bool isConsumptionLocked => _consumptionLock != 0;
        public CharacterProperty propertyFixed => (CharacterProperty)_propertyFixed;
        /// <summary>
        /// The stored number is one above the enum value: 1 becomes class value 0, and 0 becomes
        /// -1.
        /// </summary>
        public CharacterClass classFixed => (CharacterClass)(_classFixed - 1);

        /// <summary>
        /// Also works as an update of an existing rune: wearer, enchant, enchant count, lock and
        /// options keep their present values when their keys are missing. A missing ENCHANT_PAID
        /// resets the paid position to 0 instead.
        /// </summary>
        public void loadRuneData(JsonObject rune)
        {
            _runeSrl = rune.Long("RUNE_SRL");
            _runeId = rune.Int("RUNE_ID");
            _equipCharSrl = rune.Long("EQUIP_CHARACTER_SRL", _equipCharSrl);
            _rarity = rune.Int("RARITY");
            _enchant = rune.Int("ENCHANT", _enchant);
            _enchantCount = rune.Int("ENCHANT_COUNT", _enchantCount);
            _paidEnchant = rune.Int("ENCHANT_PAID", 0);
            for (int i = 0; i < MaxOptions; i++)
            {
                // Numbers restart at 1 for the sub options: index 1 reads MAIN_OPTION_2, index 2
                // reads SUB_OPTION_1 and index 5 reads SUB_OPTION_4.
                var (kind, number) = i < MaxMainOptions ? ("MAIN", i + 1) : ("SUB", i + 1 - MaxMainOptions);
                _optionId[i] = rune.Int($"{kind}_OPTION_{number}", _optionId[i]);
                _optionValue[i] = rune.Int($"{kind}_OPTION_VALUE_{number}", _optionValue[i]);
            }
            _consumptionLock = rune.Int("CONSUMPTION_LOCK", _consumptionLock);
            _propertyFixed = rune.Int("PROPERTY_FIXED");
            _classFixed = rune.Int("CLASS_FIXED");
        }

        public void SetEquipCharSrl(long charSrl) => _equipCharSrl = charSrl;

        public void SetEnchantCount(int count) => _enchantCount = count;

        public void SetPaidEnchant(int optionIndex) => _paidEnchant = optionIndex;

        public void SetRuneLocked(int isLocked) => _consumptionLock = isLocked;

        /// <summary>
        /// Moves only the enchant mark and leaves the option as it is. A position outside 1 to 6 is
        /// ignored, so the mark cannot be cleared to 0 here.
        /// </summary>
        public void SetEnchantOption(int optionIndex)
        {
            if (optionIndex is >= 1 and <= MaxOptions)
                _enchant = optionIndex;
        }

        /// <summary>
        /// Puts the chosen candidate in place of the option and marks it as enchanted. Position 3
        /// writes index 2, the first sub option; a position outside 1 to 6 changes nothing.
        /// </summary>
        public void SetEnchantOption(int optionIndex, int candidateId, int candidateValue)
        {
            if (optionIndex is >= 1 and <= MaxOptions)
                (_enchant, _optionId[optionIndex - 1], _optionValue[optionIndex - 1]) = (
                    optionIndex,
                    candidateId,
                    candidateValue
                );
        }

        public bool HasRuneOptionType(RuneOption.OptionType type) => OptionsOf(type).Any();

        /// <summary>
        /// Options of the same type add up, so 5 and 3 give 8; without a match the sum is 0.
        /// </summary>
        public int GetRuneOptionValue(RuneOption.OptionType type) => OptionsOf(type).Sum(index => _optionValue[index]);

        /// <summary>
        /// The bound keeps index 2 from running on into the sub options; a negative index gives 0
        /// further down.
        /// </summary>
        public int GetMainRuneOption(int i) => i < MaxMainOptions ? GetRuneOption(i) : 0;

        /// <summary>
        /// Without the lower bound, -1 would read the second main option. An index above 3 falls
        /// outside the array and gives 0.
        /// </summary>
        public int GetSubRuneOption(int i) => i >= 0 ? GetRuneOption(i + MaxMainOptions) : 0;

        public int GetRuneOption(int i) => _optionId.ElementAtOrDefault(i);

        public bool IsEnchanted(int i) => i is >= 0 and < MaxOptions && _enchant == i + 1;

        /// <summary>
        /// Yields indexes rather than ids, so that callers can reach the value at the same place.
        /// Invalid yields nothing.
        /// </summary>
        private IEnumerable<int> OptionsOf(RuneOption.OptionType type) =>
            type == RuneOption.OptionType.Invalid
                ? []
                : Enumerable
                    .Range(0, MaxOptions)
                    .Where(index => GameDB.instance.GetRuneOptionType(_optionId[index]) == (int)type);
    }
}
