/*
 * Lends out copies of one template and keeps the idle ones, switched off, on a stack. initialize
 * has to run first, because Grow clones the template and Shelve hangs copies under the parent that
 * it stores. spawn takes a copy from the stack, growing one if the stack is empty and the limit
 * allows; despawn shelves it again. deinitialize destroys just the copies on the stack, not those
 * still lent out.
 */
namespace Carom.Game.Battle;

/// <summary>The resting copies of one effect. It grows a copy at a time, up to a limit.</summary>
public sealed class EffectManagerPoolObj
{
    /// <summary>
    /// Caps the copies made, not the calls to spawn: with fifteen lent out, the sixteenth request
    /// gets null until one comes back.
    /// </summary>
    public const int spawnlimitCount = 15;

    private readonly Stack<SceneObject> gameObjectPool = [];
    private Transform parent = null!;
    private SceneObject parentprefab = null!;

    public event Action<SceneObject>? onSpawnedEvent;
    public event Action<SceneObject>? onDespawnedEvent;

    /// <summary>The copies made so far.</summary>
    public int instancesToPreallocate { get; private set; }
    public int spawnedInstanceCount { get; private set; }

    /// <summary>A copy comes back by itself when its particles have run out.</summary>
    public bool autocolletParticleSystems { get; set; }

    public void initialize(SceneObject holder, SceneObject template, int count)
    {
        (parent, parentprefab) = (holder.Transform, template);
        // Too large a count is logged and then cut by the loop below: 20 makes 15 copies.
        if (count > spawnlimitCount)
            CommonTools.LogError("Too many effect Pool !! Check me !!");
        while (instancesToPreallocate < Math.Min(count, spawnlimitCount))
            Grow();
    }

    public SceneObject? spawn()
    {
        var effect = getObj();
        if (effect == null)
            return null;
        onSpawnedEvent?.Invoke(effect);

        // The delay is the emission time plus a particle's lifetime, so that particles born at the
        // very end can still play out.
        var particles = effect.Get<ParticleSystem>();
        if (autocolletParticleSystems && particles == null)
            CommonTools.LogError("No particle system !!!");
        else if (autocolletParticleSystems)
            EffectManager.Inst.despawnAfterDelay(effect, particles!.Duration + particles.StartLifetime);
        particles.OrNull()?.Play();
        effect.SetActive(true);
        return effect;
    }

    public void despawn(SceneObject effect)
    {
        // A copy already on the stack is left alone. Without this, a second return would lower the
        // count twice and let two callers get the same object.
        if (gameObjectPool.Contains(effect))
            return;
        spawnedInstanceCount--;
        Shelve(effect);
        // Undoes scaling done by the last user, which the next one would otherwise inherit.
        effect.Transform.LocalScale = Vector3.One;
        onDespawnedEvent?.Invoke(effect);
    }

    public void deinitialize()
    {
        while (gameObjectPool.TryPop(out var effect))
            effect.OrNull()?.Destroy();
    }

    private SceneObject? getObj()
    {
        if (gameObjectPool.Count == 0)
        {
            if (instancesToPreallocate >= spawnlimitCount)
            {
                CommonTools.Log($"effect Pool exceed !!! : {parentprefab.Name}");
                return null;
            }
            Grow();
        }
        spawnedInstanceCount++;
        return gameObjectPool.Pop();
    }

    private void Grow()
    {
        var copy = parentprefab.Clone();
        copy.Name = parentprefab.Name;
        instancesToPreallocate++;
        Shelve(copy);
    }

    private void Shelve(SceneObject effect)
    {
        effect.SetActive(false);
        effect.Transform.SetParent(parent);
        gameObjectPool.Push(effect);
    }
}
