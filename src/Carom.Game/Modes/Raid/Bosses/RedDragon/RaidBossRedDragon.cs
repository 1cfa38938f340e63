namespace Carom.Game.Modes;

/// <summary>
/// The red dragon of the raids: it falls from the sky, roars, burns the ground it has marked, calls down meteors and
/// goblins, blows heroes away with its wings, stuns with a glare and shakes the earth.
/// </summary>
public sealed partial class RaidBossRedDragon : RaidBoss
{
    public const string ModelName = "boss_model";
    private const float FarthestZoom = 2000;
    private const double WoundedPercent = 31;
    private const string Flame =
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Spine2/Bip001 Neck/Boss_Flame_Particle";

    /// <summary>
    /// Null means no smoke is out; OnMouthSmoke fills this and Off_Mouthsmoke empties it.
    /// </summary>
    public SceneObject? smokeeffect;
    public ParticleSystem? fireeffect;
    public ParticleSystem? fireeffect2;
    public SceneObject? shadowObj;

    public string eyebone =
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Spine2/Bip001 Neck/Bip001 Head/Bip001 Bip001 Xtra_EyePoint";
    public string mouthbone =
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Spine2/Bip001 Neck/Bip001 Head/Bip001 Bip001 Xtra_MouthPoint";
    public string footbone =
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Spine2/Bip001 Neck/Bip001 R Clavicle/Bip001 R UpperArm/Bip001 R Forearm/Bip001 R Hand/Bip001 Bip001 Xtra_FootPoint";

    /// <summary>
    /// The fire breath lays its marks in its pre-function and reads them only when the attack
    /// starts, so they must outlast the change between. Attack_RaidBoss_fire_breath clears them
    /// itself.
    /// </summary>
    protected override bool ClearsAttackPointsOnPatternChange => false;

    /// <summary>A dragon that comes in below this share of its health idles as the wounded do, for the whole battle.</summary>
    public static bool StartsWounded(long hp, long maxHp) =>
        maxHp > 0 && Math.Truncate((double)hp / maxHp * 100) < WoundedPercent;

    /// <summary>
    /// The scale is Medusa's own, so a change to her formula changes the dragon's shadow too.
    /// </summary>
    public static Vector3 ShadowScale(float rootHeight) => RaidBossMedusa.ShadowScale(rootHeight);

    protected override void OnWake()
    {
        base.OnWake();
        InitModelInfo(ModelName);
        SetActiveModelInfo(ModelName);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Battle.battleCamera.maxZoomOut = FarthestZoom;
        SetMaterial(ModelName, "boss_model/Head", "boss_model/Body", "boss_model/Wing");
        var raid = UserDB.instance.bossRaidInfo;
        // Health is read once here, so later damage or healing doesn't change which idle motion
        // was registered.
        AddStates(StartsWounded(currentHp, raid.boss_max_hp) ? "idle2" : "idle");
        ResetShader();
        fireeffect = QuietFlame(Transform.Find($"{ModelName}/{Flame}"));
        // Fire_particle sits beneath the first flame and needs its own lookup, since QuietFlame
        // returns a single system.
        fireeffect2 = QuietFlame(Transform.Find($"{ModelName}/{Flame}/Fire_particle"));
        // The dragon keeps one look all battle, so the double that casts its flames has the raid's power throughout.
        currentmodelinfo?.dummyCharacter.OrNull()?.SetPower((int)raid.boss_power);
        shadowObj = Transform.Find("shadow_plane")?.Owner;
        shadowObj.OrNull()?.SetActive(false);
        ParseDamageRatio();
        ShowCurrentModel(false);
    }

    protected override void OnBossFrame()
    {
        // The smoke is moved to the mouth each frame for as long as the field holds it.
        if (smokeeffect != null)
            smokeeffect.Transform.Position = GetBonePosition(mouthbone);
        if (shadowObj != null && shadowObj.ActiveSelf)
            shadowObj.Transform.LocalScale = ShadowScale(GetBonePosition("Bip001").Y);
    }

    protected override void FlashHitPart(string partsname)
    {
        // Parts 2 and 3 flash together: a hit on either starts both 1 and 2, while part 1 starts
        // only 0. Other names do nothing.
        switch (partsname)
        {
            case "boss_parts_1":
                SetChangeMaterialStart(0);
                break;
            case "boss_parts_2" or "boss_parts_3":
                SetChangeMaterialStart(1);
                SetChangeMaterialStart(2);
                break;
        }
    }

    private static ParticleSystem? QuietFlame(Transform? at)
    {
        var flame = at == null ? null : at.Owner.GetInChildren<ParticleSystem>(includeInactive: true);
        if (flame == null)
            return null;
        // Both emission and playback are turned off, matching Flames, which turns both on again at
        // "on_fire". A missing bone or particle system yields null, which Flames checks for.
        CommonTools.EnableParticleSystemEmission(flame, false);
        flame.Stop();
        return flame;
    }

    private void AddStates(string idle)
    {
        fsm.AddState("appear1", "SetAnimation", "appear1", "", "", "", "");
        fsm.AddState("appear2", "ChangeAnimation", "appear2", "", "", "EndDramatic", "");
        // Only this state takes the chosen idle motion; the preattack states play "idle" whatever
        // the health.
        fsm.AddState("idle", "ChangeAnimation", idle, "", "", "", "");
        fsm.AddState("preattack1_start", "ChangeAnimation", "idle", "", "", "", "");
        fsm.AddState("attack1", "ChangeAnimation", "attack1", "", "", "", "");
        fsm.AddState("preattack2_start", "ChangeAnimation", "idle", "", "", "", "");
        // Off_Mouthsmoke reaches OnActionState, which removes the smoke gathered during
        // preattack2_start.
        fsm.AddState("attack2", "ChangeAnimation", "attack2", "Off_Mouthsmoke", "", "", "");
        fsm.AddState("preattack4_start", "ChangeAnimation", "idle", "", "", "", "");
        // Shout, meteors, goblins and earthquake all share this state, so changing its motion
        // affects four skills.
        fsm.AddState("attack4", "ChangeAnimation", "attack4", "", "", "", "");
        fsm.AddState("preattack5_start", "ChangeAnimation", "idle", "", "", "", "");
        fsm.AddState("attack5", "ChangeAnimation", "attack5", "", "", "", "");
        fsm.AddState("damage", "ChangeAnimation", "damage", "", "", "", "");
        fsm.AddState("dead", "ChangeAnimation", "dead", "", "", "ActionFinish", "");
    }
}
