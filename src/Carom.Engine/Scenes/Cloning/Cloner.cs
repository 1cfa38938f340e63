using System.Reflection;
using System.Runtime.CompilerServices;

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

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> components = [];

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
        var root = cloner.CopyTree(tree);
        var copy = (T)cloner.copies[original];
        cloner.copies.Clear();
        cloner.components.Clear();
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
        var cloner = new Cloner();
        cloner.copies[from] = to;
        CopyPlan.Of(from.GetType()).CopyFields(from, to, cloner);
    }

    /// <summary>The value for a field of the copy, given the original's value and what the constructor put there.</summary>
    public object? CopyValue(object? value, object? initial)
    {
        if (value is null or string)
            return value;
        if (copies.TryGetValue(value, out object? known))
            return known;
        if (value is EngineObject)
            return value;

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
        var copy = (T)new Cloner().CopyRecord(original, CopyPlan.Of(original.GetType()));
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

    private SceneObject CopyTree(SceneObject original)
    {
        var root = CopyNodes(original);
        foreach (var (from, to) in components)
            CopyPlan.Of(from.GetType()).CopyFields(from, to, this);
        return root;
    }

    private SceneObject CopyNodes(SceneObject original)
    {
        var copy = SceneObject.SleepingCopyOf(original);
        var place = original.Transform;
        copy.Transform.SetLocalPlace(place.LocalPosition, place.LocalRotation, place.LocalScale);
        copies[original] = copy;
        copies[place] = copy.Transform;

        foreach (var component in original.Components[1..])
        {
            var twin = (Component)CopyPlan.Of(component.GetType()).Create();
            copy.AttachAsleep(twin);
            copies[component] = twin;
            components.Add((component, twin));
        }
        foreach (var child in place.Children)
            CopyNodes(child.Owner).Transform.Link(copy.Transform);
        return copy;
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
