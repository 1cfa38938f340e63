using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Carom.Engine.Scenes;

/// <summary>
/// Copies a tree of objects. Lists, arrays, dictionaries, delegates and plain records are copied with it, and
/// every reference that points inside the tree is turned to the copy; engine objects outside it stay shared.
/// </summary>
internal sealed class Cloner
{
    private const string Suffix = "(Clone)";

    [ThreadStatic]
    private static Cloner? spare;

    /// <summary>Copies of everything but engine objects, so that a value reached twice is copied once.</summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The objects of the tree, each carrying its copy while this clone is made.</summary>
    private readonly List<SceneObject> originals = [];
    private readonly List<(Component From, Component To, CopyPlan Plan)> components = [];

    /// <summary>One more engine object with its copy, outside any tree: a replaced component or a cloned asset.</summary>
    private (EngineObject? From, EngineObject? To) loose;

    public static T Clone<T>(T original, Transform? parent, (Vector3 Position, Quaternion Rotation)? place)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        var tree = original is Component component ? component.Owner : original as SceneObject;
        if (tree == null)
            return CloneAsset(original);

        var cloner = spare ?? new Cloner();
        spare = null;
        SceneObject root;
        T copy;
        try
        {
            root = cloner.CopyTree(tree);
            copy = (T)cloner.CopyOf(original);
        }
        finally
        {
            cloner.Forget();
        }
        spare = cloner;

