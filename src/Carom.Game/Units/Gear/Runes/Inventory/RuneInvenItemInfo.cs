/*
 * Holds what one grid cell stands for and precomputes the numbers the list is sorted by. The
 * constructor sums the rune's options by type, then works out the resulting stats from the base
 * stats of the panel's target unit. Records therefore go stale when that unit changes, and the
 * panel builds new ones each time it relists.
 */
using static Carom.Game.Units.RuneOption.OptionType;

namespace Carom.Game.Units;

public partial class RuneInvenPanel
{
    /// <summary>One cell of the grid: a rune, a slot's stone, or a filler, with the stats the rune would give the unit.</summary>
    public sealed class RuneInvenItemInfo
    {
        public readonly UserRuneDB.UserOwnedRune? _userOwnedRune;
        public readonly RuneInvenItemType _runeType;
        public readonly int _slotNum;
        public readonly Dictionary<int, int> _optionValue = [];
        public readonly Dictionary<RuneOption.OptionType, int> _optionValueCalc = [];

        public RuneInvenItemInfo(
            RuneInvenPanel panel,
            UserRuneDB.UserOwnedRune? rune,
            RuneInvenItemType kind,
            int slotNum
        )
        {
            (_userOwnedRune, _runeType, _slotNum) = (rune, kind, slotNum);
            // Stones and fillers keep empty tables, which read as 0 for any type.
            if (kind == RuneInvenItemType.Normal)
                calculateOptionValues(panel);
        }

        public int getOptionValue(RuneOption.OptionType type) => _optionValue.GetValueOrDefault((int)type);

        public int Calculated(RuneOption.OptionType type) => _optionValueCalc.GetValueOrDefault(type);

        /// <summary>What the unit's stat would be with this rune alone, for the sort.</summary>
        private void calculateOptionValues(RuneInvenPanel panel)
        {
            // Without a target unit the tables stay empty, so runes tie on the chosen stat and the
            // sort falls through to rarity.
            if (_userOwnedRune is null || UserDB.instance.GetUserOwnedCharacter(panel._targetCharSrl) is not { } unit)
                return;
            // Pairs ids with values by position, skips id 0 and options without a type, and adds
            // up options of the same type.
            foreach (var (id, value) in _userOwnedRune.optionId.Zip(_userOwnedRune.optionValue))
                if (id != 0 && GameDB.instance.GetRuneOptionType(id) is var type and not 0)
                    _optionValue[type] = _optionValue.GetValueOrDefault(type) + value;
            var (hp, power, defense) = (
                unit.GetHPStat(onlyBaseStat: true),
                unit.GetPowerStat(onlyBaseStat: true),
                unit.GetDefenseStat(onlyBaseStat: true)
            );
            _optionValueCalc[HP] = Raised(hp, HP, Unit_HP, HP_P, Unit_HP_P);
            _optionValueCalc[ATK] = Raised(power, ATK, Unit_ATK, ATK_P, Unit_ATK_P);
            _optionValueCalc[DEF] = Raised(defense, DEF, Unit_DEF, DEF_P, Unit_DEF_P);
            // These stats are the rune's own sums, without the unit's base value.
            foreach (
                var type in (RuneOption.OptionType[])[Speed, Weight, CRI_Rate, CRI_Damage, Penetration, Resistance]
            )
                _optionValueCalc[type] = getOptionValue(type);
        }

        /// <summary>
        /// Percentages apply to the base value alone, not to the flat bonuses. With base 1000, flat
        /// 50 and percentages 7 and 8, the result is 1000 + 50 + 1000 * 15 / 100 = 1200. The
        /// integer division drops fractions.
        /// </summary>
        private int Raised(
            int baseValue,
            RuneOption.OptionType flat,
            RuneOption.OptionType teamFlat,
            RuneOption.OptionType percent,
            RuneOption.OptionType teamPercent
        ) =>
            baseValue
            + getOptionValue(flat)
            + getOptionValue(teamFlat)
            + baseValue * (getOptionValue(percent) + getOptionValue(teamPercent)) / 100;
    }
}
