namespace Carom.Game.Battle;

/// <summary>A link in a chain of effects: at a set time, or as it ends, it starts the next.</summary>
public class EffectAdditional : Behaviour
{
    public string? soundName;
    public string? effectPrefabName;
    public CREATE_EFFECT_TYPE type;
    public float destroyTime;
    public float createTime;

    protected float startTime;
    protected Transform? trTarget;

    private bool isCreated;
    private Transform? trCreate;
    private Actor? actor;
    private int nValue;
    private EffectAction action;

    public enum CREATE_EFFECT_TYPE
    {
        DESTROY,
        TIMER,
    }

    /// <summary>What happens to the actor at the end of the chain.</summary>
    public enum EffectAction
    {
        ACTION_NONE,
        ACTION_HP_RECOVER,
        ACTION_DAMAGE,
    }

    public static void PlaySound(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            SoundManager.instance.Play(AssetBundleManager.instance.LoadBGM(name));
    }

    public void SetTarget(
        EffectAction finalAction,
        Transform? create,
        Transform? target,
        string? sound,
        string? nextEffect,
        float seconds,
        Actor? receiver,
        int amount
    )
    {
        (action, actor, nValue) = (finalAction, receiver, amount);
        (trCreate, trTarget, soundName, effectPrefabName) = (create, target, sound, nextEffect);
        (startTime, destroyTime) = (0, seconds);
    }

    protected override void OnStarted() => PlaySound(soundName);

    protected override void OnFrame()
    {
        if (type == CREATE_EFFECT_TYPE.TIMER && startTime >= createTime)
            CreateNext();
        if (startTime >= destroyTime)
            Owner.Destroy();
        startTime += Time.Delta;
    }

    protected override void OnTeardown()
    {
        // A chain that ends with its battle has nobody left to reach.
        if (type == CREATE_EFFECT_TYPE.DESTROY && BattleController.instance != null && EffectManager.HasInstance)
            CreateNext();
    }

    private void CreateNext()
    {
        if (isCreated || trTarget == null)
            return;
        isCreated = true;
        EffectManager.Inst.SetEffectScript(action, effectPrefabName, trTarget, trCreate, actor, nValue);
    }
}
