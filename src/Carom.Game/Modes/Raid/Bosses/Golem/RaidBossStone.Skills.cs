/*
 * Carries out the golem's turn, one skill at a time. A pre-function puts the state machine in its
 * waiting state and may lay warnings on the field, the next function starts the attack motion, and
 * the attack function starts a routine that applies the effect over several seconds. A routine
 * must end in ActionFinish, or the turn would not pass on; the blizzard alone leaves that to its
 * storm. The ground and snow skills share areaAttackPoint between warning and strike. Chances and
 * places are drawn from the battle's seeded generator, so the number and order of draws matter.
 */
namespace Carom.Game.Modes;

/// <remarks>
/// The skills, as the skill table names them: a pre-function when the skill is rolled, a function when the boss acts,
/// and an attack function when the attack motion strikes.
/// </remarks>
public sealed partial class RaidBossStone
{
    private const int SummonTries = 5;
    /// <summary>
    /// Half the collider's width with a fifth added as margin: a unit 100 wide needs a free radius
    /// of 60.
    /// </summary>
    private const float SpotRoom = 0.5f * 1.2f;
    /// <summary>
    /// How far from the firing point a trajectory line is placed, measured along its own direction.
    /// </summary>
    private const float TrajectoryReach = 300;

    // Just above the ground, which lies behind the units at a depth of 50.
    private const float TrajectoryDepth = 20;
    /// <summary>
    /// Rolls are compared as roll &lt; target, so a target of 30 succeeds on 0 to 29 and a target
    /// of 0 never does.
    /// </summary>
    private const int Percent = 100;
    private static readonly Vector3 JumpLead = new(2300, 1000, 0);

    /// <summary>
    /// Looked up again on each read and null when the table has no such skill. Routines that need
    /// it after a wait take it into a local first, or cope with null again.
    /// </summary>
    private GameDB.RaidBossSkill? Skill => GameDB.instance.GetRaidBossSkill(selectedAttackSkill);

    /// <summary>
    /// A new list on each read, so a hero who leaves the team while an effect is being applied does
    /// not break the loop over it.
    /// </summary>
    private static List<Character> Heroes => [.. Battle.blueTeam.characters.Values];

    private static Buff Curse(BuffType type, int value, int turns) => new(type, value, turns, TeamSide.ComTeam);

    private void StandardShake() =>
        Battle.battleCamera.PlayShake(cameraShakeTime, cameraShakeX, cameraShakeSpeed, true);

    private SceneObject? PlayUnder(string name) =>
        EffectManager.instance.PlayFxEffect(name, Transform, Vector3.Zero, true, 5, FxEffectPriority.Normal);

    // Blind: the heroes it catches lose power.

    public void Pre_RaidBoss_G_blind() => fsm.ChangeState("preattack1_start");

    public void RaidBoss_G_blind() => fsm.ChangeState("attack1");

    /// <summary>
    /// Called by the "preblind" animation event. The light is kept in shineeffect because
    /// DoBlindAttack has to put it out later.
    /// </summary>
    public void Pre_Attack_RaidBoss_G_blind()
    {
        shineeffect = PlayEffectAtBone("S_ShineEffect", exhaustpoint[2], false, false, 2);
        // The right side is evaluated only when the effect exists, which is why the null-forgiving
        // mark holds there. It zeroes the local height and keeps the other two coordinates.
        shineeffect.OrNull()?.Transform.LocalPosition = shineeffect!.Transform.LocalPosition.WithY(0);
        PlayUnder("FX_LeaderSkillDeBuffCasting");
    }

    public void Attack_RaidBoss_G_blind()
    {
        PlayEffectAtBone(EffectName(0), exhaustpoint[2], true, true, 2);
        StartRoutine(DoBlindAttack());
    }

