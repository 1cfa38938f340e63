namespace Carom.Game.Modes;

/// <summary>
/// The serpent queen of the raids. She strikes heroes with fixed damage and turns them to stone, marks ahead of time
/// whom her gaze, fangs and beam will find, grows fiercer only by the count of her actions, and in her fury changes
/// into her second look.
/// </summary>
public sealed partial class RaidBossMedusa : RaidBoss
{
    public const string NormalModel = "boss_model";
    public const string CrazyModel = "boss_model_crazy";
    private const float FarthestZoom = 1400;

    public SceneObject? appeareffect;
    public SceneObject? shoutffect;
    public SceneObject? shadowObj;

    public string headbone = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 Head";
    public string LazerEffectName = "Boss_Medusa_Skill_Fixation";
    public string CurseEffectName = "Boss_Medusa_Skill_FixationFild";
    public string ShineEffectName = "Boss_Medusa_Skill_Shine";
    public string ShoutEffectName = "Boss_Medusa_Skill_Shout";
    public string FuryEffectName = "Boss_Medusa_Skill_Rage";

    protected override bool ClearsAttackPointsOnPatternChange => false;

    protected override void OnWake()
    {
        base.OnWake();
        InitModelInfo(NormalModel, CrazyModel);
        CreateTargets();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        SetActiveModelInfo(NormalModel);
        Battle.battleCamera.maxZoomOut = FarthestZoom;
        SetMaterial(
            NormalModel,
            "boss_model/Medusa_base_hair",
            "boss_model/Medusa_body",
            "boss_model/Medusa_hand",
            "boss_model/ear"
        );
        SetMaterial(
            CrazyModel,
            "boss_model_crazy/Medusa_hair",
            "boss_model_crazy/Medusa_BODY",
            "boss_model_crazy/Object001"
        );
        AddStates();
        fsm.ChangeState("appear1");
        ResetShader();
        // Her normal look's double only: the frenzy look's double never gets the raid's power, and needs none, since
        // every strike of hers is fixed damage dealt by her first part.
        currentmodelinfo?.dummyCharacter.OrNull()?.SetPower((int)UserDB.instance.bossRaidInfo.boss_power);
        shadowObj = Transform.Find("shadow_plane")?.Owner;
        ParseDamageRatio();
    }

    protected override void OnBossFrame()
    {
        if (shadowObj != null)
            shadowObj.Transform.LocalScale = ShadowScale(GetBonePosition("Bip001").Y);
        UpdateCharacterTargets();
    }

    protected override void OnTeardown()
    {
        DestroyTargets();
        base.OnTeardown();
    }

    /// <summary>Her shadow widens as she rises from the ground.</summary>
    public static Vector3 ShadowScale(float rootHeight) =>
        new Vector3(5000, 4000, 1) * (1 + 0.8f * Math.Max(0, rootHeight - 200) / 8200);

    // She escalates by the count of her actions alone.
    protected override void RequestPatternByDamage(int before, int damage) { }

    protected override void FlashHitPart(string partsname)
    {
        switch (partsname)
        {
            case "boss_parts_1":
                SetChangeMaterialStart(0);
                SetChangeMaterialStart(2);
                break;
            case "boss_parts_2" or "boss_parts_3":
                SetChangeMaterialStart(1);
                SetChangeMaterialStart(3);
                break;
        }
    }

    private void AddStates()
    {
        fsm.AddState("appear1", "SetAnimation", "appear", "", "", "EndDramatic", "");
        fsm.AddState("idle", "ChangeAnimation", "idle", "", "", "", "");
        fsm.AddState("bosschange", "ChangeAnimation", "change", "", "", "", "");
        string[] attacks = ["lazer", "snakeattack1", "snakelazer", "snakeshine", "snakeshout", "snakeattack2"];
        for (int i = 0; i < attacks.Length; i++)
        {
            fsm.AddState($"preattack{i + 1}_start", "ChangeAnimation", "idle", "", "", "", "");
            fsm.AddState($"attack{i + 1}", "ChangeAnimation", attacks[i], "ActionFinish", "", "", "");
        }
        fsm.AddState("damage", "ChangeAnimation", "damage", "", "", "", "");
        fsm.AddState("dead", "ChangeAnimation", "dead", "", "", "ActionFinish", "");
    }
}
