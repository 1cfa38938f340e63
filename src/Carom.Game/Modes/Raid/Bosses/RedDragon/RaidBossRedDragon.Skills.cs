namespace Carom.Game.Modes;

/// <remarks>
/// Its eight skills, which the skill table calls by name: a pre-function that readies it, a function that starts the
/// attack motion, and an attack function that the motion's "attack" calls. Every chance is drawn from the battle's
/// generator; each routine ends the boss's action, save the fire breath's, which its motion ends.
/// </remarks>
public sealed partial class RaidBossRedDragon
{
    private const int MeteorCount = 16;
    private const float ScreenMargin = 0.1f;
    private const float MeteorDepth = 1000;
    private const int FewestBlasts = 8;
    private const int BlastBound = 10;
    private const float BlastDepth = -20;
    private const int PlacingTries = 5;
    private const float SpotWidening = 1.2f;
    private const float FlashSeconds = 1;
    private const float FlashHoldSeconds = 0.5f;

    private static readonly string[] MeteorNames =
    [
        "Boss_Golem_Ball_Fire",
        "Boss_Golem_Ball_Water",
        "Boss_Golem_Ball_Tree",
        "Boss_Golem_Ball_Shine",
        "Boss_Golem_Ball_Dark",
    ];

    private static readonly string[] QuakeNames =
    [
        "AreaAttackEffect_MagicLv3_Fire",
        "AreaAttackEffect_MagicLv3_Water",
        "AreaAttackEffect_MagicLv3_Wood",
        "AreaAttackEffect_MagicLv3_Shine",
        "AreaAttackEffect_MagicLv3_Dark",
    ];

    public void Pre_RaidBoss_shout() => fsm.ChangeState("preattack4_start");

    public void RaidBoss_shout() => fsm.ChangeState("attack4");

    public void Attack_RaidBoss_shout()
    {
        Roar();
        StartRoutine(DoDebufSpeedDefence());
    }

    public void Pre_RaidBoss_fire_breath()
    {
        fsm.ChangeState("preattack2_start");
        OnActionState("On_Mouthsmoke", "");
    }

    public void RaidBoss_fire_breath() => fsm.ChangeState("attack2");

    public void Attack_RaidBoss_fire_breath()
    {
        // The flames are cast at once, inside the start, so the marks can go right after.
        StartRoutine(DoFire());
        ClearAllAttackPoint();
    }

    public void Pre_RaidBoss_meteo() => fsm.ChangeState("preattack4_start");

    public void RaidBoss_meteo() => fsm.ChangeState("attack4");

    public void Attack_RaidBoss_meteo()
    {
        Roar();
        StandardShake();
        PlayEffectAtBone("D_AreaAttackEffect", footbone, false, true, BoneEffectSeconds);
        StartRoutine(DoMeteor());
    }

    public void Pre_RaidBoss_spawn_gblin() => fsm.ChangeState("preattack4_start");

    public void RaidBoss_spawn_gblin() => fsm.ChangeState("attack4");

    public void Attack_RaidBoss_spawn_gblin()
    {
        StandardShake();
        StartRoutine(DoSpawn());
    }

    public void Pre_RaidBoss_dragon_wing() => fsm.ChangeState("preattack1_start");

    public void RaidBoss_dragon_wing() => fsm.ChangeState("attack1");

    public void Attack_RaidBoss_dragon_wing()
    {
        EffectLand();
        StartRoutine(DoShift());
    }

    public void Pre_RaidBoss_through_seeing() => fsm.ChangeState("preattack5_start");

    public void RaidBoss_through_seeing() => fsm.ChangeState("attack5");

    public void Attack_RaidBoss_through_seeing()
    {
        PlayEffectAtBone("D_Light", eyebone, true, true, BoneEffectSeconds);
        StartRoutine(DoDebuf());
    }

    public void Pre_RaidBoss_earthquake() => fsm.ChangeState("preattack4_start");

    public void RaidBoss_earthquake() => fsm.ChangeState("attack4");

    public void Attack_RaidBoss_earthquake() => StartRoutine(DoAttack_RaidBoss_earthquake());

    public void Pre_RaidBoss_wait() => fsm.ChangeState("idle");

    public void RaidBoss_wait() => ActionFinish();

    public IEnumerator DoDebufSpeedDefence()
    {
        var skill = Skill();
        yield return FlashIn();
        FlashOut();
        if (skill != null)
        {
            foreach (var unit in Units())
            {
                if (!Struck(skill))
                    continue;
                Weaken(unit, BuffType.Defence, skill.parameter[0], skill.turn);
                Weaken(unit, BuffType.Speed, skill.parameter[0], skill.turn);
            }
        }
        yield return WaitFor.Seconds(1);
        ActionFinish();
    }