    /// <summary>
    /// Whitens the screen, swaps the scene behind it, then rolls once for each hero. Without a
    /// skill row the fade still plays and the turn still ends.
    /// </summary>
    public IEnumerator DoBlindAttack()
    {
        var skill = Skill;
        ScreenFade.To(Color.White, 1, hold: true);
        yield return WaitFor.Seconds(0.5f);
        // Removed half a second into the fade, so the light goes out behind the white and not in
        // plain view.
        shineeffect.OrNull()?.Destroy();
        ScreenFade.From(Color.White, 1);
        if (skill != null)
            foreach (var hero in Heroes)
                if (Battle.random.Range(0, Percent) < skill.target)
                    hero.AttachBuff(Curse(BuffType.Power, skill.parameter[0], skill.turn), true, true);
        yield return WaitFor.Seconds(1);
        ActionFinish();
    }

    // Summon golems: units join the computer's side.

    public void Pre_RaidBoss_G_spawn_golem() => fsm.ChangeState("preattack2_start");

    /// <summary>
    /// Its pre-function has "spawn_" in its name and this one has not. The skill table calls them
    /// by name, so neither can be renamed alone.
    /// </summary>
    public void RaidBoss_G_golem() => fsm.ChangeState("attack2");

    public void Attack_RaidBoss_G_golem()
    {
        Battle.battleCamera.PlayShake(1.25f, 80, 40, true);
        PlayEffectAtBone(sRoarEffectName, neckbone, true, true, 2);
        StartRoutine(DoSummonGolem());
    }

    public IEnumerator DoSummonGolem()
    {
        // Slot 0 is the preset to summon, 1 and 2 bound the roll for the number, and 3 caps the
        // size of the computer's team. Without a skill the zeros give a cap of 0, so the loop
        // below does not run.
        int[] values = Skill?.parameter ?? new int[6];
        var computer = Battle.redTeam;
        int count = Battle.random.Range(values[1], values[2]);
        // With a cap of 5, 3 units standing and a roll of 4, only 2 are summoned. A team already
        // over its cap gives a negative count, which also skips the loop.
        count = Math.Min(count, values[3] - computer.GetCharacterCount());
        List<Vector3> places = [.. Battle.spawnSlotManager.GetSpawnSlot()];
        for (int i = 0; i < count && places.Count > 0; i++)
        {
            // The preset is the same on each pass, so a failed lookup would only fail again and
            // the loop stops.
            if (CharacterHelper.FindAICharacter(values[0]) is not { } preset)
                break;
            var unit = Team.CloneUnit(GameDB.instance.GetCharacterInfo(preset.characterID), preset.strengthGrade);
            if (unit == null)
                break;
            unit.Initialize(preset, 0, TeamSide.ComTeam);
            // The unit has to exist before its place is known, since the search needs its
            // collider's size and its instance id. A unit without a place is destroyed again, and
            // its pass still counts towards the number summoned.
            if (FindSpot(computer, unit, places) is not { } spot)
            {
                unit.Owner.Destroy();
                continue;
            }
            // The spot is meant for the collider's centre, not the transform. With the spot at x
            // 500, the centre at 120 and the transform at 100, the transform goes to 480 and the
            // centre lands on 500.
            unit.SetPosition(spot - unit.sphereCollider.Bounds.Center + unit.Transform.Position);
            Battle.battleCamera.ChaseTransform(unit.Transform, true);
            EffectManager.instance.PlayFxEffect(
                "FX_Raidboss_Summon",
                unit.Transform,
                Vector3.Zero,
                true,
                5,
                FxEffectPriority.Normal
            );
            // The summoning effect gets a second to play before the unit is entered in the team.
            yield return WaitFor.Seconds(1);
            computer.PostInstantiateCharacter(0, false, unit);
        }
        yield return WaitFor.Seconds(1);
        ActionFinish();
    }

    /// <summary>A free spot near one of the outer spawn places, which is then used up; none after five tries.</summary>
    private Vector3? FindSpot(Team computer, Character unit, List<Vector3> places)
    {
        float radius = unit.sphereCollider.Bounds.Size.X * SpotRoom;
        // Index makes the draws come from the battle's generator, and the team's collision check
        // answers with a free point near the place, or zero for none.
        return FindSpot(
            places,
            Index,
            place => computer.CheckCollisionAllObjects(unit.Owner.InstanceId, place, radius)
        );
    }

