/*
 * Loads and pools the effect templates of a battle. Init calls LoadTemplates, builds pools for
 * hits, deaths and launches, loads the buff markers, and then creates the live objects: the
 * circle, the dust and the trail. The play and marker methods of this class read these fields, and
 * a template that is not yet loaded shows nothing. The pools live in the EffectManager, whose own
 * Init empties them, so that one must run before this one.
 */
namespace Carom.Game.Battle;

/// <summary>The standard effects of a battle: hits, deaths, launches, and the marks on units.</summary>
public sealed partial class BattleEffect
{
    /// <summary>
    /// Templates, not live objects: a play clones one or takes a pooled copy, and a null template
    /// plays nothing.
    /// </summary>
    public SceneObject? effectDamage,
        effectCriDamage,
        effectDeathCharacter,
        effectDeathCharacter2,
        effectMoveStart,
        effectAutoSelecting,
        effectBuffPoison,
        effectBuffPowerDown,
        effectBuffDefenseDown,
        effectBuffSpeedDown,
        effectBuffRecovery,
        effectBuffPowerUp,
        effectBuffDefenseUp,
        effectBuffSpeedUp,
        effectBuffSturn,
        effectBuffInactiveSkill,
        effectLeaderSkillAttack1,
        effectLeaderSkillAttack2,
        effectDebuffClear,
        effectDoubleMove,
        effectRevival,
        effectLeaderTransformation,
        effectKeepHealState,
        effectKeepPoisonState,
        effectActionableUnit,
        effectActionableUnitEnemy,
        effectActionEndUnit;

    /// <summary>Live objects, which ride on whichever unit is launched.</summary>
    public SceneObject? fx_DashDust,
        characterTrailEffect;

    /// <summary>
    /// Seconds that PlayEffectDeathCharacter waits before it shows anything.
    /// </summary>
    public float deathEffectStart = 1;
    /// <summary>
    /// Given for a unit whose direction is 1; x changes sign when the direction is -1.
    /// </summary>
    public Vector2 deathEffectOffset = new(-20, 0);
    public float deathAlphaTime = 1;

    /// <summary>A burst is drawn 200 in radius.</summary>
    public float areaAttackScaleFactor = 1 / 200f;

    /// <summary>The first gilds the selection marker of a unit whose ultimate skill is ready.</summary>
    public List<Material> additionalMaterials = [];

    /// <summary>
    /// Keyed by stat name and sign, as PlayEffectBuff composes them, such as "Power-" or "Speed+".
    /// States such as "Sturn" carry no sign.
    /// </summary>
    private readonly Dictionary<string, SceneObject?> dicBuffEffects = [];

    public SceneObject? effectKeepInfectionState { get; private set; }
    public ActionCharacterCircle? actionCharacterCircle { get; private set; }

    private static EffectManager Effects => EffectManager.Inst;

    public void Init()
    {
        // InitPool ignores a null template, so the templates have to be loaded first. It also
        // leaves a template alone that already has a pool.
        LoadTemplates();
        Effects.InitPool(effectDamage, 15);
        Effects.InitPool(effectCriDamage, 3);
        Effects.InitPool(effectDeathCharacter, 4);
        Effects.InitPool(effectMoveStart, 2);
        LoadBuffMarkers();

        // Dress takes the first entry, so the list must hold at least one.
        additionalMaterials = [new Material { Color = Theme.Gold }];
        actionCharacterCircle = Create("Prefabs/Etc/ActionCharacterCircle").Get<ActionCharacterCircle>();
        (fx_DashDust = Create(Actor.BuiltinEffects + "FX_DashDust")).SetActive(false);
        (characterTrailEffect = Create("Prefabs/Etc/CharacterTrailEffect")).SetActive(false);
    }

    private static SceneObject Load(string name) => Resources.Require<SceneObject>(Actor.BuiltinEffects + name);

    /// <summary>
    /// Clones a prefab and moves the copy into the battle's scene. When there is no battle, the
    /// copy stays in the scene where it was made.
    /// </summary>
    private static SceneObject Create(string path)
    {
        var created = Resources.Require<SceneObject>(path).Clone();
        if (BattleController.instance.OrNull()?.Owner.Scene is { } scene)
            created.MoveTo(scene);
        return created;
    }

    /// <summary>Takes the effects' templates without making anything live: a replay plays them without a battle.</summary>
    public void LoadTemplates()
    {
        // No pools or buff markers come from here. If Init has not run as well, hits take the
        // unpooled path, are not attached to the unit and hand back null, and buff keys find no
        // marker.
        effectDamage = Load("FX_Hit");
        effectCriDamage = Load("FX_HitCritical");
        effectDeathCharacter = Load("DeathEffect");
        effectDeathCharacter2 = Load("DeathEffect2");
        effectMoveStart = Load("FX_MoveStart");
        effectAutoSelecting = Load("FX_Selecting");
        effectLeaderSkillAttack1 = Load("FX_LeaderAttack1");
        effectLeaderSkillAttack2 = Load("FX_LeaderAttack2");
        effectDebuffClear = Load("FX_DebuffClear");
        effectDoubleMove = Load("FX_DoubleMove");
        effectRevival = Load("FX_Revival");
        effectLeaderTransformation = Load("FX_Transformation");
        effectKeepHealState = Load("FX_KeepHeal");
        effectKeepPoisonState = Load("FX_KeepPoison");
        effectActionableUnit = Load("FX_Actionable");
        effectActionableUnitEnemy = Load("FX_ActionableEnemy");
        effectActionEndUnit = Load("FX_ActionEnd");
        effectKeepInfectionState = AssetBundleManager.instance.LoadEffectPrefabAsset("FX_SoulDebuff");
    }

    /// <summary>
    /// The keys must match what PlayEffectBuff builds from the buff's type name and sign; if a
    /// BuffType member is renamed, its marker silently stops showing. A negative HpRecovery is
    /// shown with the poison marker.
    /// </summary>
    private void LoadBuffMarkers()
    {
        effectBuffPoison = Marker("HpRecovery-", "FX_MarkPoison");
        effectBuffRecovery = Marker("HpRecovery+", "FX_MarkRecovery");
        effectBuffPowerUp = Marker("Power+", "FX_MarkPowerUp");
        effectBuffPowerDown = Marker("Power-", "FX_MarkPowerDown");
        effectBuffDefenseUp = Marker("Defence+", "FX_MarkDefenceUp");
        effectBuffDefenseDown = Marker("Defence-", "FX_MarkDefenceDown");
        effectBuffSpeedUp = Marker("Speed+", "FX_MarkSpeedUp");
        effectBuffSpeedDown = Marker("Speed-", "FX_MarkSpeedDown");
        effectBuffSturn = Marker("Sturn", "FX_MarkStun");
        effectBuffInactiveSkill = Marker("InActiveSkill", "FX_MarkSealed");

        SceneObject Marker(string key, string name)
        {
            // One load feeds the dictionary, the pool and the caller's field. Pools are found by
            // the template's InstanceId, so the dictionary has to hold the very object that was
            // pooled.
            var template = dicBuffEffects[key] = Load(name);
            Effects.InitPool(template, 2);
            return template;
        }
    }
}
