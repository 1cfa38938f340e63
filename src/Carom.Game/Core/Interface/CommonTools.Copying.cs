using System.Reflection;

namespace Carom.Game.Core;

public static partial class CommonTools
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Gives a component the state of another of the same class; null when their classes differ.</summary>
    public static T? CopyComponent<T>(Component target, T source)
        where T : Component
    {
        if (target.GetType() != source.GetType())
            return null;
        foreach (var property in target.GetType().GetProperties(OwnMembers).Where(property => property.CanWrite))
            CopyProperty(property, source, target);
        foreach (var field in StateFields(target.GetType()))
            field.SetValue(target, field.GetValue(source));
        return (T)target;
    }

    /// <summary>Turns a scene's generic controller into that of a game mode, carrying over the public fields they share.</summary>
    public static TNew CopyController<TOld, TNew>(SceneObject owner)
        where TOld : Component
        where TNew : Component, new()
    {
        var old = owner.Get<TOld>() ?? throw new InvalidOperationException($"{owner.Name} has no {typeof(TOld).Name}.");
        var replacement = owner.Add<TNew>(fresh => CopySharedFields(old, fresh));
        old.DestroyNow();
        return replacement;
    }

    private static void CopySharedFields<TOld, TNew>(TOld from, TNew to)
    {
        const BindingFlags publicFields = BindingFlags.Instance | BindingFlags.Public;
        foreach (var field in typeof(TOld).GetFields(publicFields).Where(field => field.Name != "Instance"))
        {
            if (field.GetValue(from) is { } value)
                typeof(TNew).GetField(field.Name, publicFields)?.SetValue(to, value);
        }
    }

    private static void CopyProperty(PropertyInfo property, object source, object target)
    {
        try
        {
            property.SetValue(target, property.GetValue(source));
        }
        catch (Exception failure)
            when (failure is TargetInvocationException or TargetParameterCountException or ArgumentException)
        {
            LogError(failure);
        }
    }

    /// <summary>The class's own fields and those it inherits access to, without the engine's bookkeeping.</summary>
    private static IEnumerable<FieldInfo> StateFields(Type type) =>
        type.GetFields(OwnMembers & ~BindingFlags.DeclaredOnly)
            .Where(field => !field.DeclaringType!.IsAssignableFrom(typeof(Behaviour)));
}