    /// <summary>
    /// Up to five tries on places drawn from those left, the used one then leaving the list. A failed place stays, and
    /// a new one is drawn after every failed try, the last one too, so the battle's later draws fall as they should.
    /// </summary>
    public static Vector3? FindSpot(List<Vector3> places, Func<int, int> draw, Func<Vector3, Vector3> freeSpotNear)
    {
        // Tested before the first draw: an empty list costs the generator nothing, and an index
        // into it could not be valid.
        if (places.Count == 0)
            return null;
        int index = draw(places.Count);
        for (int attempt = 0; attempt < SummonTries; attempt++)
        {
            var spot = freeSpotNear(places[index]);
            // Zero is the answer for "no room here", not a position.
            if (spot != Vector3.Zero)
            {
                // The index still belongs to the place just tried, as a new one is drawn only
                // after a failure. Removing it keeps the next unit of this summon off the same
                // place.
                places.RemoveAt(index);
                return spot;
            }
            // The list is unchanged after a failure, so the same place can come up again. Success
            // at the first try costs one draw, five failures cost six.
            index = draw(places.Count);
        }
        return null;
    }

    // Break the land: a fan of missiles along lines shown a turn ahead.

    public void Pre_RaidBoss_G_ground()
    {
        fsm.ChangeState("preattack3_start");
        // Emptied before the early return below, so the list then holds only the lines of this
        // turn.
        areaAttackPoint.Clear();
        int actionId = Skill?.parameter[0] ?? 0;
        // Action ids start at 1. Both the action and its effect are needed, the one for the shape
        // of the fan and the other for the missile's size.
        if (actionId < 1 || _GetBossActionImplInfo(actionId) is not { @base: { } action, effect: { } effect })
            return;
        var line = Resources.Require<SceneObject>(TrajectoryLine.TemplatePath);
        var missile = Resources.Load<SceneObject>("Prefabs/Missile/" + effect.effect_prefab);
        // A missile that cannot be loaded, or has no sphere collider, still gets a line, drawn for
        // a radius of 30 at scale 1.
        float radius = missile.OrNull()?.Get<SphereCollider>()?.Radius ?? 30;
        float scale = missile.OrNull()?.Transform.LocalScale.X ?? 1;
        // The Y scale that makes the sprite's upper edge meet the missile's: a scaled radius of 30
        // over an edge at 15 gives 2. The template must have a child "01" with a sprite.
        float width = radius * scale / line.Transform.Find("01")!.Owner.Get<SpriteRenderer>()!.Bounds.Max.Y;
        for (int i = 0; i < action.fire_count; i++)
            areaAttackPoint.Add(LayLine(line, i, action.fire_count, action.fire_angle, width));
    }

    /// <summary>
    /// Lays the line for one missile of the fan. The angle comes from the same index, count and
    /// fire angle for both the rotation and the choice of arrow sprite, so the two agree.
    /// </summary>
    private SceneObject LayLine(SceneObject template, int index, int count, Fixed fireAngle, float width)
    {
        var line = CommonTools.AddChild(Owner, template);
        var turn = BattleHelper.GetRangeAttackAngle(index, count, (float)fireAngle);
        // The fraction is cut off because the table's bounds are whole degrees: 45.7 becomes 45
        // and falls in the row ending at 45, not in the gap before 46.
        int degrees = (int)BattleHelper.GetRangeAttackAngleDegree(index, count, (float)fireAngle);
        // The first matching row wins. When none matches, Find returns a default row whose sprite
        // name is null, and the template's own arrow stays.
        if (Array.Find(arrowtbl, row => row.Holds(degrees)) is { sprname: not null } found)
        {
            var tip = line.Transform.Find("02")!;
            tip.Owner.Get<SpriteRenderer>()!.SetSprite(Resources.Require<Atlas>(BossRig.AtlasPath), found.sprname);
            // Both ends of the scale animation are negated, so the arrow stays mirrored for its
            // whole length instead of flipping midway.
            if (found.inverse && tip.Owner.Get<TweenScale>() is { } grow)
                (grow.from, grow.to) = (grow.from with { X = -grow.from.X }, grow.to with { X = -grow.to.X });
            line.Name = "RaidBoss_Trajectory_Line" + index;
        }
        // Only the thickness changes; the length stays as the template has it.
        line.Transform.LocalScale = line.Transform.LocalScale with { Y = width };
        CommonTools.ChangeLayersRecursively(line.Transform, "Default");
        var from = GetDummy().OrNull()?.Transform.Position ?? Transform.Position;
        // With an attack direction of (-1, 0) and no turn, the line sits 300 to the left of the
        // firing point. The golem's own position stands in when it has no dummy.
        line.Transform.Position = from + turn.Rotate(new Vector3(attackDir, 0)) * TrajectoryReach;
        // Our line is drawn along +x, so it also turns to the golem's attack direction, which points at the heroes.
        line.Transform.Rotation = turn * Euler.AroundZ(new Vector3(attackDir, 0).Heading());
        // Has to follow the assignment of Position, which sets the depth as well and would undo
        // this one.
        line.Transform.LocalPosition = line.Transform.LocalPosition.WithZ(TrajectoryDepth);
        return line;
    }

