/*
 * Works out a character's seven combat stats from the tables, the worn runes and, for battle
 * values, the weapons. The Get...Stat getters go through Compose, which leaves weapons out, while
 * GetBattleStat adds them before the runes apply. Both paths use the same GetRune...Stat methods,
 * which gather flat and percentage options through Own, OfTeam and OfMode and apply them with
 * Raise. Nothing is cached: each call reads the present runes and battle, so the same getter can
 * answer differently once a battle starts or an ally dies.
 */
using static Carom.Game.Units.RuneOption.OptionType;

namespace Carom.Game.Data;

public partial class UserDB
{
    // A composed stat is the table's value plus runes. In a battle, team options come from every living ally, and
    // the options of the game mode count too. The getters take a strength grade to preview, or -1 for the present one.
    public sealed partial class UserOwnedCharacter
    {
        private const int MinMass = 100;

        private static bool InBattle => BattleController.instance != null;

        public int GetHPStat(int newStrengthGrade = -1, bool getRuneValue = false, bool onlyBaseStat = false) =>
            Compose(eStatType.HP, GetRuneHPStat, newStrengthGrade, getRuneValue, onlyBaseStat);

        public int GetPowerStat(int newStrengthGrade = -1, bool getRuneValue = false, bool onlyBaseStat = false) =>
            Compose(eStatType.Power, GetRunePowerStat, newStrengthGrade, getRuneValue, onlyBaseStat);

        public int GetDefenseStat(int newStrengthGrade = -1, bool getRuneValue = false, bool onlyBaseStat = false) =>
            Compose(eStatType.Defence, GetRuneDefenseStat, newStrengthGrade, getRuneValue, onlyBaseStat);

        public int GetMassStat(int newStrengthGrade = -1, bool getRuneValue = false, bool onlyBaseStat = false) =>
            Compose(eStatType.Mass, GetRuneMassStat, newStrengthGrade, getRuneValue, onlyBaseStat);

        public int GetSpeedStat(int newStrengthGrade = -1, bool getRuneValue = false, bool onlyBaseStat = false) =>
            Compose(eStatType.Speed, GetRuneSpeedStat, newStrengthGrade, getRuneValue, onlyBaseStat);

        public int GetCriticalProbStat(
            int newStrengthGrade = -1,
            bool getRuneValue = false,
            bool onlyBaseStat = false
        ) => Compose(eStatType.CriticalProb, GetRuneCriticalProbStat, newStrengthGrade, getRuneValue, onlyBaseStat);

        public int GetCriticalDamageStat(
            int newStrengthGrade = -1,
            bool getRuneValue = false,
            bool onlyBaseStat = false
        ) => Compose(eStatType.CriticalDamage, GetRuneCriticalDamageStat, newStrengthGrade, getRuneValue, onlyBaseStat);

        /// <summary>
        /// A stat as a battle starts with it: the table's value and what the worn weapons give, raised by the runes,
        /// within the battle's bounds. With <paramref name="runeShare"/>, only what the runes add to that. A strength
        /// grade of 0 or more previews the stat at that grade, -1 is the present one.
        /// </summary>
        public int GetBattleStat(eStatType stat, bool runeShare = false, int newStrengthGrade = -1)
        {
            // 0 is a real grade to preview, so only a negative value falls back to the present
            // one.
            var grade = newStrengthGrade >= 0 ? newStrengthGrade : strengthGrade;
            // Weapons join the base before the runes, so rune percentages raise them too. With 900
            // from the table, 100 from gear, 50 flat and 20 percent, the runes make 1000 + 50 +
            // 200 = 1250.
            var geared = CharacterHelper.GetStat(stat, characterID, grade, level) + weaponSlot.GetGearStat(stat);
            var composed = CharacterHelper.InForce(stat, RunesOn(stat)(geared));
            // The share is measured after InForce, so it also holds whatever that step changed. In
            // the example above it is 250 if InForce leaves 1250 as it is.
            return runeShare ? composed - geared : composed;
        }

