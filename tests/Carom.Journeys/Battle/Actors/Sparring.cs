/*
 * Empties the first stage and fills it with chosen units, so that a test decides who fights, where
 * they stand and which runes and skills they carry. StartSparring comes first, then Hero and Enemy
 * for both sides, then a frame; Learn and Lost work on the units afterwards. Serials for heroes
 * and runes come from one shared counter, and critical hits are kept out so that damage can be
 * foretold.
 */
namespace Carom.Journeys.Battle;

/// <summary>Sets chosen units down in a running battle, in place of the stage's own.</summary>
internal static class Sparring
{
    public const int FireKnight = 5010;
    public const int WaterArcher = 1220;
    public const int WoodWizard = 1430;
    public const int WoodHealer = 1630;
    public const int DarkBlackWizard = 1560;

    public const long WoodSlime = 2001001;
    public const long FireSlime = 2002001;
    public const long Pelter = 2005001;
    public const long Boar = 2007001;

    /// <summary>Enough to survive whatever a test does.</summary>
    public const int Sturdy = 20_000;

    /// <summary>
    /// Raised before each use and never reset, so no hero or rune made here shares a serial with
    /// another.
    /// </summary>
    private static long lastSerial = 900_000;

    extension(Journey game)
    {
        /// <summary>Starts the first stage, and takes everybody off its field. Both sides must be filled before the next frame.</summary>
        public void StartSparring()
        {
            game.LogIn();
            game.StartBattle(1101);
            foreach (var unit in game.Heroes.Concat(game.Enemies))
            {
                // Leaving the team without entering its dead list keeps the removed units from
                // counting as killed.
                unit.team!.RemoveCharacter(unit, saveDeadList: false);
                unit.Owner.DestroyNow();
            }
            // The selection would otherwise still point at a unit that was just destroyed.
            game.Player.selectedCharacter = null;
        }

        public Character Hero(
            int characterId,
            float x,
            float y,
            params (RuneOption.OptionType Option, int Value)[] runes
        )
        {
            // The hero is entered among the user's characters and given its runes before the team
            // builds the unit, because the team is handed only the serial.
            var owned = new UserDB.UserOwnedCharacter(++lastSerial, characterId, 0, 0);
            UserDB.instance.AddUserOwnedCharacter(owned);
            foreach (var (slot, rune) in runes.Index())
                owned.EquipRuneSlot(slot, Forge(slot, rune.Option, rune.Value));
            // The first hero set down leads the team, so the order of calls in a test matters.
            var hero = game.Battle.blueTeam.InstantiateCharacter(
                owned.characterSerial,
                isLeader: game.Heroes.Count == 0
            );
            // A negative critical chance among the buffed stats keeps lucky hits from upsetting
            // the damage a test works out.
            hero.statsBuffed[eStatType.CriticalProb] = -1;
            return Place(hero, x, y);
        }

        public Character Enemy(long preset, float x, float y)
        {
            var enemy = game.Battle.redTeam.InstantiateAiCharacter(preset, 0, isLeader: game.Enemies.Count == 0)!;
            // Enemies get the fixed health here, while heroes keep the health of their own stats.
            enemy.hp = enemy.maxHp = Sturdy;
            enemy.statsBuffed[eStatType.CriticalProb] = -1;
            return Place(enemy, x, y);
        }

        /// <summary>Aims and lets go, without waiting for what follows.</summary>
        public void Launch(Character unit, Vector2 direction, float pull = 1)
        {
            game.Aim(unit, direction, pull);
            game.Release();
            game.WaitUntil(() => unit.controlState == Actor.ControlState.Move);
        }
    }

    /// <summary>Gives a unit a skill of a type that always takes effect.</summary>
    public static Skill Learn(this Character unit, SkillType type, int value, Action<Skill>? adjust = null)
    {
        // Defaults are filled in first, then adjust may override any of them, and only then does
        // the skill join the unit's list. The id is the list's next position, so after a Clear it
        // starts at 1 again.
        var skill = SkillHelper.CreateSkill(type);
        (skill.skill_id, skill.slotType, skill.casting_point) = (
            unit.skillList.Count + 1,
            SkillSlotType.CharacterPassiveSkill,
            GameDB.SkillInfo.CastingPoint.None
        );
        (skill.probability, skill.condition_hp_max, skill.buff_type) = ([100, 0], 100, BuffType.All);
        skill.condition_gamemode = [BattleSetupInfo.GameMode.All, BattleSetupInfo.GameMode.All];
        skill.branchCondition = [new(value)];
        adjust?.Invoke(skill);
        unit.skillList.Add(skill);
        return skill;
    }

    /// <summary>
    /// Measured against full health, so a test that changes hp or maxHp itself shifts the result.
    /// </summary>
    public static int Lost(this Actor actor) => actor.maxHp - actor.hp;

    private static Character Place(Character unit, float x, float y)
    {
        unit.SetCenterPos(new Vector3(x, y, 0).asVec2());
        return unit;
    }

    /// <summary>
    /// Stores a rune with a single main option and returns its serial for EquipRuneSlot. Slot 0
    /// gets rune id 11, slot 1 gets 22 and so on.
    /// </summary>
    private static long Forge(int slot, RuneOption.OptionType option, int value)
    {
        // Each slot's rune is of another set, so that no set bonus comes into it.
        var id = (slot + 1) * 11;
        UserDB.instance.userRuneDB.AddUserRune(
            Json.ParseObject(
                $$"""{"RUNE_SRL":{{++lastSerial}},"RUNE_ID":{{id}},"RARITY":1,"MAIN_OPTION_1":{{(int)option}},"MAIN_OPTION_VALUE_1":{{value}},"PROPERTY_FIXED":0,"CLASS_FIXED":0}"""
            )!
        );
        // The counter was raised while the JSON text was built, so it now holds the serial of the
        // rune just stored.
        return lastSerial;
    }
}
