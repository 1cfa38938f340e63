using System.Collections;
using MongoDB.Bson;

namespace Carom.Game.Battle;

/// <summary>
/// Something on the map that fights without being a unit. The plain kind only stands, takes hits and breaks; the others
/// act in their team's turn, before or after its units.
/// </summary>
public partial class MapObject : Actor
{
    private protected const TeamController.ControlState EarlyPhase = TeamController
        .ControlState
        .MapObjectEarlyControlWait;
    private protected const TeamController.ControlState LatePhase = TeamController
        .ControlState
        .MapObjectLateControlWait;

    public long objectSrl;
    public TowerType towerType;
    public TowerSubType towerSubType;
    public MapObjectSwitchType? mapObjectSwitchComponent;
    public int _InitMaxHp = 200,
        _InitDefence = 200,
        _InitPower = 1;
    public ShakeObject? shakeObject;
    public SpriteRenderer? sprite;

    /// <summary>The aiming guide ends at this object instead of bouncing off it.</summary>
    public bool blockcguideline;
    public bool ignorexbias;

    /// <summary>The percent by which archers' arrows are weakened against it.</summary>
    public int defense_arrow_attack;

    /// <summary>Whether it changes sides instead of dying.</summary>
    public bool IsSwitch => towerType is TowerType.Switch or TowerType.ReturnEnemySwitch;

    /// <summary>The bar that counts this object, if it is one that shields a boss.</summary>
    public ShildObjectBar? BossShieldBar =>
        towerType == TowerType.ShildForBoss ? SceneObject.FindFirst<ShildObjectBar>() : null;

    public int GetArrowDefence() => defense_arrow_attack;

    public virtual bool IsAbleAction(TeamController.ControlState phase) => false;

    public virtual void DoAction(TeamController.ControlState phase) => EndAction();

    /// <summary>The action of an object that another one drives.</summary>
    public virtual void DoActionNowait(TeamController.ControlState phase) => EndAction();

    public void EndAction()
    {
        controlState = ControlState.End;
        ResetCountVariable();
    }

    public virtual IEnumerator OnUltimateSkill(Actor owner, GameDB.UltimateSkillInfo info)
    {
        if (info.skillType == GameDB.UltimateSkillInfo.SkillType.MultiFocusAttack)
            EnableCollisionMark(false, ActorHud.CollisionMarkType.DarkCard);
        yield return null;
    }

    public virtual IEnumerator OnPostUltimateSkill(Actor owner, GameDB.UltimateSkillInfo info)
    {
        yield return null;
    }

    /// <summary>The player has paid to go on with a lost battle.</summary>
    public virtual void OnRevival() { }

    public virtual BsonDocument BuildBSon()
    {
        var place = GetPosition();
        return new BsonDocument
        {
            ["hp"] = hp,
            ["teamSide"] = WireName(side),
            ["posX"] = place.X.Raw,
            ["posY"] = place.Y.Raw,
        }.Add(DestroyCountField, currentDestroyCount, goalDestroyCount > 0);
    }

    /// <summary>The touches still needed to break an object that breaks by touches; older states leave it out.</summary>
    private const string DestroyCountField = "destroyCount";

    public void ParseBson(BsonDocument document) => ParseBson(Read(new StateReader(document)));

    /// <summary>What the battle state holds of an object, as <see cref="BuildBSon"/> writes it.</summary>
    internal static MapObjectState Read(StateReader document)
    {
        var (hp, posX, posY) = (
            document.AnyNumber("hp").ToInt32(),
            document.AnyNumber("posX").ToInt64(),
            document.AnyNumber("posY").ToInt64()
        );
        return new(
            hp,
            document.Text("teamSide"),
            posX,
            posY,
            document.Has(DestroyCountField) ? document.AnyNumber(DestroyCountField).ToInt32() : null
        );
    }

    internal void ParseBson(MapObjectState state)
    {
        hp = state.Hp;
        // A side is written under its colour; a reader takes its plain name as well.
        var newSide = Enum.GetValues<TeamSide>()
            .FirstOrDefault(
                candidate => WireName(candidate) == state.TeamSide || $"{candidate}" == state.TeamSide,
                side
            );
        if (newSide != side && Battle.teams.TryGetValue(newSide, out var newTeam))
            MoveTo(newTeam);
        SetPosition(new FixedVector2(Fixed.FromRaw(state.PosX), Fixed.FromRaw(state.PosY)));
        // A state is written at rest: a rolling stone must not roll on from it with the speed this client gave it.
        if (b2CachedBody is b2RigidBody rolling)
            rolling.Sleep();
        if (goalDestroyCount > 0 && state.DestroyCount is { } touches)
            SetDestroyCount(touches);
    }

    protected override void OnWake()
    {
        Owner.Tag = MapObjectTag;
        Battle.OrNull()?.SetMapObjectPresetInfo(this);
        // Taken after the stage's preset, so that a preset's blast radius reaches the blast as its push does.
        FixBombValues();
        towerSubType = TowerSubType.None;
        statsOriginal[eStatType.CriticalProb] = (int)BattleHelper.criticalProbability;
        // The stat is the whole blow in percent, and not what a critical hit adds.
        statsOriginal[eStatType.CriticalDamage] = 100 + (int)BattleHelper.criticalDamage;
        SetStats(_InitMaxHp, _InitPower, _InitDefence, Fixed.One);

        shakeObject = Get<ShakeObject>();
        sprite = Get<SpriteRenderer>();
        if (IsSwitch && Get<MapObjectSwitchType>() == null)
            mapObjectSwitchComponent = Owner.Add<MapObjectSwitchType>();

        base.OnWake();
        currentDestroyCount = goalDestroyCount;
        if (collisionFxEffectPrefab != null)
            EffectManager.instance.InitPool(collisionFxEffectPrefab, PooledEffects);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (!IsUnbeatable)
            CreateDamagedTween();
    }

    /// <summary>Sets the stats to a share of the given ones. The maximum of hit points stays whole.</summary>
    private protected void SetStats(int fullHp, int fullPower, int fullDefence, Fixed share)
    {
        statsOriginal[eStatType.HP] = (int)(fullHp * share);
        statsOriginal[eStatType.Power] = (int)(fullPower * share);
        statsOriginal[eStatType.Defence] = (int)(fullDefence * share);
        statsOriginal[eStatType.Speed] = 0;
        statsOriginal[eStatType.Mass] = 1;
        statsBuffed = statsOriginal.Copy();
        maxHp = fullHp;
        hp = statsOriginal[eStatType.HP];
    }

    private static string WireName(TeamSide side) =>
        side switch
        {
            TeamSide.UserTeam => "BlueTeam",
            TeamSide.ComTeam => "RedTeam",
            TeamSide.NeutralTeam => "NeutralTeam",
            _ => "None",
        };

    private void MoveTo(Team newTeam)
    {
        team.OrNull()?.RemoveMapObject(this);
        newTeam.AddMapObject(this);
    }
}

internal readonly record struct MapObjectState(int Hp, string TeamSide, long PosX, long PosY, int? DestroyCount);