        /// <summary>
        /// A stat without a rune method passes through unchanged.
        /// </summary>
        private Func<int, int> RunesOn(eStatType stat) =>
            stat switch
            {
                eStatType.HP => GetRuneHPStat,
                eStatType.Power => GetRunePowerStat,
                eStatType.Defence => GetRuneDefenseStat,
                eStatType.Speed => GetRuneSpeedStat,
                eStatType.Mass => GetRuneMassStat,
                eStatType.CriticalProb => GetRuneCriticalProbStat,
                eStatType.CriticalDamage => GetRuneCriticalDamageStat,
                _ => value => value,
            };

        public int GetRuneHPStat(int baseValue) => Raise(baseValue, GetHPRuneAddStat(), GetHPRuneMulStat());

        /// <summary>
        /// The game mode's percentage is added to the runes' own before the one multiplication, so
        /// rounding happens once: 10 and 5 percent of 199 give 29 together, but would give 19 + 9 =
        /// 28 apart.
        /// </summary>
        public int GetRunePowerStat(int baseValue) =>
            Raise(
                baseValue,
                GetPowerRuneAddStat() + GetGameModePowerRuneAddStat(),
                GetPowerRuneMulStat() + GetGameModePowerRuneMulStat()
            );

        public int GetRuneDefenseStat(int baseValue) =>
            Raise(
                baseValue,
                GetDefenseRuneAddStat() + GetGameModeDefenceRuneAddStat(),
                GetDefenseRuneMulStat() + GetGameModeDefenceRuneMulStat()
            );

        /// <summary>
        /// The floor applies after the runes and also shows in the rune share: a base of 80 with no
        /// rune effect gives 100, and asking for the rune value gives 20. With onlyBaseStat the
        /// floor is not reached.
        /// </summary>
        public int GetRuneMassStat(int baseValue) =>
            Math.Max(MinMass, Raise(baseValue, GetMassRuneAddStat(), GetMassRuneMulStat()));

        public int GetRuneSpeedStat(int baseValue) => Raise(baseValue, GetSpeedRuneAddStat(), GetSpeedRuneMulStat());

        public int GetRuneCriticalProbStat(int baseValue) =>
            Raise(baseValue, GetCriProbRuneAddStat(), GetCriProbRuneMulStat());

        public int GetRuneCriticalDamageStat(int baseValue) =>
            Raise(baseValue, GetCriDamageRuneAddStat(), GetCriDamageRuneMulStat());

        /// <summary>
        /// HP counts for its wearer alone, while in battle Unit_HP is summed over the living
        /// allies, this character included if it is among them. Power and defence follow the same
        /// split.
        /// </summary>
        public int GetHPRuneAddStat() => Own(HP) + OfTeam(Unit_HP);

        public int GetHPRuneMulStat() => Own(HP_P) + OfTeam(Unit_HP_P);

        public int GetPowerRuneAddStat() => Own(ATK) + OfTeam(Unit_ATK);

        public int GetPowerRuneMulStat() => Own(ATK_P) + OfTeam(Unit_ATK_P);

        public int GetDefenseRuneAddStat() => Own(DEF) + OfTeam(Unit_DEF);

        public int GetDefenseRuneMulStat() => Own(DEF_P) + OfTeam(Unit_DEF_P);

        public int GetGameModePowerRuneAddStat() => OfMode(Pve_ATK, Pvp_ATK, BossRaid_ATK, Guild_ATK);

        public int GetGameModePowerRuneMulStat() => OfMode(Pve_ATK_P, Pvp_ATK_P, BossRaid_ATK_P, Guild_ATK_P);

        public int GetGameModeDefenceRuneAddStat() => OfMode(Pve_DEF, Pvp_DEF, BossRaid_DEF, Guild_DEF);

        public int GetGameModeDefenceRuneMulStat() => OfMode(Pve_DEF_P, Pvp_DEF_P, BossRaid_DEF_P, Guild_DEF_P);

        public int GetMassRuneAddStat() => Own(Weight);

        public int GetSpeedRuneAddStat() => Own(Speed);

