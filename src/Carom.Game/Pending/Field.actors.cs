/*
 * Declares the battle's visual effect types, with play calls that show nothing and return at once.
 * EffectManager is shared through one instance and returns null for every effect asked of it,
 * while BattleEffect and the Behaviour types carry settings that their own methods do not read.
 * Callers can go through the whole sequence of calls as long as they accept a null effect.
 */
using System.Collections;

namespace Carom.Game.Battle;

public enum FxEffectPriority
{
    /// <summary>
    /// Starts at 1, so High is 2 and a default value matches neither name.
    /// </summary>
    Normal = 1,
    High,
}

public partial class EffectAdditional
{
    public enum EffectAction
    {
        ACTION_HP_RECOVER,
    }
}

public partial class EffectManager
{
    /// <summary>
    /// Created when the type is first initialised and never replaced, so all callers share it.
    /// </summary>
    public static EffectManager instance { get; } = new();

    /// <summary>
    /// Builds no copies, so the pool calls below depend on no earlier InitPool.
    /// </summary>
    public void InitPool(SceneObject template, int count) { }

    public void RetrievePoolResource(SceneObject parent) { }

    /// <summary>
    /// Callers must check for null before they move, parent or destroy the effect.
    /// </summary>
    public SceneObject? PlayFxEffect(string effectName, Vector3 position, bool isDelayDestroy) => null;

    public SceneObject? PlayFxEffect(
        SceneObject? template,
        Vector3 position,
        bool isDelayDestroy,
        bool yAxisInverted,
        float delaytime
    ) => null;

    /// <summary>
    /// Differs from the overload below only in its first argument, so a bare null there is
    /// ambiguous and needs a cast.
    /// </summary>
    public SceneObject? PlayFxEffect(
        SceneObject? template,
        Transform? parent,
        Vector3 localPosition,
        bool isDelayDestroy,
        float delaytime,
        FxEffectPriority priority
    ) => null;

    public SceneObject? PlayFxEffect(
        string effectName,
        Transform? parent,
        Vector3 localPosition,
        bool isDelayDestroy,
        float delaytime,
        FxEffectPriority priority
    ) => null;

    /// <summary>
    /// The result is null here too, so there is nothing to give back through RetrievePoolResource.
    /// </summary>
    public SceneObject? PlayFxEffectPool(
        SceneObject? template,
        Vector3 position,
        bool isDelayDestroy,
        bool yAxisInverted,
        float delaytime
    ) => null;

    public void SetEffectScript(
        EffectAdditional.EffectAction action,
        string effectName,
        Transform trCaster,
        Transform trCreate,
        Actor target,
        int nValue
    ) { }
}

public partial class BattleEffect
{
    /// <summary>
    /// Each of these is null until assigned, so test it before use.
    /// </summary>
    public SceneObject? effectKeepHealState,
        effectKeepPoisonState,
        effectKeepInfectionState,
        effectActionableUnit,
        effectActionEndUnit;
    /// <summary>
    /// Both start at 1, which as a scale factor leaves a size unchanged.
    /// </summary>
    public float deathAlphaTime = 1,
        areaAttackScaleFactor = 1;

    public void PlayEffectDamage(Actor target) { }

    public void PlayEffectCriDamage(Actor target) { }

    public void PlayEffectBuff(string name, Actor target) { }

    public void PlayEffectBuff(Buff buff, Actor target) { }

    public void PlayEffectRevival(Transform parent) { }

    public void PlayEffectDebuffClear(Transform parent) { }

    public void PlayEffectMoveStart(Vector3 position) { }

    public void PlayEffectDoubleMove(Vector3 position) { }

    /// <summary>
    /// As an iterator it returns a real enumerator that ends on its first step, so a routine can
    /// wait on it without a null check or a delay.
    /// </summary>
    public IEnumerator PlayEffectDeathCharacter(Character character)
    {
        yield break;
    }
}

public partial class DistanceIntervalEffect : Behaviour
{
    public float interval;
    public Vector3 lastPos;

    /// <summary>
    /// Virtual, so a subclass decides what happens; the base neither reads interval nor updates
    /// lastPos.
    /// </summary>
    public virtual void Do() { }
}

public partial class StateBuffUpEffect : Behaviour
{
    /// <summary>
    /// The immune and debuff types inherit this, so playing them does nothing either.
    /// </summary>
    public void Play(string clipName, float ratio, int linePos) { }
}

public partial class StateBuffDownEffect : StateBuffUpEffect;

public partial class StateBuffImmuneEffect : StateBuffUpEffect;

public partial class FlyingEffect : Behaviour
{
    public Vector3 goalVector,
        firstDirectionVector;
    public bool isRotateY,
        isRotateZ,
        isRandomStartPosition,
        isPlay;
    public float autoDestroyTime,
        speed;
    public SceneObject? eventReceiver;
    /// <summary>
    /// Starts empty rather than null, so it can be compared or passed on before being set.
    /// </summary>
    public string closeCallbackFunctionName = "";

    public void SetGoalVector(float x, float y, float z, float spreadX, float spreadY) { }

    /// <summary>
    /// Leaves isPlay as it was, so the flag does not show that Play was called.
    /// </summary>
    public void Play() { }
}
