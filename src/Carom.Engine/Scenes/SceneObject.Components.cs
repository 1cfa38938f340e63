using System.Runtime.InteropServices;

namespace Carom.Engine.Scenes;

public sealed partial class SceneObject
{
    private readonly List<Component> components;

    /// <summary>The transform, then the other components in the order they were added.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>Adds a component; on an active object it wakes before this returns.</summary>
    public T Add<T>()
        where T : Component, new() => Attach(new T());

    /// <summary>Adds a component that is configured before it wakes.</summary>
    public T Add<T>(Action<T> configure)
        where T : Component, new()
    {
        var component = new T();
        AttachAsleep(component);
        configure(component);
        (component as Behaviour).OrNull()?.Refresh();
        return component;
    }

    public Component Add(Type type) => Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>().OrNull() ?? Add<T>();

    /// <summary>Swaps a component for a subclass, which wakes with the fields of the old one.</summary>
    public T Replace<T>(Component old)
        where T : Component, new()
    {
        var replacement = Add<T>(fresh => Cloner.CopyFields(old, fresh));
        old.DestroyNow();
        return replacement;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The first match on this object or below it, depth first. The object itself always counts.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
            if (
                (includeInactive || child.Owner.ActiveSelf)
                && child.Owner.GetInChildren<T>(includeInactive) is { } found
            )
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends every match on this object or below it, depth first, without allocating.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in Transform.Children)
            if (includeInactive || child.Owner.ActiveSelf)
                child.Owner.CollectInChildren(found, includeInactive);
    }

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetInParents<T>(bool includeInactive = false)
        where T : class
    {
        for (var node = Transform; node != null; node = node.Parent)
            if ((includeInactive || node.Owner.ActiveSelf) && node.Owner.Get<T>() is { } found)
                return found;
        return null;
    }

    internal void AttachAsleep(Component component)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Owner = this;
        components.Add(component);
        Transform.ContentChanged();
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        Transform.ContentChanged();
    }

    /// <summary>Adds a component made with <c>new</c>, so that a layout can wire its fields before it has an object.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        AttachAsleep(component);
        if (component is Behaviour behaviour)
            behaviour.Refresh();
        return component;
    }
}