        public int GetCriProbRuneAddStat() => Own(CRI_Rate);

        public int GetCriDamageRuneAddStat() => Own(CRI_Damage);

        /// <summary>
        /// Mass, speed and the two critical stats take only flat rune options; a percentage of 0
        /// reduces Raise to value plus flat.
        /// </summary>
        public int GetMassRuneMulStat() => 0;

        public int GetSpeedRuneMulStat() => 0;

        public int GetCriProbRuneMulStat() => 0;

        public int GetCriDamageRuneMulStat() => 0;

        /// <summary>The allies whose team options count: the living ones of this side, or the current team.</summary>
        public List<UserOwnedCharacter> getCharList()
        {
            // OfTeam asks for this list only in battle, so this branch serves other callers.
            if (!InBattle)
                return instance.GetSlotCharacters();
            var battle = BattleController.instance;
            // The side comes from the character's own rune store, so a character whose store
            // belongs to the other side gets that side's allies.
            var team = battle.teams.GetValueOrDefault(userRuneDB.side);
            // An ally drops out if its actor is dead or its team lists it among the dead; without
            // a team entry only the actor's state counts. Serials resolve through
            // GetUserCharacter, so borrowed and opposing units are found as well, and those that
            // resolve to nothing are left out.
            return
            [
                .. battle
                    .GetActors(userRuneDB.side, false, false)
                    .OfType<Character>()
                    .Where(ally =>
                        !ally.isDead && (team == null || !team.deadCharacters.ContainsKey(ally.characterSrl))
                    )
                    .Select(ally => instance.GetUserCharacter(ally.characterSrl))
                    .OfType<UserOwnedCharacter>(),
            ];
        }

        /// <summary>
        /// The percentage is taken of the value alone, not of the flat part, and integer division
        /// drops the fraction: 105 with 7 flat and 10 percent gives 105 + 7 + 10 = 122. The product
        /// of value and percent must fit an int.
        /// </summary>
        private static int Raise(int value, int flat, int percent) => value + flat + value * percent / 100;

        private int Compose(
            eStatType stat,
            Func<int, int> withRunes,
            int newStrengthGrade,
            bool getRuneValue,
            bool onlyBaseStat
        )
        {
            int value = CharacterHelper.GetStat(
                stat,
                characterID,
                newStrengthGrade >= 0 ? newStrengthGrade : strengthGrade,
                level
            );
            // onlyBaseStat wins over getRuneValue. With a table value of 1000, 50 flat and 20
            // percent, the result is 1000 for onlyBaseStat, 250 for getRuneValue and 1250 with
            // neither.
            return onlyBaseStat ? value : withRunes(value) - (getRuneValue ? value : 0);
        }

        private int Own(RuneOption.OptionType option) => userRuneDB.GetRuneOptionValue(this, option);

        /// <summary>
        /// Each ally's options are read from that ally's own rune store. Outside a battle only this
        /// character's team options count, so a screen shows what it brings by itself.
        /// </summary>
        private int OfTeam(RuneOption.OptionType option) =>
            InBattle ? getCharList().Sum(ally => ally.Own(option)) : Own(option);

        /// <summary>
        /// Picks at most one of the four options, by the mode of the running battle. Without a
        /// battle or its setup the mode is null and falls to the last case, so mode options add
        /// nothing on screens outside battle. The four share a type, so callers must keep the order
        /// PvE, PvP, raid, guild.
        /// </summary>
        private int OfMode(
            RuneOption.OptionType pve,
            RuneOption.OptionType pvp,
            RuneOption.OptionType raid,
            RuneOption.OptionType guild
        ) =>
            BattleController.instance.OrNull()?.battleSetupInfo?.gameMode switch
            {
                BattleSetupInfo.GameMode.PvE => Own(pve),
                BattleSetupInfo.GameMode.PvP => Own(pvp),
                BattleSetupInfo.GameMode.RaidBossBattle => Own(raid),
                BattleSetupInfo.GameMode.GuildDungeon => Own(guild),
                _ => 0,
            };
    }
}