        root.Name += Suffix;
        Place(root, parent.OrNull(), place);
        return copy;
    }

    /// <summary>Gives a component the fields of one of its base class; references to the old one follow.</summary>
    public static void CopyFields(Component from, Component to)
    {
        if (!from.GetType().IsInstanceOfType(to))
            throw new ArgumentException($"{to.GetType().Name} does not derive from {from.GetType().Name}.");
        var cloner = new Cloner { loose = (from, to) };
        CopyPlan.Of(from.GetType()).CopyFields(from, to, cloner);
    }

    /// <summary>The value for a field of the copy, given the original's value and what the constructor put there.</summary>
    public object? CopyValue(object? value, object? initial)
    {
        if (value is null or string)
            return value;
        if (value is EngineObject engineObject)
            return CopyOf(engineObject);
        if (copies.TryGetValue(value, out object? known))
            return known;

        var plan = CopyPlan.Of(value.GetType());
        return plan.Kind switch
        {
            CopyKind.Shared => value,
            CopyKind.Array => CopyArray((Array)value, plan),
            CopyKind.List => CopyList((IList)value, plan),
            CopyKind.Dictionary => CopyDictionary((IDictionary)value),
            CopyKind.Delegate => CopyDelegate((Delegate)value),
            CopyKind.Record => CopyRecord(value, plan),
            _ => initial,
        };
    }

    private static T CloneAsset<T>(T original)
        where T : EngineObject
    {
        var plan = CopyPlan.Of(original.GetType());
        var copy = (T)plan.Create();
        plan.CopyFields(original, copy, new Cloner { loose = (original, copy) });
        copy.Name += Suffix;
        return copy;
    }

    private static void Place(SceneObject root, Transform? parent, (Vector3 Position, Quaternion Rotation)? place)
    {
        if (place is var (position, rotation))
        {
            root.Transform.LocalPosition = parent == null ? position : parent.InverseTransformPoint(position);
            root.Transform.LocalRotation = parent == null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        }
        if (parent != null)
            root.Transform.SetParent(parent, keepWorldPlace: false);
        else if (!Prototypes.IsBuilding)
            root.MoveTo(SceneLoader.Nursery);
    }

    /// <summary>The value for a field that holds an engine object of some kind.</summary>
    public EngineObject? CopyEngineObject(EngineObject? value) => ReferenceEquals(value, null) ? null : CopyOf(value);

    /// <summary>The value for a field that holds a scene object.</summary>
    public SceneObject? CopyNode(SceneObject? value) =>
        ReferenceEquals(value, null) || ReferenceEquals(value.Twin, null) ? value : value.Twin;

    /// <summary>The value for a field that holds a component, of the same type as the original's.</summary>
    public Component? CopyComponent(Component? value)
    {
        if (ReferenceEquals(value, null))
            return null;
        if (ReferenceEquals(value, loose.From))
            return Unsafe.As<Component>(loose.To);
        var owner = value.Owner;
        var twin = ReferenceEquals(owner, null) ? null : owner.Twin;
        if (ReferenceEquals(twin, null))
            return value;
        if (value is Transform)
            return twin.Transform;

        // Components are copied in order; one that has left its object is no part of the tree.
        var parts = owner!.Components;
        for (int index = 1; index < parts.Length; index++)
            if (ReferenceEquals(parts[index], value))
                return twin.Components[index];
        return value;
    }

    /// <summary>
    /// The copy of an engine object that lies in the tree, found through the object that carries it: no look-up, as
    /// templates are cloned often. Anything outside the tree stays shared.
    /// </summary>
    private EngineObject CopyOf(EngineObject original) =>
        original switch
        {
            SceneObject node => CopyNode(node)!,
            Component part => CopyComponent(part)!,
            _ => ReferenceEquals(original, loose.From) ? loose.To! : original,
        };

    private SceneObject CopyTree(SceneObject original)
    {
        var root = CopyNodes(original);
        foreach (ref readonly var pair in CollectionsMarshal.AsSpan(components))
            pair.Plan.CopyFields(pair.From, pair.To, this);
        return root;
    }

    private SceneObject CopyNodes(SceneObject original)
    {
        var copy = SceneObject.SleepingCopyOf(original);
        var place = original.Transform;
        copy.Transform.SetLocalPlace(place.LocalPosition, place.LocalRotation, place.LocalScale);
        original.Twin = copy;
        originals.Add(original);

        foreach (var component in original.Components[1..])
        {
            var plan = component.CopyPlan;
            var twin = Unsafe.As<Component>(plan.Create());
            copy.AttachAsleep(twin);
            components.Add((component, twin, plan));
        }
        foreach (var child in place.Children)
            CopyNodes(child.Owner).Transform.Link(copy.Transform);
        return copy;
    }

    /// <summary>Drops what this clone remembered, so that the objects it copied lead to no copy any more.</summary>
    private void Forget()
    {
        foreach (var original in CollectionsMarshal.AsSpan(originals))
            original.Twin = null;
        originals.Clear();
        components.Clear();
        copies.Clear();
    }

    private object CopyRecord(object record, CopyPlan plan)
    {
        object copy = copies[record] = plan.Create();
        plan.CopyFields(record, copy, this);
        return copy;
    }

    private Array CopyArray(Array array, CopyPlan plan)
    {
        if (array.Length == 0)
            return array;
        var copy = (Array)(copies[array] = array.Clone());
        if (!plan.HasPlainItems && array.Rank == 1)
            for (int i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i), null), i);
        return copy;
    }

    private IList CopyList(IList list, CopyPlan plan)
    {
        var copy = (IList)(copies[list] = plan.Create());
        for (int i = 0; i < list.Count; i++)
            copy.Add(CopyValue(list[i], null));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary dictionary)
    {
        var type = dictionary.GetType();
        object? comparer = type.GetProperty(nameof(Dictionary<,>.Comparer))!.GetValue(dictionary);
        var copy = (IDictionary)(copies[dictionary] = Activator.CreateInstance(type, comparer)!);
        foreach (DictionaryEntry entry in dictionary)
            copy.Add(CopyValue(entry.Key, null)!, CopyValue(entry.Value, null));
        return copy;
    }

    private Delegate? CopyDelegate(Delegate handlers)
    {
        Delegate? copy = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            // Lambdas are copied with what they captured; a method of a plain object stays bound to that object.
            object? target =
                handler.Target is { } bound && (bound is EngineObject || IsClosure(bound.GetType()))
                    ? CopyValue(bound, bound)
                    : copies.GetValueOrDefault(handler.Target ?? this, handler.Target!);
            copy = Delegate.Combine(
                copy,
                target == handler.Target ? handler : handler.Method.CreateDelegate(handler.GetType(), target)
            );
        }
        return copy;
    }

    private static bool IsClosure(MemberInfo type) => type.IsDefined(typeof(CompilerGeneratedAttribute));
}
