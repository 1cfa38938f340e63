namespace Carom.Engine.Scenes;

/// <summary>A part of a scene object. Made by <see cref="SceneObject.Add{T}()"/>, never with <c>new</c>.</summary>
public abstract class Component : EngineObject
{
    [field: Transient]
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    /// <summary>Set by the kinds of component that a picture's walk looks for.</summary>
    internal DrawRole DrawRole { get; private protected init; }

    /// <summary>How a clone copies this component.</summary>
    internal virtual CopyPlan CopyPlan => CopyPlan.Of(GetType());

    public sealed override string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    public T? Get<T>()
        where T : class => Owner.Get<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetAllInChildren<T>(includeInactive);

    public T? GetInParents<T>(bool includeInactive = false)
        where T : class => Owner.GetInParents<T>(includeInactive);

    protected override void Release() => Owner.Remove(this);
}
