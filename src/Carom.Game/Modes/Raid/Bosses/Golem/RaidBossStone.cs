/*
 * Sets up the golem and keeps its body in step with the battle. Waking registers the two models
 * and the arrow table; starting adds the states, finds the scene's parts and takes the effect
 * names of the raid's element. After that each frame moves the dust, the shadow and the casting
 * effect, while events from the animation trigger effects and state changes. The state names added
 * here are those that the skill functions switch to, and the effect fields filled here are those
 * they play.
 */
namespace Carom.Game.Modes;

/// <summary>
/// The stone golem: a raid boss with a live and a dead model, four parts to hit, and eight skills that darken, summon,
/// break the land, throw snow, leap, raise a blizzard, strike one hero down, or wait. It follows the raid's element.
/// </summary>
public sealed partial class RaidBossStone : RaidBoss
{
    /// <summary>
    /// The jump skill also finds the model by this name. Skin begins with it, while the bone paths
    /// below begin beneath the model.
    /// </summary>
    public const string LiveModel = "boss_model";
    public const string DeadModel = "boss_model_dead";
    public const string Skin = LiveModel + "/Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/stonegolem002";
    private const string Hips = "Bip001";
    private const string RightHand =
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 R Clavicle/Bip001 R UpperArm/Bip001 R Forearm/Bip001 R Hand";
    private const float WidestView = 1850;
    private const float ShadowDepth = 300;
    /// <summary>
    /// Hip height that does not yet count as rising, so the shadow keeps its size while the golem
    /// stands.
    /// </summary>
    private const float ShadowRise = 200;
    private const float ShadowGrowth = 8200;
    private static readonly Vector3 ShadowSize = new(3000, 2000, 1);

    public readonly string neckbone = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck";
    public readonly string mouthbone =
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 Head/Dummy_StormPoint";
    /// <summary>
    /// The blind skill takes its light from index 2, while the dust picks any of them. Reordering
    /// the list would move that light.
    /// </summary>
    public readonly string[] exhaustpoint =
    [
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 L Thigh/Bip001 L Calf/Dummy_LightPoint05",
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Dummy_LightPoint04",
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Dummy_LightPoint03",
        "Bip001/Bip001 Pelvis/Bip001 Spine/Dummy_LightPoint02",
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 R Clavicle/Bip001 R UpperArm/Dummy_LightPoint01",
    ];

    public SceneObject? shadowObj;
    /// <summary>
    /// Idle seconds to pass before the next puff, drawn anew after each one; exhaustTime counts
    /// towards it.
    /// </summary>
    public float exhaustEndTime;
    public float exhaustTime;
    public SceneObject? jumpcameraPivot;
    /// <summary>
    /// Set for as long as a storm roams, and so also the sign that no other may be raised.
    /// </summary>
    public SceneObject? stromeffect;
    public SceneObject? shineeffect;
    /// <summary>
    /// The casting effect at the mouth, present between the events "start_blizzard" and
    /// "stop_blizzard". The next field is a different object, a child of the golem that is switched
    /// off at the start.
    /// </summary>
    public SceneObject? blizzardEffect;
    public SceneObject? blizzardEffectObj;
    /// <summary>
    /// These four names are replaced by TakeElement once the raid's element is known.
    /// </summary>
    public string sRoarEffectName = "S_RoarEffect";
    public string sSandEffectName = "";
    public string sCreashEffectName = "";
    public string sCreashEffectBottomName = "";
    public _ARROWTBL[] arrowtbl = [];

    /// <summary>The line sprite of a trajectory by the angle of its missile, in degrees with both bounds included.</summary>
    public readonly record struct _ARROWTBL(
        int startangle1,
        int endangle1,
        int startangle2,
        int endangle2,
        string sprname,
        bool inverse
    )
    {
        /// <summary>
        /// Two ranges let one row wrap past zero: the first row holds 350 by its second range and 3
        /// by its first. Rows that do not wrap give the same range twice.
        /// </summary>
        public bool Holds(int angle) =>
            angle >= startangle1 && angle <= endangle1 || angle >= startangle2 && angle <= endangle2;
    }

    public delegate void _DropMeteor(Vector3 position);