    public void RaidBoss_G_ground() => fsm.ChangeState("attack3");

    public void Attack_RaidBoss_G_ground() => StartRoutine(DoBreakLand());

    /// <summary>
    /// Fires the action whose lines were laid beforehand, then removes them at once, before the
    /// closing wait.
    /// </summary>
    public IEnumerator DoBreakLand()
    {
        EffectLandToHandBone();
        int actionId = Skill?.parameter[0] ?? 0;
        if (actionId > 0 && GetDummy().OrNull() is { } dummy)
        {
            // The fan fires along the golem's attack direction, where its lines were laid; a plain (1, 0) would send
            // it away from the heroes, since the golem faces left.
            GetAction(actionId)?.DoAction(dummy, null, new FixedVector2(attackDir.X.asXnum(), attackDir.Y.asXnum()));
            ClearAllAttackPoint();
        }
        yield return WaitFor.Seconds(1);
        ActionFinish();
    }

    // Throw snow: heroes near the chosen points may be stunned.

    public void Pre_RaidBoss_G_snowball()
    {
        fsm.ChangeState("preattack4_start");
        if (_GetBossActionImplInfo(Skill?.parameter[0] ?? 0) is not { @base: { } action })
            return;
        // Chosen before the throw, so the places are settled by the time DoThrowSnow goes through
        // areaAttackPoint.
        SelectAreaAttackPoint(
            action.shoot_range_angle,
            action.shoot_range,
            action.shoot_range_min,
            action.shoot_num,
            action.range
        );
    }

    public void RaidBoss_G_snowball() => fsm.ChangeState("attack4");

    public void Attack_RaidBoss_G_snowball()
    {
        StandardShake();
        StartRoutine(DoThrowSnow());
    }

    /// <summary>
    /// Carries the dummy from point to point, as both the missile action and the distance to the
    /// heroes are taken from where it stands.
    /// </summary>
    public IEnumerator DoThrowSnow()
    {
        EffectLandToHandBone();
        yield return WaitFor.Seconds(1);
        var skill = Skill;
        var dummy = GetDummy();
        var action = skill is null ? null : GetAction(skill.parameter[0]);
        if (skill != null && dummy != null && action != null)
        {
            var home = dummy.Transform.Position;
            foreach (var point in areaAttackPoint)
            {
                // The point gives x and y, while the dummy keeps its own depth.
                dummy.Transform.Position = point.Transform.Position.WithZ(home.Z);
                action.DoAction(dummy, null, point.Transform.Position.asVec2());
                foreach (var hero in Heroes)
                {
                    // Rolled for each hero at each point, before the distance is looked at. The
                    // number of draws therefore does not depend on where heroes stand, and a hero
                    // near two points has two chances of being stunned.
                    if (Battle.random.Range(0, Percent) >= skill.target)
                        continue;
                    // Measured to the hero's edge: a centre 130 away with a radius of 30 gives
                    // 100. It is negative when the dummy's centre lies inside the hero, which
                    // counts as in reach.
                    float reach =
                        Vector2.Distance(hero.centerPos.XY(), dummy.centerPos.XY()) - hero.sphereCollider.Radius;
                    // The fraction is dropped before a strict comparison, so with a range of 100
                    // an edge at 99.9 is hit and one at 100 is not.
                    if ((int)reach < action.range)
                        hero.AttachBuff(Curse(BuffType.Stun, 0, skill.turn), true, true);
                }
            }
            // The dummy is also where the ground skill's lines start, so it must not be left at
            // the last point.
            dummy.Transform.Position = home;
        }
        yield return WaitFor.Seconds(1);
        ActionFinish();
        ClearAllAttackPoint();
    }

