namespace Carom.Game.Battle;

/// <summary>A unit that fights by being launched: a hero, a monster, or somebody's borrowed leader.</summary>
public partial class Character : Actor
{
    private const float WidestTouchRadius = 150;
    private const float PivotRadius = 10;

    public int characterId;

    /// <summary>The owned character's serial, or a number that no other unit has.</summary>
    public long characterSrl;

    public long aiCharacterId;
    public int effectId;
    public bool isLeader;

    /// <summary>Whether the team keeps this unit on its list of the dead when it is removed.</summary>
    public bool needRevival;

    /// <summary>It came through a portal, and was no part of the line-up.</summary>
    public bool isSpawn;

    [Transient]
    public SphereCollider sphereCollider = null!;

    public float colliderRadius;

    public enum CharacterGoState
    {
        Cancel,
        Go,
        ShortMove,
    }

    [field: Transient]
    public TeamController teamController { get; set; } = null!;

    public DropBoxItem.DropBoxInfo? characterDropBoxInfo { get; set; }

    /// <summary>Who the unit was before any transformation.</summary>
    public int originalCharacterId { get; set; }

    public string characterName { get; set; } = "";
    public CharacterClass classType { get; set; }
    public int classGrade { get; set; }
    public CharacterProperty property { get; set; }
    public int strengthGrade { get; set; }
    public int level { get; set; }
    public int exp { get; set; }

    /// <summary>What one launch costs the team.</summary>
    public int turnPoint { get; set; }

    public string illustName { get; set; } = "";
    public bool isUnlocked { get; set; }
    public int actionCountInTurn { get; set; }
    public int ultimate_skill_level { get; set; }
    public UserDB.WeaponSlot? weaponSlot { get; set; }
    public int teamIndex { get; set; }

    /// <summary>
    /// The player-state record of this very unit. The look-up alone would answer a hired unit for any unknown serial.
    /// </summary>
    public UserDB.UserOwnedCharacter? ownedCharacter =>
        UserDB.instance.GetUserCharacter(characterSrl) is { } found && found.characterSerial == characterSrl
            ? found
            : null;

    private static bool IsMultiplay => NetBattleController.InitParam.isMultiplay;

    public bool IsUsable() => !IsMultiplay || Battle.usableCharacters.Contains(characterSrl);

    public bool IsMine() => !IsMultiplay || UserDB.HasMultiCharacter(UserDB.instance.gsn, characterSrl);

    public void SetDropBoxInfo(DropBoxItem.DropBoxInfo info)
    {
        if (side == TeamSide.ComTeam)
            characterDropBoxInfo = info;
    }

    public void SetEnableCollider(bool enable)
    {
        foreach (var collider in GetAllInChildren<Collider>())
            collider.Enabled = enable;
    }

    protected override void OnWake()
    {
        EvaluateAction = EvaluateAction_base;
        targetForHudText = Child("TargetForHudText");
        targetForHudText.Transform.LocalPosition = new Vector3(
            0,
            Transform.Find("ActorHud")?.LocalPosition.Y ?? 0,
            ui_centerPos.Z
        );
        base.OnWake();
        Owner.Tag = CharacterTag;
        SetUpBody();
        moveCount = 0;
        nomalBuffFx.Reset();
    }

    private void SetUpBody()
    {
        var body = cachedRigidBody = Owner.GetOrAdd<RigidBody>();
        body.Mass = 3;
        body.Drag = 2;
        body.IsKinematic = false;
        body.SleepThreshold = 50;
        body.MaxDepenetrationSpeed = 2000;

        sphereCollider = Get<SphereCollider>()!;
        colliderRadius = sphereCollider.Radius;
        AddSensor("TouchCollider", "CharacterTouchLayer", Math.Min(WidestTouchRadius, 2 * colliderRadius)).Center =
            sphereCollider.Center;
        AddSensor("PivotCollider", "CharacterPivotLayer", PivotRadius);
    }

    private SphereCollider AddSensor(string name, string layer, float radius)
    {
        var sensor = Child(name);
        sensor.Layer = Layers.Named(layer);
        var collider = sensor.GetOrAdd<SphereCollider>();
        collider.Radius = radius;
        return collider;
    }

    /// <summary>A mirror image wakes on an object that already has these children.</summary>
    private SceneObject Child(string name) => Transform.Find(name)?.Owner ?? new SceneObject(name, Transform);
}
