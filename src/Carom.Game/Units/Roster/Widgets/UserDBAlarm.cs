/*
 * Shows or hides a badge sprite according to what a unit, a team or all teams could do with the
 * player's goods. UpdateAlarm is the way in: it hides the sprite, tests the locks, stores the kind
 * in selectAlarm and then runs the team check or the single unit check. Both read selectAlarm to
 * choose between evolution, training and weapons. What they find is again an AlarmType, which
 * decides whether the sprite comes back on. Nothing watches for changes, so a caller must ask
 * again after the player's goods change.
 */
namespace Carom.Game.Units;

/// <summary>A badge that shows when a unit or a team can grow with what the player owns. It checks only when asked.</summary>
public sealed partial class UserDBAlarm : Behaviour
{
    /// <summary>
    /// Training materials are known by their id alone, and both ends of this range count.
    /// </summary>
    private const int FirstTrainingUnit = 15720;
    private const int LastTrainingUnit = 15729;

    /// <summary>
    /// UpdateAlarm overwrites this with the kind it is given, and the checks read it from here
    /// instead of taking a parameter.
    /// </summary>
    public AlarmType selectAlarm;

    /// <summary>The team that a team's badge watches.</summary>
    public int unitIndex;

    /// <summary>The detail popup whose unit the badge follows, if any.</summary>
    public CharacterInfoUI? characterinfoUIobj;

    /// <summary>What a badge watches, and also what a check has found.</summary>
    public enum AlarmType
    {
        NONE,
        ALL_CHARACTER_ALL_TYPE,
        UNIT_CHARACTER_ALL_TYPE,
        ONE_CHARACTER_ALL_TYPE,
        EVOLUTION,
        STRENGTH,
        OPENSKILL,

        /// <summary>At the level cap but unable to evolve, which shows no badge.</summary>
        EVOLUTION_GREEN,
        WEAPON,
        UNIT_WEAPON,
        /// <summary>
        /// The four kinds from here to RUNESTONE must stay together and in the order of the weapon
        /// slots: they are tested as a range and turned into slots by subtraction.
        /// </summary>
        ATTACK_STRENGTH,
        DEFENSE_STRENGTH,
        ACCESSORY_STRENGTH,
        RUNESTONE,
        ALL_WEAPON,
        LEVEL_UP,
    }

    private static UserDB Player => UserDB.instance;

    private bool WatchesOneSlot => selectAlarm is >= AlarmType.ATTACK_STRENGTH and <= AlarmType.RUNESTONE;

    /// <summary>
    /// Content without an unlock record is open. Otherwise an uncompleted stage or a later tutorial
    /// locks it: with no stage and tutorial_id 5, it is locked while current_tutorial is 4 and open
    /// at 5.
    /// </summary>
    public static bool IsLock(string contentsCode) =>
        GameDB.instance.GetUnlockInfoByContentsCode(contentsCode) is { } unlock
        && (
            unlock.pve_base_id >= 1 && Player.GetPvECompletionInfo(unlock.pve_base_id) is null
            || unlock.tutorial_id > Player.current_tutorial
        );

    public void resetAlarm(long characterSrl) => UpdateAlarm(selectAlarm, Player.GetUserOwnedCharacter(characterSrl));

    /// <summary>
    /// A popup's own unit takes the place of the one passed in, but CanCheck runs first and judges
    /// the argument.
    /// </summary>
    public void UpdateAlarm(AlarmType kind, UserDB.UserOwnedCharacter? unit = null)
    {
        if (Get<Sprite>() is not { } alarmSprite)
            return;
        // Hidden before the tests, so that each early return leaves no old badge showing.
        alarmSprite.Enabled = false;
        if (IsLock("UnitMgr") || !Player.IsReleaseUnitSlot(unitIndex) || !CanCheck(kind, unit))
            return;
        if (characterinfoUIobj != null)
            unit = Player.GetUserOwnedCharacter(characterinfoUIobj.characterSrl);

        (selectAlarm, alarmSprite.SpriteName) = (kind, "i_new");
        // These four kinds look at units in team slots and ignore the unit argument.
        var found = kind
            is AlarmType.ALL_CHARACTER_ALL_TYPE
                or AlarmType.UNIT_CHARACTER_ALL_TYPE
                or AlarmType.UNIT_WEAPON
                or AlarmType.ALL_WEAPON
            ? AlarmSlotCharacter(unitIndex)
            : AlarmSlotCharacter(unit);
        // A badge for one slot needs its own kind as the finding. For the others anything found
        // will do, except that a unit at its cap without the materials gives EVOLUTION_GREEN and
        // stays hidden.
        alarmSprite.Enabled =
            Player.badgeAlarm
            && (WatchesOneSlot ? found == kind : found is not (AlarmType.NONE or AlarmType.EVOLUTION_GREEN));
    }

    /// <summary>
    /// A badge for a single unit is not checked here unless a popup supplies the unit; otherwise it
    /// waits for a call that names one.
    /// </summary>
    protected override void OnStarted()
    {
        string loadedLevelName = SceneMgr.CurrentLevelName;
        if (loadedLevelName is "PvE Manager" or SceneNames.DungeonStage or SceneNames.DungeonInfo || !Player.badgeAlarm)
            Get<Sprite>()?.Enabled = false;
        else if (
            characterinfoUIobj != null
            || selectAlarm is not (AlarmType.NONE or AlarmType.ONE_CHARACTER_ALL_TYPE)
                && loadedLevelName != SceneNames.Weapon
        )
            UpdateAlarm(selectAlarm);
    }

