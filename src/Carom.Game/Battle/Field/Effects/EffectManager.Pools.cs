using System.Collections;

namespace Carom.Game.Battle;

public sealed partial class EffectManager
{
    private const float PooledSeconds = 2;

    private readonly Dictionary<int, EffectManagerPoolObj> effectpoolinstance = [];
    private readonly Dictionary<string, int> effectpoolinstancename = [];

    public void InitPool(SceneObject? template, int count)
    {
        if (template == null || effectpoolinstance.ContainsKey(template.InstanceId))
            return;
        var pool = new EffectManagerPoolObj();
        pool.initialize(Owner, template, count);
        effectpoolinstance[template.InstanceId] = pool;
        effectpoolinstancename[template.Name] = template.InstanceId;
    }

    /// <summary>Takes a copy from the template's pool. Without a pool the effect still plays, but is not handed out.</summary>
    public SceneObject? PlayFxEffectPool(
        SceneObject? template,
        Vector3 position,
        bool isDelayDestroy,
        bool yAxisInverted,
        float delaytime
    )
    {
        if (template == null)
            return null;
        if (!effectpoolinstance.TryGetValue(template.InstanceId, out var pool))
        {
            PlayFxEffect(template, position, isDelayDestroy, yAxisInverted, delaytime);
            return null;
        }

        var effect = pool.spawn();
        if (effect == null)
            return null;
        // A copy still faces the way that its last use turned it.
        (effect.Transform.Position, effect.Transform.Rotation) = (position, Quaternion.Identity);
        if (yAxisInverted)
            Flip(effect);
        if (isDelayDestroy)
            despawnAfterDelay(effect, PooledSeconds);
        return effect;
    }

    /// <summary>Returns a pooled copy, which is known by its name, and destroys anything else.</summary>
    public void despawn(SceneObject? effect)
    {
        if (effect == null)
            return;
        if (effectpoolinstancename.TryGetValue(effect.Name, out int template))
            effectpoolinstance[template].despawn(effect);
        else
            effect.Destroy();
    }

    public void despawnAfterDelay(SceneObject? effect, float delay)
    {
        if (effect != null)
            StartRoutine(DespawnLater(effect, delay));
    }

    /// <summary>Saves the pooled copies that hang on an object which is about to go.</summary>
    public void RetrievePoolResource(SceneObject holder)
    {
        foreach (var child in holder.Transform)
            if (effectpoolinstancename.ContainsKey(child.Name))
                despawn(child.Owner);
    }

    private IEnumerator DespawnLater(SceneObject effect, float delay)
    {
        yield return WaitFor.Seconds(delay);
        despawn(effect);
    }
}
