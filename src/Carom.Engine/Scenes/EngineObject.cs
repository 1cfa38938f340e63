using System.Diagnostics.CodeAnalysis;

namespace Carom.Engine.Scenes;

/// <summary>
/// Anything whose lifetime the engine manages: scene objects, components and assets.
/// Once destroyed, it compares equal to null.
/// </summary>
public abstract class EngineObject
{
    private static int lastId;

    protected EngineObject()
    {
        int id = Interlocked.Increment(ref lastId);
        InstanceId = Prototypes.IsBuilding ? id : -id;
    }

    public virtual string Name { get; set; } = "";

    /// <summary>Unique and never zero: positive for what a layout or bundle made, negative for the rest.</summary>
    [field: Transient]
    public int InstanceId { get; }

    public bool IsDestroyed => Life == LifeStage.Destroyed;

    [field: Transient]
    internal LifeStage Life { get; private set; }

    /// <summary>Destroys the object at the end of this frame.</summary>
    public void Destroy() => Reaper.Schedule(this, 0f);

    /// <summary>Destroys the object after some seconds of scaled time.</summary>
    public void Destroy(float delay) => Reaper.Schedule(this, delay);

    public void DestroyNow()
    {
        if (!BeginDestruction())
            return;
        Release();
        EndDestruction();
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => InstanceId;

    public static bool operator ==(EngineObject? left, EngineObject? right) =>
        ReferenceEquals(left, right) || (IsGone(left) && right is null) || (left is null && IsGone(right));

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    /// <summary>Lets go of whatever the object holds; runs once, while the object still counts as alive.</summary>
    protected virtual void Release() { }

    internal bool BeginDestruction()
    {
        if (Life != LifeStage.Alive)
            return false;
        Life = LifeStage.Dying;
        return true;
    }

    internal void EndDestruction() => Life = LifeStage.Destroyed;

    private static bool IsGone([NotNullWhen(false)] EngineObject? value) => value is null || value.IsDestroyed;

    internal enum LifeStage : byte
    {
        Alive,
        Dying,
        Destroyed,
    }
}