    /// <summary>
    /// The result has three outcomes: NONE below the level cap or where evolution is closed,
    /// whenReady if cost and materials are met, and EVOLUTION_GREEN in between. At level 30 of 30,
    /// with two usable materials where three are needed, it is EVOLUTION_GREEN.
    /// </summary>
    private static AlarmType CheckEvolution(UserDB.UserOwnedCharacter unit, AlarmType whenReady) =>
        unit.characterSerial < 1
        || unit.level < unit.characterInfo.max_level
        || IsLock("UnitComposition")
        || GameDB.instance.GetCharacterEvolutionInfo(unit.grade) is not { } evolution
            ? AlarmType.NONE
        : checkEvolutionMaterial(evolution, unit) ? whenReady
        : AlarmType.EVOLUTION_GREEN;

    internal static bool checkEvolutionMaterial(GameDB.CharacterEvolutionInfo evolution, UserDB.UserOwnedCharacter unit)
    {
        if (!unit.characterInfo.can_evolve || IsLent(unit) || Player.silver < evolution.cost)
            return false;
        // The unit cannot be its own material, and units placed in a team slot are not used up.
        HashSet<long> busy = [unit.characterSerial, .. Player.GetAllCharacterSlotInfo()];
        // Departure: the base's defender and a hero in training are held back too, as the evolution screen and the bulk
        // evolution hold them: counted here, the badge promised an evolution that neither screen could make.
        return Player
                .GetAllUserOwnedCharacters()
                .Count(other =>
                    other.grade == unit.grade
                    && !busy.Contains(other.characterSerial)
                    && !Player.IsLentOrDefending(other.characterSerial)
                    && !Player.HasTrainingCharacter(other.characterSerial)
                    && IsExpendable(other)
                ) >= evolution.material_count;
    }

    private static bool IsLent(UserDB.UserOwnedCharacter unit) =>
        Player.GetGuildArragedMercenary(unit.characterSerial) is not null;

    private static bool IsExpendable(UserDB.UserOwnedCharacter unit) =>
        !unit.consumption_lock
        && !IsLent(unit)
        && unit.characterInfo.race is not (CharacterRace.ExpMaterial or CharacterRace.GoldMaterial);

    private static bool CanTrain(UserDB.UserOwnedCharacter unit) =>
        !IsLock("UnitTraining")
        && unit.level < unit.characterInfo.max_level
        && Player
            .GetMaterialCountDictionary()
            .Any(stock => stock is { Key: >= FirstTrainingUnit and <= LastTrainingUnit, Value: >= 1 });

    /// <summary>
    /// The first group belongs to the detail popup and cannot be checked without it; the slot kinds
    /// need a unit from the caller.
    /// </summary>
    private bool CanCheck(AlarmType kind, UserDB.UserOwnedCharacter? unit) =>
        kind switch
        {
            AlarmType.EVOLUTION or AlarmType.STRENGTH or AlarmType.OPENSKILL or AlarmType.LEVEL_UP => characterinfoUIobj
                != null,
            >= AlarmType.ATTACK_STRENGTH and <= AlarmType.RUNESTONE => unit is not null,
            _ => true,
        };

    private AlarmType AlarmSlotCharacter(int team)
    {
        // Only the two ALL kinds look through every team; the others take the given team, and a
        // team without a list counts as empty.
        var slotCharacters = selectAlarm is AlarmType.ALL_CHARACTER_ALL_TYPE or AlarmType.ALL_WEAPON
            ? Player.GetAllCharacterSlotInfo().Select(Player.GetUserOwnedCharacter)
            : Player.GetSlotCharacters(team) ?? [];
        // This drops the nulls that slots without an owned unit give.
        var units = slotCharacters.OfType<UserDB.UserOwnedCharacter>();
        const AlarmType ready = AlarmType.ALL_CHARACTER_ALL_TYPE;
        if (selectAlarm is AlarmType.UNIT_WEAPON or AlarmType.ALL_WEAPON)
            return units.Any(unit => checkWeaponEquipStrength(unit) != AlarmType.NONE) ? selectAlarm : AlarmType.NONE;
        // A team badge also gets ALL_CHARACTER_ALL_TYPE as its finding. That is enough, because
        // UpdateAlarm only asks that it be neither NONE nor EVOLUTION_GREEN.
        return units.Any(unit => CheckEvolution(unit, ready) == ready) ? ready : AlarmType.NONE;
    }

    /// <summary>
    /// The null arm must stay first, as the arms below use the unit. A LEVEL_UP badge whose unit
    /// cannot train falls through to NONE.
    /// </summary>
    private AlarmType AlarmSlotCharacter(UserDB.UserOwnedCharacter? unit) =>
        selectAlarm switch
        {
            _ when unit is null => AlarmType.NONE,
            AlarmType.NONE or AlarmType.ONE_CHARACTER_ALL_TYPE => CheckEvolution(
                unit,
                AlarmType.ONE_CHARACTER_ALL_TYPE
            ),
            AlarmType.EVOLUTION => CheckEvolution(unit, AlarmType.EVOLUTION),
            AlarmType.LEVEL_UP when CanTrain(unit) => AlarmType.LEVEL_UP,
            _ when WatchesOneSlot || selectAlarm == AlarmType.WEAPON => checkWeaponEquipStrength(unit),
            _ => AlarmType.NONE,
        };
}
