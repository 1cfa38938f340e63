namespace Carom.Game.Data;

public partial class UserDB
{
    public sealed partial class WeaponSlot
    {
        private static readonly WeaponSlotType[] SetSlots =
        [
            WeaponSlotType.Attack,
            WeaponSlotType.Defense,
            WeaponSlotType.Accessory,
        ];

        /// <summary>The key under which three weapons' set bonus is listed; empty unless each is a piece of a known set.</summary>
        public string GetSetWeaponKey(int attack_id, int defense_id, int accessory_id)
        {
            List<GameDB.WeaponInfo> pieces =
            [
                .. new[] { attack_id, defense_id, accessory_id }
                    .Select(Tables.GetWeaponInfo)
                    .OfType<GameDB.WeaponInfo>(),
            ];
            List<GameDB.WeaponSetInfo> sets =
            [
                .. pieces.Select(piece => Tables.GetWeaponSetInfo(piece.GetSetID())).OfType<GameDB.WeaponSetInfo>(),
            ];
            return sets.Count < SetSlots.Length
                ? ""
                : $"{string.Join('_', pieces.Select(piece => piece.original_id))}_{sets.Min(set => set.grade)}";
        }

        /// <summary>The set bonus of one stat, as it would be with <paramref name="newWeapon"/> in its slot.</summary>
        public int GetWeaponSetStat(eStatType type, int character_id, GameDB.WeaponInfo? newWeapon = null) =>
            FindSet(newWeapon)?.stats[type] ?? 0;

        public bool IsWeaponSet() => FindSet() is not null;

        public bool IsExclusiveWeaponSet(int character_id) => IsExclusiveWeaponSet(FindSet(), character_id);

        public bool IsExclusiveWeaponSet(GameDB.WeaponSetInfo? setInfo, int character_id) =>
            setInfo is not null
            && LineOf(character_id) is { } line
            && (setInfo.set_character_original_id == 0 || setInfo.set_character_original_id == line);

        public bool IsSetWeapon(WeaponSlotType type) => InfoOf(type)?.IsSet() ?? false;

        /// <summary>The set key of the weakest piece of a complete set, as it would be with <paramref name="weapon"/> in its slot.</summary>
        public string GetSetID(GameDB.WeaponInfo? weapon = null) =>
            SetSlots.All(type => InfoOf(type) is not null) ? WeakestOfSet(weapon, SetSlots.Length) : "";

        /// <summary>The same for a set of which at least two pieces are worn.</summary>
        public string GetPreSetID() => WeakestOfSet(null, 2);

        public bool isMinStrengthGradeInSetWeapon(WeaponSlotType slotType) =>
            SetSlots.Contains(slotType)
            && SetSlots.All(other =>
                other == slotType || weaponSlot[slotType].strengthGrade < weaponSlot[other].strengthGrade
            );

        /// <summary>A set's bonuses as texts, by the name of the stat.</summary>
        public Dictionary<string, string> GetWeaponStrengthSetStatInfo(GameDB.WeaponSetInfo? setInfo)
        {
            Dictionary<string, string> texts = [];
            for (var stat = eStatType.HP; stat < eStatType.Num; stat++)
                if (setInfo?.stats[stat] is > 0 and var bonus)
                    texts[CharacterHelper.GetStatString(stat)] = $"+{bonus}_+{bonus}";
            return texts;
        }

        private GameDB.WeaponInfo?[] Pieces(GameDB.WeaponInfo? exchanged) =>
            Array.ConvertAll(SetSlots, type => exchanged?.slot_type == (int)type ? exchanged : InfoOf(type));

        private GameDB.WeaponSetInfo? FindSet(GameDB.WeaponInfo? exchanged = null) =>
            Pieces(exchanged) is [{ } attack, { } defense, { } accessory]
                ? Tables.GetWeaponSetInfo(GetSetWeaponKey(attack.weapon_id, defense.weapon_id, accessory.weapon_id))
                : null;

        private string WeakestOfSet(GameDB.WeaponInfo? exchanged, int piecesNeeded) =>
            Pieces(exchanged)
                .OfType<GameDB.WeaponInfo>()
                .Where(piece => piece.IsSet())
                .GroupBy(piece => piece.set_id)
                .FirstOrDefault(set => set.Count() >= piecesNeeded)
                ?.MinBy(piece => piece.set_grade)!
                .GetSetID()
            ?? "";
    }
}