    // Jump attack: it leaps, lands on the heroes and throws them back.

    public void Pre_RaidBoss_G_jump() => fsm.ChangeState("preattack5_start");

    /// <summary>
    /// The camera follows a separate pivot set ahead of the model, not the leaping model. Without a
    /// pivot or a live model the motion starts all the same and the camera is left alone.
    /// </summary>
    public void RaidBoss_G_jump()
    {
        fsm.ChangeState("attack5");
        if (jumpcameraPivot == null || Transform.Find(LiveModel) is not { } model)
            return;
        jumpcameraPivot.Transform.Position = model.Position + JumpLead;
        Battle.battleCamera.ChaseTransform(jumpcameraPivot.Transform, false);
    }

    public void Attack_RaidBoss_G_jump()
    {
        EffectLand();
        StartRoutine(DoJumpAttack());
    }

    public IEnumerator DoJumpAttack()
    {
        // The first body part is named as the attacker, so at least one must be left.
        if (Skill is { } skill && bosspartslist.Count > 0)
        {
            // Heroes are thrown along the spawn slot's direction, or the golem's own if it has no
            // slot. Only x is used, so the push is level.
            float push = bossSpawnSlot.OrNull()?.attackDir.X ?? attackDir.X;
            foreach (var hero in Heroes)
            {
                if (Battle.random.Range(0, Percent) >= skill.target)
                    continue;
                // Worked out afresh for each hero caught, from the skill's first parameter; the
                // second is the strength of the push.
                int damage = CalcAttackDamageBuff(skill.parameter[0]);
                hero.Damage(bosspartslist[0], AttackType.AttackType_Collision, damage, default, false);
                hero.MoveByForceSilence(new FixedVector2(push.asXnum(), Fixed.Zero), skill.parameter[1]);
            }
        }
        yield return WaitFor.Seconds(2.5f);
        ActionFinish();
    }

    // Blizzard: a storm that roams the field.

    public void Pre_RaidBoss_G_blizzard() => fsm.ChangeState("preattack6_start");

    public void RaidBoss_G_blizzard() => fsm.ChangeState("attack6");

    public void Attack_RaidBoss_G_blizzard() => StartRoutine(DoBlizzard());

    /// <summary>
    /// Ends without ActionFinish, because the turn lasts as long as the storm does.
    /// </summary>
    public IEnumerator DoBlizzard()
    {
        ScreenFade.To(Color.White, 1, hold: true);
        yield return WaitFor.Seconds(0.5f);
        ScreenFade.From(Color.White, 1);
        // Only one storm at a time: while stromeffect is set, no second one is made.
        if (stromeffect == null)
        {
            stromeffect = Resources.Require<SceneObject>(StormObj.TemplatePath).Clone();
            var storm = stromeffect.Get<StormObj>()!;
            storm.Initialize(selectedAttackSkill, GetDummy(), EffectName(0));
            // This is what ends the turn. Without it the golem's action would stay open after the
            // storm is over.
            storm.stormFinishDelegate = StormFinishDelegate;
            Battle.battleCamera.ChaseTransform(stromeffect.Transform, false);
        }
        yield return WaitFor.Seconds(1);
    }

    public void StormFinishDelegate()
    {
        stromeffect.OrNull()?.Destroy();
        // Cleared so that the next blizzard can raise a new storm.
        stromeffect = null;
        ActionFinish();
    }

    // Instant death: two meteors on one hero.

    public void Pre_RaidBoss_G_instantdeath() => fsm.ChangeState("preattack7_start");

    public void RaidBoss_G_instantdeath() => fsm.ChangeState("attack7");

