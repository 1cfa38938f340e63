/*
 * Checks the arithmetic and life cycle of battle rules: defences, buffs, extra moves, deaths,
 * bombs, mirror images, runes and critical blows. Most tests place units with Hero and Enemy, then
 * call Damage, Attack, AttachBuff or FlushBuff directly, so that exact numbers can be compared
 * without playing out a launch. Where something needs time to happen, such as a missile in flight
 * or a unit being removed, the test steps or waits before it looks. Timed builds the plain buffs,
 * and small local functions hold the steps that a test repeats.
 */
using static Carom.Game.Battle.AttackType;
using static Carom.Journeys.Battle.Sparring;
using Option = Carom.Game.Units.RuneOption.OptionType;

namespace Carom.Journeys.Battle;

public class RuleJourneys
{
    /// <summary>
    /// Each case arms a new defender and lists what successive hits of 99 must take from it.
    /// Percentage cuts are truncated before they are subtracted: 30 percent of 99 is 29, which
    /// leaves 70, and 50 percent is 49, which leaves 50. An absorb of 150 swallows the first hit,
    /// has 51 left for the second and so lets 48 through, then is spent. A cut of 130 percent gives
    /// 0 and not a negative hit. In the branched skills the 10 adds to the 50, leaving 40, but does
    /// nothing once the class condition of the 50 fails.
    /// </summary>
    [Fact]
    public void DefencesCutAHitOf99() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var attacker = game.Hero(FireKnight, -500, 0);
            (Action<Character> Arm, AttackType Hit, int[] Taken)[] cases =
            [
                (unit => unit.AttachBuff(Timed(BuffType.MeleeDefence, 30)), AttackType_Melee, [70]),
                (unit => unit.AttachBuff(Timed(BuffType.MeleeDefence, 30)), AttackType_Missile, [99]),
                (unit => unit.AttachBuff(Timed(BuffType.ProtectShield, 2)), AttackType_Area, [0, 0, 99]),
                (unit => unit.AttachBuff(Timed(BuffType.ProtectShield, 2)), AttackType_InstantDeath, [99]),
                (unit => unit.AttachBuff(Timed(BuffType.Except, 1)), AttackType_Death, [0]),
                (
                    unit => unit.protectionEffect.AttachProtection(ProtectionType.Absorb, 150),
                    AttackType_Melee,
                    [0, 48, 99]
                ),
                (unit => unit.protectionEffect.AttachProtection(ProtectionType.Resist, 1), AttackType_Missile, [0, 99]),
                (unit => unit.Learn(SkillType.DamageDown, 130), AttackType_Melee, [0]),
                (unit => unit.Learn(SkillType.DamageDown, 50), AttackType_FixedDamage, [99]),
                (
                    unit => unit.Learn(SkillType.DamageDown, 50, skill => skill.condition_hp_min = 100),
                    AttackType_Melee,
                    [50, 99]
                ),
                (
                    unit =>
                        unit.Learn(
                            SkillType.DamageDown,
                            50,
                            skill => skill.branchCondition = [new(50, condition_class: 1), new(10)]
                        ),
                    AttackType_Melee,
                    [99]
                ),
                (
                    unit =>
                        unit.Learn(
                            SkillType.DamageDown,
                            50,
                            skill => skill.branchCondition = [new(50, condition_class: 0), new(10)]
                        ),
                    AttackType_Melee,
                    [40]
                ),
                (
                    unit =>
                        unit.Learn(
                            SkillType.DetachDebuff,
                            1,
                            skill => skill.casting_point = GameDB.SkillInfo.CastingPoint.Defence
                        ),
                    AttackType_Melee,
                    [99]
                ),
            ];
            foreach (var (arm, hit, taken) in cases)
            {
                // A new slime for each case keeps buffs, skills and lost health from carrying over
                // into the next.
                var defender = game.Enemy(WoodSlime, 300, 0);
                arm(defender);
                // The length of the list sets the number of hits. ToList lands each of them once;
                // a lazy sequence would strike again whenever it was enumerated.
                Assert.Equal(taken, taken.Select(_ => defender.Damage(attacker, hit, 99)).ToList());
                // The health lost must agree with what Damage returned, which would expose a hit
                // that was reported but not applied.
                Assert.Equal(taken.Sum(), defender.Lost());
            }
        });

    [Fact]
    public void BuffsReplaceCancelWardOffAndRunOut() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var (hero, enemy) = (game.Hero(FireKnight, -300, 0), game.Enemy(Boar, 200, 0));
            var power = hero.power;

            Assert.True(hero.AttachBuff(Timed(BuffType.Power, 20)));
            // A buff of the same strength but with fewer turns is refused, while the stronger one
            // after it takes the place of the first. Power then stands at half above the base, so
            // the 20 is gone and not added to.
            Assert.False(hero.AttachBuff(Timed(BuffType.Power, 20, turns: 1)));
            Assert.True(hero.AttachBuff(Timed(BuffType.Power, 50)));
            Assert.Equal(power + power / 2, hero.power);
            // A buff of the opposite sign removes the one in place and is not attached itself: the
            // result is no buff at all, not a remainder of 40.
            Assert.False(hero.AttachBuff(Timed(BuffType.Power, -10)));
            Assert.Equal((power, 0), (hero.power, hero.buffList.Count));

            // The immunity has to be there before the stun arrives, since it is at attachment that
            // the stun is turned away.
            hero.AttachBuff(Timed(BuffType.StunImmune, 0));
            hero.AttachBuff(Timed(BuffType.Power, 20));
            hero.AttachBuff(Timed(BuffType.ProtectShield, 3));
            Assert.False(hero.AttachBuff(Timed(BuffType.Stun, 1)));
            foreach (
                var curse in (Buff[])
                    [
                        Timed(BuffType.Stun, 1),
                        Timed(BuffType.Defence, -30),
                        new(BuffType.nTurnAfterDamage, 250, 2, TeamSide.UserTeam, subBuffType: SubBuffType.Power),
                    ]
            )
                Assert.True(enemy.AttachBuff(curse));
            game.Wait(0.7f);
            game.Screenshot("buffs");
            Assert.False(game.Shows("+1%"), "The stun was announced as a boon.");
            Assert.Equal(3, hero.actorHUD!.buffIconTransform!.ChildCount);

            // One's own buffs wear off as one's turn starts, the enemy's as it ends.
            foreach (var moment in (string[])["start", "start"])
            foreach (var unit in (Character[])[hero, enemy])
                unit.FlushBuff(moment, startedNextRound: false);
            // Two starts use up the hero's two-turn buffs but leave the shield, whose 3 counts
            // hits and not turns. The enemy is still stunned, because buffs from the other side
            // ignore the start of a turn.
            Assert.Equal([BuffType.ProtectShield], hero.buffList.Values.Select(buff => buff.type));
            Assert.True(enemy.IsInactive());
            enemy.FlushBuff("end", startedNextRound: false);
            enemy.FlushBuff("end", startedNextRound: false);
            // After two ends the curses are gone, and the delayed damage has cost the enemy twice
            // its own power in total.
            Assert.Equal((0, 2 * enemy.power), (enemy.buffList.Count, enemy.Lost()));
        });

    /// <summary>
    /// Attaches each buff type except All, once with 60 and once with -60, and takes it off again.
    /// The stats before and after must match, so a buff that leaves a trace on any stat is caught.
    /// CutHPPercent gets 90 both times.
    /// </summary>
    [Fact]
    public void EveryBuffCanBeShownAndTakenOffAgain() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var hero = game.Hero(FireKnight, -300, 0);
            game.Enemy(Boar, 200, 0);
            game.Step();
            var stats = Stats();
            foreach (var type in Enum.GetValues<BuffType>().Where(type => type != BuffType.All))
            foreach (var value in (int[])[60, -60])
            {
                var buff = Timed(type, type == BuffType.CutHPPercent ? 90 : value);
                Assert.True(hero.AttachBuff(buff));
                Assert.True(buff.IconName == null || hero.hpBar!.Atlas!.Contains(buff.IconName), buff.IconName);
                game.Step();
                // The buff's own IsDebuff answer picks which kind to clear. The list must be empty
                // before the next round, or the buff of opposite sign would cancel this one and
                // AttachBuff would return false.
                hero.ClearAllBuff(buff.IsDebuff());
                Assert.Empty(hero.buffList);
            }
            Assert.Equal(stats, Stats());

            // Copies the values into a new list, so the snapshot taken first does not change along
            // with the hero.
            List<int> Stats() => [.. Enumerable.Range(0, CharacterStats.Count).Select(stat => hero.statsBuffed[stat])];
        });

    /// <summary>
    /// A double-move skill, or an extra-move rune in its place, gives a unit one more launch a turn and not one after
    /// every launch: the skill holds only for a unit that has not moved again in the turn, and the rune likewise.
    /// </summary>
    [Fact]
    public void ADoubleMoveGivesOneMoreLaunchATurn() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var skilled = game.Hero(FireKnight, -500, 250);
            skilled.Learn(SkillType.DoubleMove, 100);
            var runed = game.Hero(FireKnight, -500, -250, (Option.Extra_Move, 100));
            // A hero who stays put keeps the turn going once both have launched.
            game.Hero(FireKnight, -800, 0);
            game.Enemy(WoodSlime, 600, 0);
            game.Step();
            var team = game.Battle.blueTeam;
            // With 99 points at hand, a shortage of turn points cannot be the reason why a hero is
            // refused another move. The maximum is raised first because the amount added is read
            // from it.
            team.MaxTurnPoint = 99;
            team.AddTurnPoint(team.MaxTurnPoint);
            foreach (var hero in new[] { skilled, runed })
            {
                game.WaitForAim();
                // The first launch goes towards the middle line: down for the hero at y = 250, up
                // for the one at -250.
                game.Launch(hero, new Vector2(0, -Math.Sign(hero.centerPos.Y)), pull: 0.2f);
                game.WaitForAim();
                // After the first launch the hero waits for another and moveCount is 1. After the
                // second it is still 1 but the state is End, so the count stands for the extra
                // move granted, not for launches made.
                Assert.Equal((Actor.ControlState.Wait, 1), (hero.controlState, hero.moveCount));
                game.Launch(hero, new Vector2(1, 0), pull: 0.2f);
                game.WaitForAim();
                Assert.Equal((Actor.ControlState.End, 1), (hero.controlState, hero.moveCount));
            }
        });

    [Fact]
    public void AUnitKilledTwiceDiesOnce() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            // The boar keeps the enemy side from being empty once the slime is dead.
            var (hero, victim, _) = (
                game.Hero(FireKnight, -300, 0),
                game.Enemy(WoodSlime, 200, 0),
                game.Enemy(Boar, 500, 0)
            );
            game.Step();

            victim.Damage(hero, AttackType_Melee, Sturdy);
            // The second death comes before any step, while the first is still being dealt with.
            // The mission counter below must nevertheless rise by one only.
            victim.Die();
            // The variable is never reassigned, so it equals null only through the type's own
            // equality operator, once the unit has been destroyed.
            game.WaitUntil(() => victim == null, 10);

            Assert.True(game.Battle.isEmptyDeathNote());
            Assert.Equal(1, BattleResultLampPoint.GetMissionCurValue((int)Mission.MISSION_KILL_ENEMY, 0));
        });

    [Fact]
    public void ABombHurtsEachVictimOnceAndSparesAllWhenItsShooterIsGone() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            // The second hero keeps the team populated when the gunner is taken out of it.
            var (gunner, _) = (game.Hero(FireKnight, -500, 0), game.Hero(FireKnight, -500, 250));
            var (struck, near) = (game.Enemy(WoodSlime, 0, 0), game.Enemy(WoodSlime, 50, -200));

            Bomb(() => { });
            // The neighbour, about 206 away from the slime in the line of fire, takes the same
            // damage. A victim struck twice by one bomb would have lost more than 1999.
            Assert.Equal((1999, 1999), (struck.Lost(), near.Lost()));

            Bomb(() =>
            {
                // The team is reached through the gunner, so the removal comes before the gunner
                // is destroyed.
                gunner.team!.RemoveCharacter(gunner, saveDeadList: false);
                gunner.Owner.Destroy();
            });
            // The loss is counted from the start, so an unchanged 1999 means that the second bomb
            // did nothing.
            Assert.Equal(1999, struck.Lost());

            void Bomb(Action inFlight)
            {
                // Fires a clone, which is destroyed at the end of its flight while the loaded
                // resource stays usable for the next bomb.
                var shell = Resources.Require<SceneObject>(Missile.Folder + "Missile_Cannon").Clone().Get<Missile>()!;
                shell.Fire(
                    gunner,
                    0,
                    1000,
                    Vector2.UnitX,
                    gunner.centerPos,
                    true,
                    300,
                    0,
                    10,
                    "",
                    "",
                    "",
                    ACTION_OPTION.ACTION_NONE
                );
                // Runs after Fire but before the next step, so the shooter disappears while the
                // shell is on its way.
                inFlight();
                game.WaitUntil(() => shell == null);
            }
        });

    [Fact]
    public void AMirrorImageStrikesWithItsShareOfPowerAndVanishes() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var (hero, enemy) = (game.Hero(FireKnight, -300, 0), game.Enemy(Boar, 200, 0));
            // The last two arguments are percentages of the hero's power and speed: 50 halves the
            // one, 80 leaves four fifths of the other.
            var mirror = MirrorCharacter.CreateMirrorCharacter(hero, null, new Vector3(-100, -200, 0), 50, 80);
            game.Step(2);

            Assert.Equal((hero.power / 2, hero.speed * 80 / 100), (mirror.power, mirror.speed));
            // A mirror image takes no damage, even from a hit of 500.
            Assert.Equal(0, mirror.Damage(enemy, AttackType_Melee, 500));
            Assert.Equal(3, mirror.GetAllInChildren<Collider>().Count);
            game.Screenshot("mirror-image");

            // The end of its action is what makes the image vanish; the steps give the removal
            // time to happen before the heroes are listed.
            mirror.OnActionEnd();
            game.Step(3);
            Assert.Equal([hero], game.Heroes);
        });

    [Fact]
    public void ABosssStandInIsLeftAsItWasByBuffsThatComeAndGo() =>
        Journey.Run(game =>
        {
            var dummy = new SceneObject().Add<DummyCharacter>();
            dummy.SetPower(5000);
            foreach (
                var (values, buffed) in ((int[], int)[])
                    [([-20], 4000), ([20], 5000), ([-20, -10], 4500), ([-20, 20], 5000)]
            )
            {
                foreach (var value in values)
                    dummy.AttachBuff(Timed(BuffType.Power, value));
                Assert.Equal(buffed, dummy.power);
                dummy.DetachBuff(Buff.KeyOf(BuffType.Power));
                Assert.Equal(5000, dummy.power);
            }
        });

    [Fact]
    public void RunesActForTheirWearerAlone() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var hero = game.Hero(
                FireKnight,
                -300,
                0,
                (Option.Fire_Attack_P, 10),
                (Option.Fire_Attack, 50),
                (Option.Knight_Defense_P, 15),
                (Option.Drain_HP, 40)
            );
            var archer = game.Hero(WaterArcher, -300, 250, (Option.Fired_Arrows_Archer, 2));

            // A hired unit answers for every unknown serial in the player's state.
            var hired = new Guild.MercenaryInfo(
                Json.ParseObject(
                    """{"GSN":7,"NAME":"Hired","LEVEL":1,"CHARACTER_SRL":7,"CHARACTER_ID":5010,"STRENGTH_GRADE":0,"RENTAL_DATE":null}"""
                )!
            )
            {
                leaderCharacter = hero.ownedCharacter!,
            };
            // Stored before the enemies are created, so that a lookup made while they are set up
            // would find the hired unit and could wrongly lend them its runes.
            MemPlayerPrefs.instance.SetObject("RentalMercenaryInfo", hired);
            var (fire, wood, boar) = (
                game.Enemy(FireSlime, 200, 0),
                game.Enemy(WoodSlime, 200, 250),
                game.Enemy(Boar, 500, 0)
            );

            // Against the fire slime, 10 percent of 1000 and then a flat 50 give 1150; the flat
            // part is not raised by the percentage, which would give 1155. The wood slime leaves
            // the 1000 alone.
            Assert.Equal((1150, 1000), (PowerAgainst(fire), PowerAgainst(wood)));
            // 15 percent of 333 is 49 after truncation, which makes 382 against the fire slime.
            // The boar does not call the rune into play.
            Assert.Equal((382, 333), (DefenceAgainst(fire), DefenceAgainst(boar)));
            // The rune adds two arrows to the archer's usual three.
            Assert.Equal(5, archer.GoAction!.fire_count);
            Assert.Empty(fire.runeOptionHandlers);

            game.Step();
            (hero.hp, fire.hp) = (1000, 10_000);
            hero.Attack(wood, AttackType_Melee, default);
            fire.Attack(archer, AttackType_Melee, default);
            // The hero drains 40 from its blow. The fire slime wears no rune, so its own blow must
            // not heal it.
            Assert.Equal((1040, 10_000), (hero.hp, fire.hp));

            int PowerAgainst(Actor foe) => hero.AdjustAttackerPower(1000, hero, foe, AttackType_Melee, default, 0);
            // The attacker comes first in both adjusting calls, so here the foe leads and the hero
            // is the defender.
            int DefenceAgainst(Actor foe) => hero.AdjustDefenderDefense(foe, hero, AttackType_Melee, default, 333);
        });

    [Fact]
    public void ResistanceBluntsTheSkillsOfFoesThatWearNoRunes() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var hero = game.Hero(FireKnight, -300, 0, (Option.Resistance, 30));
            var archer = game.Hero(WaterArcher, -300, 250, (Option.Penetration, 20), (Option.Resistance, 5));
            var slime = game.Enemy(WoodSlime, 200, 0);

            // The chance shifts by the attacker's penetration less the target's resistance: 0 - 30
            // for the slime against the hero, 20 - 0 for the archer against the slime. Between
            // teammates it is 0, not 20 - 30.
            Assert.Equal(
                (-30, 20, 0),
                (
                    slime.GetPenetrationProbability(slime, hero),
                    archer.GetPenetrationProbability(archer, slime),
                    archer.GetPenetrationProbability(archer, hero)
                )
            );

            // A chance of 30 less the hero's resistance of 30 leaves nothing. Without the
            // resistance, twenty rolls would all fail less than once in a thousand runs, so the
            // test would hardly pass by luck.
            var knack = slime.Learn(SkillType.DamageUp, 50, skill => skill.probability = [30, 0]);
            var rolls = Enumerable
                .Range(0, 20)
                .Select(roll =>
                    SkillHelper.CheckSkillResultIf_V1(
                        out _,
                        knack,
                        slime,
                        slime,
                        hero,
                        AttackType_Melee,
                        ComboType.All,
                        BuffType.All,
                        playSkillEffect: false
                    )
                );
            Assert.DoesNotContain(true, rolls);
        });

    [Fact]
    public void RunesDoNotHealWoundsCarriedThroughTheLabyrinth() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var owned = game.Hero(FireKnight, -300, 0, (Option.HP, 600)).ownedCharacter!;
            // The game mode and the saved health must be in place before CreateUnit makes a second
            // unit from the same owned character.
            game.Battle.battleSetupInfo.gameMode = BattleSetupInfo.GameMode.Labyrinth;
            UserDB.instance.labyrinthInfo.characters[owned.characterSerial] = new(
                Json.ParseObject("""{"CHARACTER_SRL":1,"HP_PERCENT":2500,"JOIN_STATE":1}""")!
            );

            var unit = Team.CreateUnit(owned, TeamSide.UserTeam);
            // Read before the runes are applied, to have the maximum without the 600.
            var bare = unit.maxHp;
            unit.ApplyRuneOption(TeamSide.UserTeam);

            // The saved 2500 means a quarter. Were the bare maximum 1000, the rune would raise it
            // to 1600 and health to 400; adding the full 600 to a health of 250 would heal the
            // wound.
            Assert.Equal((bare + 600, (bare + 600) / 4), (unit.maxHp, unit.hp));
        });

    /// <summary>
    /// A critical blow of a hero under two power buffs on a guarded enemy behind a shield: power against defence, the
    /// spread, the element, the critical ratio and last the shield, each on what the step before left.
    /// </summary>
    [Fact]
    public void ACriticalBlowMeetsElementAndShieldInTurn() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var hero = game.Hero(FireKnight, -500, 0);
            var power = hero.statsOriginal[eStatType.Power];
            hero.AttachBuff(Timed(BuffType.Power, 20));
            // The different sub-type lets this buff stand beside the first instead of replacing
            // it.
            hero.AttachBuff(new Buff(BuffType.Power, 30, 2, TeamSide.UserTeam, subBuffType: SubBuffType.Speed));
            hero.AttachBuff(Timed(BuffType.CriticalHit, 1));
            // Both shares are taken from the unbuffed power: 1000 becomes 1500, not 1560.
            power += power * 20 / 100 + power * 30 / 100;
            foreach (var (preset, element, y) in ((long, double, float)[])[(WoodSlime, 2, -200), (FireSlime, 1, 200)])
            {
                var enemy = game.Enemy(preset, 300, y);
                var defence = enemy.statsOriginal[eStatType.Defence];
                enemy.AttachBuff(new Buff(BuffType.Defence, 50, 2, TeamSide.ComTeam));
                enemy.protectionEffect.AttachProtection(ProtectionType.Absorb, 150);
                defence += defence * 50 / 100;
                Assert.Equal((power, defence), (hero.power, enemy.defence));

                hero.Attack(enemy, AttackType_Melee, default);

                // When defence exceeds nine tenths of power, a tenth of power scaled by power over
                // defence acts as a floor. Power 1000 against defence 950 gives 105, more than the
                // plain difference of 50. The blow is never below 30.
                var scratch = defence > power * 0.9 ? Round(power * (power * 0.1) / defence) : 0;
                var blow = Math.Max(Math.Max(30, scratch), power - defence);
                // The spread is random, so all whole percentages from 80 to 120 are worked out and
                // the real loss must be among them. A blow of 500 at 80 percent is 400, doubled by
                // the element to 800, and 1200 at a critical ratio of 150; the shield then takes
                // 150 and leaves 1050. Rounding at each stage follows the same order.
                var outcomes = Enumerable
                    .Range(80, 41)
                    .Select(percent => Round(blow * (percent * 0.01)))
                    .Select(spread => (int)Math.Floor(Round(spread * element) * (hero.cri_Dam / 100.0)) - 150);
                Assert.Contains(enemy.Lost(), outcomes);
                Assert.Empty(enemy.protectionEffect.protectionList);
            }

            // Halves go away from zero, so 2.5 becomes 3; the default of Math.Round would give 2.
            static int Round(double value) => (int)Math.Round(value, MidpointRounding.AwayFromZero);
        });

    /// <summary>
    /// The buff comes from the user's team whoever wears it. On a hero it therefore runs down as a
    /// turn starts, on an enemy as it ends.
    /// </summary>
    private static Buff Timed(BuffType type, int value, int turns = 2) => new(type, value, turns, TeamSide.UserTeam);
}