    /// <summary>The effects of each element: charge, dust, crash and the crash on the ground.</summary>
    private static readonly Dictionary<CharacterProperty, string> ElementWords = new()
    {
        [CharacterProperty.Property_Fire] = "Fire",
        [CharacterProperty.Property_Water] = "Water",
        [CharacterProperty.Property_Wood] = "Tree",
        [CharacterProperty.Property_Light] = "Shine",
        [CharacterProperty.Property_Dark] = "Dark",
    };

    /// <summary>
    /// The models must be registered before one can be made active. The golem then stays hidden
    /// until its intro shows it.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        InitModelInfo(LiveModel, DeadModel);
        SetActiveModelInfo(LiveModel);
        // Order matters where rows overlap: 80 lies in both 46 to 95 and 69 to 135, and the
        // earlier row wins, with its mirrored arrow.
        arrowtbl =
        [
            new(0, 5, 316, 360, "Trajectory_LineOut1", false),
            new(6, 45, 6, 45, "Trajectory_LineOut1", true),
            new(46, 95, 46, 95, "Trajectory_LineOut", true),
            new(69, 135, 69, 135, "Trajectory_LineOut", false),
            new(136, 185, 136, 185, "Trajectory_LineOut1", false),
            new(186, 225, 186, 225, "Trajectory_LineOut1", true),
            new(226, 265, 226, 265, "Trajectory_LineOut", true),
            new(266, 315, 266, 315, "Trajectory_LineOut", false),
        ];
        ShowCurrentModel(false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Battle.battleCamera.maxZoomOut = WidestView;
        SetMaterial(LiveModel, Skin);
        AddStates();
        ResetShader();
        // Missiles are fired through the dummy, so it is given the raid boss's power.
        GetDummy().OrNull()?.SetPower((int)UserDB.instance.bossRaidInfo.boss_power);
        shadowObj = Transform.Find("shadow_plane")?.Owner;
        if (shadowObj != null)
        {
            shadowObj.Transform.LocalPosition = shadowObj.Transform.LocalPosition.WithZ(ShadowDepth);
            // Hidden until the intro is handed the shadow; OnBossFrame leaves it alone while it is
            // inactive.
            shadowObj.SetActive(false);
        }
        // Created without a parent, so it would not go with the golem; OnTeardown destroys it.
        jumpcameraPivot = new SceneObject("jumpcameraPivot");
        blizzardEffectObj = Transform.Find("S_ChargeEffect/offset/Rore")?.Owner;
        blizzardEffectObj.OrNull()?.SetActive(false);
        // Without a matching raid row the effect names keep their defaults.
        if (GameDB.instance.GetGiantBossInfo(UserDB.instance.bossRaidInfo.boss_id) is { } raid)
            TakeElement(raid.property);
        ParseDamageRatio();
    }

    protected override void OnTeardown()
    {
        jumpcameraPivot.OrNull()?.Destroy();
        base.OnTeardown();
    }

    public override IEnumerator DramaticIntroAction() => Enter("appear", showModel: true, shadowObj);

    protected override void OnBossFrame()
    {
        // The state is compared and not the motion: the preattack states play the idle motion too,
        // but raise no dust.
        if (fsm?.currentstate == "idle")
            PuffDust(CommonTools.GetDeltaTime());
        if (shadowObj != null && shadowObj.ActiveSelf)
        {
            // The rise is counted from the golem's own place, so that the shadow grows alike wherever the field
            // stands it.
            var hips = GetBonePosition(Hips);
            var shadow = shadowObj.Transform;
            // Hips 4300 above the golem's place give (4300 - 200) / 8200 * 0.8 + 1 = 1.4, so a
            // shadow of 4200 by 2800. Below a rise of 200 the maximum with 0 keeps it from
            // shrinking.
            shadow.LocalScale =
                ShadowSize * (Math.Max(0, hips.Y - Transform.Position.Y - ShadowRise) / ShadowGrowth * 0.8f + 1);
            // Follows sideways only, so the shadow stays on the ground while the body leaves it.
            shadow.Position = shadow.Position with { X = hips.X };
        }
        if (blizzardEffect != null)
            blizzardEffect.Transform.Position = GetBonePosition(mouthbone);
    }