    public void Attack_RaidBoss_G_instantdeath()
    {
        EffectLand();
        StartRoutine(DoInstantDeath());
    }

    /// <summary>
    /// Marks a hero for two seconds, then drops two meteors: the first takes half of the hero's
    /// health, the second whatever remains.
    /// </summary>
    public IEnumerator DoInstantDeath()
    {
        SoundManager.instance.Play(Battle.soundClips.leaderskillMeteo);
        Battle.battleCamera.PlayCameraOnlyZoomOut(0.9f, 0.3f);
        var heroes = Heroes;
        // Checked before the draw, since there is no valid index into an empty list, and the
        // damage needs a body part as its attacker.
        if (heroes.Count == 0 || bosspartslist.Count == 0)
        {
            ActionFinish();
            yield break;
        }
        var victim = heroes[Index(heroes.Count)];
        // Fixed before the wait, so the marker and both meteors keep to this place even if the
        // hero is moved.
        var spot = victim.Transform.Position;
        EffectManager.instance.PlayFxEffect("Boss_Golem_DeathTarget", spot, true);
        yield return WaitFor.Seconds(2);
        // Read after the warning, so it includes what happened meanwhile. An hp of 101 makes the
        // first hit 50 by integer division.
        int hp = victim.hp;
        _DropMeteor drop = DropMeteor;
        drop(spot);
        yield return WaitFor.Seconds(1.5f);
        // The hero may have gone during the wait, so it is tested again before each hit.
        if (victim != null)
            victim.Damage(bosspartslist[0], AttackType.AttackType_InstantDeath, hp / 2, default, false);
        drop(spot);
        yield return WaitFor.Seconds(1.5f);
        if (victim != null && victim.hp > 0)
            victim.Damage(bosspartslist[0], AttackType.AttackType_InstantDeath, victim.hp, default, false);
        yield return WaitFor.Seconds(1);
        ActionFinish();
    }

    /// <summary>
    /// Sets the meteor at a depth 1000 beyond the camera's and doubles its size. The shake comes
    /// even if no effect could be made.
    /// </summary>
    private void DropMeteor(Vector3 position)
    {
        var meteor = Battle.battleEffect.PlayEffectLeaderSkillAttack1(position);
        if (meteor != null)
        {
            meteor.Transform.Position = meteor.Transform.Position.WithZ(battleCamera3D.Transform.Position.Z + 1000);
            meteor.Transform.LocalScale *= 2;
        }
        StandardShake();
    }

    // Wait: the banner, and nothing more.

    public void Pre_RaidBoss_wait() => fsm.ChangeState("idle");

    /// <summary>
    /// Finishes at once, as there is no attack motion to wait for.
    /// </summary>
    public void RaidBoss_wait() => ActionFinish();

    // The crash of a landing, at the shadow or at the right fist.

    public void EffectLand()
    {
        Battle.battleCamera.PlayShake(1.5f, 200, 70, true);
        // The shadow follows the hips sideways in OnBossFrame, so the crash appears below the body
        // and not at the golem's root.
        Crash(shadowObj.OrNull()?.Transform.Position ?? Transform.Position);
    }

    public void EffectLandToHandBone()
    {
        Battle.battleCamera.PlayShake(1.5f, 100, 70, true);
        Crash(GetBonePosition(RightHand));
    }

    /// <summary>
    /// Plays two effects at the same x and y: one at a depth counted from the camera, the other at
    /// a fixed depth of 600. Either may be missing without affecting the other.
    /// </summary>
    private void Crash(Vector3 at)
    {
        float cameraZ = battleCamera3D.Transform.Position.Z;
        PlayUnder(sCreashEffectName).OrNull()?.Transform.Position = new Vector3(at.X, at.Y, cameraZ + 1000);
        PlayUnder(sCreashEffectBottomName).OrNull()?.Transform.Position = new Vector3(at.X, at.Y, 600);
    }

    /// <summary>
    /// An index past the end of the list, or a skill without effects, gives an empty name instead
    /// of an exception.
    /// </summary>
    private string EffectName(int index) =>
        nowSelectSkill?.effectList is { } names && index < names.Count ? names[index] : "";
}
