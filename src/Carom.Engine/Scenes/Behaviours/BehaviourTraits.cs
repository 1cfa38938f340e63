using System.Collections.Concurrent;
using System.Reflection;

namespace Carom.Engine.Scenes;

/// <summary>What the loop knows about a behaviour's type: its run order and the callbacks that it overrides.</summary>
internal sealed class BehaviourTraits
{
    private static readonly ConcurrentDictionary<Type, BehaviourTraits> Known = [];

    private readonly Type type;
    private readonly Callback overridden;

    private BehaviourTraits(Type type)
    {
        this.type = type;
        RunOrder = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
            if (
                method.DeclaringType != typeof(Behaviour)
                && method.Name is ['O', 'n', .. var name]
                && Enum.TryParse(name, out Callback callback)
            )
                overridden |= callback;
    }

    public int RunOrder { get; }

    /// <summary>How a clone copies the type, kept here so that cloning a behaviour needs no look-up.</summary>
    public CopyPlan CopyPlan => field ??= CopyPlan.Of(type);

    public static BehaviourTraits Of(Type type) => Known.GetOrAdd(type, static type => new BehaviourTraits(type));

    /// <summary>A stable insertion sort: the lists are nearly always in order already.</summary>
    public static void SortByRunOrder(List<Behaviour> behaviours)
    {
        for (int i = 1; i < behaviours.Count; i++)
        {
            var moving = behaviours[i];
            int place = i;
            for (; place > 0 && behaviours[place - 1].Traits.RunOrder > moving.Traits.RunOrder; place--)
                behaviours[place] = behaviours[place - 1];
            if (place != i)
                behaviours[place] = moving;
        }
    }

    public bool Handles(Callback callback) => (overridden & callback) != 0;
}