    /// <summary>While the golem idles, dust puffs from one of its points now and then.</summary>
    internal void PuffDust(float dt)
    {
        // Both times start at 0, so the first idle frame only counts and the second one puffs.
        // Time outside the idle state is not counted.
        if (exhaustTime > exhaustEndTime)
        {
            // Departure: the dust draws from the decoration's generator, not the battle's. Idle frames differ from one
            // machine to the next, so each draw from the battle's would move every later roll of the seeded battle.
            exhaustEndTime = Rng.Range(0.3f, 1.5f);
            PlayEffectAtBone(sSandEffectName, exhaustpoint[Rng.Range(0, exhaustpoint.Length)], true, true, 2);
            exhaustTime = 0;
        }
        exhaustTime += dt;
    }

    public override void DoAnimationEvent(string param)
    {
        // The names are those placed on the animation's timeline. What is not handled here goes to
        // the base class; "dead_down" has an empty case so that it does not.
        switch (param)
        {
            case "preblind":
                Pre_Attack_RaidBoss_G_blind();
                break;
            case "start_blizzard":
                blizzardEffect = PlayEffectAtBone("FX_RaidbossCasting", mouthbone, true, false, 2);
                break;
            case "stop_blizzard":
                blizzardEffect.OrNull()?.Destroy();
                blizzardEffect = null;
                break;
            case "dead_down":
                break;
            case "appear_land":
                EffectLand();
                break;
            case "end_appear1":
                // The first half of the entrance ends by this event, and the second half by its
                // own end action, EndDramatic.
                fsm.ChangeState("appear2");
                break;
            case "Dramatic_Roar":
                PlayEffectAtBone("S_RoarEffect", neckbone, true, true, 2);
                Battle.battleCamera.PlayShake(1.5f, 80, 100, true);
                break;
            default:
                base.DoAnimationEvent(param);
                break;
        }
    }

    public override void OnActionState(string func, string funcparam)
    {
        switch (func)
        {
            case "ActionDead":
                // The dead model has to be active first, as the animation is then played on it.
                SetActiveModelInfo(DeadModel);
                SetAnimation("dead");
                break;
            default:
                base.OnActionState(func, funcparam);
                break;
        }
    }

    /// <summary>A draw of an index into a list; the generator's one draw of its upper bound folds back to the last.</summary>
    private int Index(int count) => Math.Min(Battle.random.Range(0, count), count - 1);

    private void TakeElement(CharacterProperty element)
    {
        // An element without a word leaves all four names as they were. Wood uses "Tree", so its
        // dust becomes "Boss_Golem_Sand_Tree".
        if (!ElementWords.TryGetValue(element, out string? word))
            return;
        sRoarEffectName = $"Boss_Golem_ChargeEffect_{word}";
        sSandEffectName = $"Boss_Golem_Sand_{word}";
        sCreashEffectName = $"Boss_Golem_Creash_{word}";
        sCreashEffectBottomName = $"Boss_Golem_Creash_{word}_Bottom";
    }

    private void AddStates()
    {
        fsm.AddState("appear", "SetAnimation", "appear");
        fsm.AddState("appear2", "ChangeAnimation", "appear2", endani: "EndDramatic");
        fsm.AddState("idle", "ChangeAnimation", "idle");
        // All seven share the idle motion but have names of their own, one for each attack state
        // below.
        for (int skill = 1; skill <= 7; skill++)
            fsm.AddState($"preattack{skill}_start", "ChangeAnimation", "idle");
        // The position decides the skill: attack5 plays the fifth motion, "jumpattack". Moving an
        // entry would give skills the wrong motion and its events.
        string[] motions = ["roar2", "roar", "power", "snow", "jumpattack", "storm", "stamp"];
        for (int skill = 1; skill <= motions.Length; skill++)
            fsm.AddState($"attack{skill}", "ChangeAnimation", motions[skill - 1]);
        fsm.AddState("damage", "ChangeAnimation", "damage");
        // ActionDead is answered in OnActionState, and ActionFinish closes the turn once the
        // motion ends.
        fsm.AddState("dead", "ActionDead", "", endani: "ActionFinish");
    }
}