    /// <summary>Casts its flame at every mark, from the mark, with its stand-in as the caster.</summary>
    public IEnumerator DoFire()
    {
        var dummy = currentmodelinfo?.dummyCharacter;
        if (Skill() is { } skill && dummy != null && GetAction(skill.parameter[0]) is { } flame)
        {
            var home = dummy.Transform.Position;
            foreach (var point in areaAttackPoint)
            {
                if (point == null)
                    continue;
                var place = point.Transform.Position;
                dummy.Transform.Position = place;
                flame.DoAction(dummy, null, place.asVec2());
            }
            dummy.Transform.Position = home;
        }
        yield return WaitFor.Seconds(2);
    }

    /// <summary>Sixteen meteors fall about the screen, and each hero may be struck, wherever it stands.</summary>
    public IEnumerator DoMeteor()
    {
        string effect = MeteorNames[ElementIndex()];
        var skill = Skill();
        var damage =
            skill == null ? Fixed.Zero : SkillHelper.FixedDamageShield(Battle.blueTeam, (Fixed)skill.parameter[0]);
        SoundManager.instance.Play(Battle.soundClips.leaderskillMeteo);
        var camera = Battle.battleCamera.Get<Camera>()!;
        var screen = camera.PixelRect;
        var template = Resources.Load<SceneObject>("Prefabs/AreaAttack/" + effect);
        for (int count = 0; count < MeteorCount; count++)
        {
            float x = Random.Range(
                screen.XMin + ScreenMargin * screen.Width,
                screen.XMax - ScreenMargin * screen.Width
            );
            float y = Random.Range(
                screen.YMin + ScreenMargin * screen.Height,
                screen.YMax - ScreenMargin * screen.Height
            );
            var place = camera.ScreenToWorld(new Vector3(x, y, 0));
            var meteor = EffectManager.instance.PlayFxEffect(template, place, true, false, EffectSeconds);
            if (meteor != null)
            {
                meteor.Transform.Position = meteor.Transform.Position.WithZ(
                    battleCamera3D.Transform.Position.Z + MeteorDepth
                );
                meteor.Transform.LocalScale *= 2;
            }
            StandardShake();
            yield return WaitFor.Seconds(Random.Range(0.1f, 0.3f));
        }
        if (skill != null)
            foreach (var unit in Units())
                if (Random.TrueOrFalse((float)skill.target))
                    Hit(unit, (int)damage, AttackType.AttackType_FixedDamage);
        yield return WaitFor.Seconds(3.5f);
        ActionFinish();
    }

    /// <summary>Goblins answer its call, as many as the computer's side has room for, each on a free spawn point.</summary>
    public IEnumerator DoSpawn()
    {
        var skill = Skill();
        int count = skill == null ? 0 : SummonCount(Battle.redTeam.characters.Count, skill.parameter, Random);
        if (count < 1)
        {
            yield return WaitFor.Seconds(1);
            ActionFinish();
            yield break;
        }
        var free = new List<Vector3>(Battle.spawnSlotManager.GetSpawnSlot());
        for (int i = 0; i < count; i++)
        {
            // With every spawn point taken, the rest of the goblins find no room.
            var goblin = free.Count == 0 ? null : Summon(skill!.parameter[0]);
            if (goblin == null)
                break;
            if (!Place(goblin, free))
            {
                goblin.Owner.Destroy();
                continue;
            }
            Battle.battleCamera.ChaseTransform(goblin.Transform, true);
            EffectManager.instance.PlayFxEffect(
                "FX_Raidboss_Summon",
                goblin.Transform,
                Vector3.Zero,
                true,
                EffectSeconds,
                FxEffectPriority.Normal
            );
            yield return WaitFor.Seconds(1);
            Battle.redTeam.AddCharacter(goblin);
        }
        yield return WaitFor.Seconds(1);
        ActionFinish();
    }

    /// <summary>How many it calls: a draw between the two bounds, cut to the room the computer's side has left.</summary>
    public static int SummonCount(int present, int[] parameter, BattleRandom random)
    {
        int count = random.Range(parameter[1], parameter[2]);
        return present + count > parameter[3] ? parameter[3] - present : count;
    }

    /// <summary>Its wings strike heroes and blow them straight away from it.</summary>
    public IEnumerator DoShift()
    {
        var dummy = currentmodelinfo?.dummyCharacter;
        if (Skill() is { } skill && dummy != null)
        {
            foreach (var unit in Units())
            {
                if (!Struck(skill))
                    continue;
                Hit(unit, CalcAttackDamageBuff(skill.parameter[0]), AttackType.AttackType_Collision);
                var away = (unit.Transform.Position - dummy.Transform.Position).asVec2();
                unit.MoveByForceSilence(away, ((float)skill.parameter[1]).asXnum());
            }
        }
        yield return WaitFor.Seconds(1);
        ActionFinish();
    }

    /// <summary>Its glare stuns the heroes who meet it; those who look away show a miss.</summary>
    public IEnumerator DoDebuf()
    {
        var skill = Skill();
        yield return FlashIn();
        FlashOut();
        if (skill != null)
        {
            foreach (var unit in Units())
            {
                if (!Struck(skill))
                {
                    unit.DisplayMiss();
                    continue;
                }
                Weaken(unit, BuffType.Stun, -1, skill.turn);
                if (skill.parameter[0] >= 1)
                    Hit(unit, CalcAttackDamageBuff(skill.parameter[0]), AttackType.AttackType_MapObjectMissile);
            }
        }
        yield return WaitFor.Seconds(1);
        ActionFinish();
    }

