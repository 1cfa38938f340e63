/*
 * Finds effect templates, clones them into the scene and ends the copies after a delay. Names are
 * looked up in dicFx, which Init fills from the resource folders, and then in the asset bundles.
 * The PlayFxEffect overloads ask Admit for a place and send the copy through Finish, which turns
 * it and schedules its end; they return null when there is no template or no place. Inst creates
 * the manager on first use, and teardown forgets it so that a later use creates another.
 */
namespace Carom.Game.Battle;

/// <summary>Plays the effects of the current scene, and limits how many ordinary ones start within a second.</summary>
public sealed partial class EffectManager : Behaviour
{
    /// <summary>
    /// Copies taken from a pool do not count towards this, nor do effects of high priority.
    /// </summary>
    public const int maxEffectCount = 15;

    /// <summary>How long an effect lasts when its caller names no time.</summary>
    public const float DefaultSeconds = 5;

    private const string CommonFolder = "Prefabs/EffectsFx";
    private const string RaidFolder = "Prefabs/EffectxFxRaidbosss";

    private static EffectManager? current;

    private readonly Dictionary<string, SceneObject> dicFx = [];

    /// <summary>
    /// Reading this creates the manager when there is none; HasInstance asks without creating one.
    /// </summary>
    public static EffectManager Inst =>
        current != null ? current : current = new SceneObject(nameof(EffectManager)).Add<EffectManager>();
    public static EffectManager instance => Inst;
    public static bool HasInstance => current != null;

    public SceneObject? damageTextEffect { get; set; }

    /// <summary>The ordinary effects started within the last second.</summary>
    public int fxEffectCount { get; private set; }

    public void Init()
    {
        // Drops the pools too, so those made before this call have to be made again with InitPool.
        Forget();
        fxEffectCount = 0;
        LoadFolder(CommonFolder);
        // Only the exact type counts, not a subclass. The raid folder is loaded second, so its
        // templates replace common ones of the same name.
        if (BattleController.instance.OrNull()?.GetType() == typeof(BattleController_RaidBossBattle))
            LoadFolder(RaidFolder);
    }

    public SceneObject? PlayFxEffect(
        string? effectName,
        Transform? parent,
        Vector3 localPosition,
        bool isDelayDestroy,
        float delaytime,
        FxEffectPriority priority
    )
    {
        var template = FindTemplate(effectName);
        // A null name quietly plays nothing, whereas an empty name, or one that finds no template,
        // is logged.
        if (template == null && effectName != null)
            CommonTools.LogError($"PlayFxEffect [{effectName}] not found");
        return PlayFxEffect(template, parent, localPosition, isDelayDestroy, delaytime, priority);
    }

    public SceneObject? PlayFxEffect(
        SceneObject? template,
        Transform? parent,
        Vector3 localPosition,
        bool isDelayDestroy,
        float delaytime,
        FxEffectPriority priority
    )
    {
        if (template == null)
            return null;
        if (!Admit(priority))
        {
            CommonTools.Log($"! failure PlayFxEffect reason that fxEffectCount : {fxEffectCount}");
            return null;
        }
        var effect = CommonTools.AddChild(parent.OrNull()?.Owner, template, localPosition, applyChildTransfrom: true);
        return Finish(effect, isDelayDestroy, false, delaytime);
    }

    public SceneObject? PlayFxEffect(string? effectName, Vector3 position, bool isDelayDestroy) =>
        PlayFxEffect(FindTemplate(effectName), position, isDelayDestroy, false, DefaultSeconds);

    /// <summary>
    /// The null test comes before Admit, so a null template uses up none of the limit.
    /// </summary>
    public SceneObject? PlayFxEffect(
        SceneObject? template,
        Vector3 position,
        bool isDelayDestroy,
        bool yAxisInverted,
        float delaytime
    ) =>
        template != null && Admit(FxEffectPriority.Normal)
            ? Finish(template.Clone(position, Quaternion.Identity), isDelayDestroy, yAxisInverted, delaytime)
            : null;

    /// <summary>Plays an effect just behind its parent, at its own size whatever the parent's.</summary>
    public SceneObject? PlayFxEffect(
        SceneObject? template,
        Transform? parent,
        bool isDelayDestroy,
        bool yAxisInverted,
        float delaytime,
        FxEffectPriority priority
    )
    {
        if (template == null || !Admit(priority))
            return null;
        var effect = template.Clone(Vector3.Zero, Quaternion.Identity);
        // The parent comes first, because the local position has to be measured from it.
        effect.Transform.SetParent(parent);
        effect.Transform.LocalPosition = Vector3.UnitZ;
        return Finish(effect, isDelayDestroy, yAxisInverted, delaytime);
    }

    public void IncreaseEffectCount() => fxEffectCount++;

    /// <summary>
    /// Init may reset the count while decreases are still pending, so a late one must not take it
    /// below zero.
    /// </summary>
    public void DecreaseEffectCount() => fxEffectCount = Math.Max(fxEffectCount - 1, 0);

    protected override void OnTeardown()
    {
        // Has to come before Forget, which empties the dictionary that this loop walks.
        foreach (var pool in effectpoolinstance.Values)
            pool.deinitialize();
        Forget();
        current = null;
    }

    /// <summary>
    /// The seconds matter only with isDelayDestroy; without it, ending the effect is left to
    /// whoever holds it.
    /// </summary>
    private static SceneObject Finish(SceneObject effect, bool isDelayDestroy, bool isFlipped, float seconds)
    {
        if (isFlipped)
            Flip(effect);
        if (isDelayDestroy)
            effect.Destroy(seconds);
        return effect;
    }

    /// <summary>
    /// Turns from the present rotation, so flipping a copy twice brings it back to where it was.
    /// </summary>
    private static void Flip(SceneObject effect) => effect.Transform.Rotate(new Vector3(0, 180, 0));

    /// <summary>Whether an effect may start now. If so, it is counted for a second.</summary>
    private bool Admit(FxEffectPriority priority)
    {
        if (priority == FxEffectPriority.High)
            return true;
        if (fxEffectCount >= maxEffectCount)
            return false;
        // A place is given back one second after the start, however long the effect plays. With 15
        // started in the last second, a sixteenth is refused until one of those places is free.
        IncreaseEffectCount();
        Invoke(nameof(DecreaseEffectCount), 1);
        return true;
    }

    /// <summary>
    /// A template from a bundle is not added to dicFx, so each lookup of it asks the bundle manager
    /// again.
    /// </summary>
    private SceneObject? FindTemplate(string? name) =>
        string.IsNullOrEmpty(name) ? null
        : dicFx.TryGetValue(name, out var template) ? template
        : AssetBundleManager.instance.LoadEffectPrefabAsset(name);

    private void LoadFolder(string folder)
    {
        foreach (var template in Resources.LoadAll<SceneObject>(folder))
            dicFx[template.Name] = template;
    }

    private void Forget()
    {
        dicFx.Clear();
        effectpoolinstance.Clear();
        effectpoolinstancename.Clear();
    }
}