    public IEnumerator DoAttack_RaidBoss_earthquake()
    {
        Roar();
        StandardShake();
        PlayEffectAtBone("D_AreaAttackEffect", footbone, false, true, BoneEffectSeconds);
        yield return WaitFor.Seconds(0.4f);
        StartRoutine(DoEarthQuake());
    }

    /// <summary>The ground bursts about the field; heroes may be stunned, and all lose a share of their health.</summary>
    public IEnumerator DoEarthQuake()
    {
        var template = Resources.Load<SceneObject>("Prefabs/AreaAttack/" + QuakeNames[ElementIndex()]);
        int blasts = Random.Range(FewestBlasts, BlastBound);
        for (int i = 0; i < blasts; i++)
        {
            var spot = Battle.spawnSlotManager.GetRandomSpawnSlot();
            var blast = EffectManager.instance.PlayFxEffect(
                template,
                Transform,
                Vector3.Zero,
                true,
                EffectSeconds,
                FxEffectPriority.Normal
            );
            if (blast != null)
                blast.Transform.Position = new Vector3(spot.X, spot.Y, BlastDepth);
            yield return WaitFor.Seconds(Random.Range(0.2f, 0.3f));
        }
        var skill = Skill();
        yield return FlashIn();
        FlashOut();
        if (skill != null)
        {
            foreach (var unit in Units())
            {
                if (Struck(skill))
                    Weaken(unit, BuffType.Stun, 0, skill.turn);
                if (skill.parameter[0] >= 1)
                    Hit(
                        unit,
                        CalcAttackDamageBuff(QuakeShare(unit.hp, skill.parameter[0])),
                        AttackType.AttackType_MapObjectMissile
                    );
            }
        }
        yield return WaitFor.Seconds(1);
        ActionFinish();
    }

    /// <summary>The share of a hero's health that the earthquake takes, cut toward zero.</summary>
    public static int QuakeShare(int hp, int percent) => hp * percent / 100;

    /// <summary>The element of the raid's boss picks the look of its meteors and blasts; fire when unknown.</summary>
    private static int ElementIndex()
    {
        var boss = GameDB.instance.GetGiantBossInfo(UserDB.instance.bossRaidInfo.boss_id);
        int element = boss == null ? 0 : (int)boss.property - 1;
        return element is >= 0 and < 5 ? element : 0;
    }

    private static BattleRandom Random => Battle.random;

    private GameDB.RaidBossSkill? Skill() => GameDB.instance.GetRaidBossSkill(selectedAttackSkill);

    private static List<Character> Units() => [.. Battle.blueTeam.characters.Values];

    private static bool Struck(GameDB.RaidBossSkill skill) => Random.Range(0, 100) < skill.target;

    private void Hit(Character unit, int damage, AttackType type)
    {
        if (bosspartslist.Count > 0 && unit != null)
            unit.Damage(bosspartslist[0], type, damage);
    }

    private static void Weaken(Character unit, BuffType type, int value, int turns) =>
        unit.AttachBuff(new Buff(type, value, turns, TeamSide.ComTeam), playEffect: true, isLeaderSkill: true);

    private static IEnumerator FlashIn()
    {
        ScreenFade.To(Color.White, FlashSeconds, hold: true);
        yield return WaitFor.Seconds(FlashHoldSeconds);
    }

    private static void FlashOut() => ScreenFade.From(Color.White, FlashSeconds);

    private static Character? Summon(int aiCharacterId)
    {
        if (CharacterHelper.FindAICharacter(aiCharacterId) is not { } record)
            return null;
        var goblin = Team.CloneUnit(GameDB.instance.GetCharacterInfo(record.characterID), record.strengthGrade);
        if (goblin == null)
            return null;
        goblin.Initialize(record, 0, TeamSide.ComTeam);
        return goblin;
    }

    /// <summary>Up to five tries on spawn points drawn from those left; a taken point leaves the list.</summary>
    private static bool Place(Character goblin, List<Vector3> free)
    {
        var body = goblin.Get<SphereCollider>();
        float radius = (body == null ? 0 : body.Bounds.Size.X / 2) * SpotWidening;
        // The battle's generator folds its one draw of the upper bound back to the last place, so no index runs past.
        int chosen = Random.Range(0, free.Count);
        for (int tries = 0; tries < PlacingTries; tries++)
        {
            var spot = Battle.redTeam.CheckCollisionAllObjects(-1, free[chosen], radius);
            if (spot != Vector3.Zero)
            {
                goblin.SetPosition(spot - (body == null ? Vector3.Zero : body.Center));
                free.RemoveAt(chosen);
                return true;
            }
            // A failed spot stays on the list; the next try draws again, and so does the last.
            chosen = Random.Range(0, free.Count);
        }
        return false;
    }
}
