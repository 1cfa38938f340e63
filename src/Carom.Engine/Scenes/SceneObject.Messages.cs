namespace Carom.Engine.Scenes;

// Messages call every method of a name on the behaviours of active objects, disabled behaviours included.
public sealed partial class SceneObject
{
    /// <returns>Whether any behaviour received the message.</returns>
    public bool Send(string method) => Send(method, NamedMethod.NoArgument);

    /// <inheritdoc cref="Send(string)"/>
    public bool Send(string method, object? argument, bool requireReceiver = false)
    {
        using var receivers = ScratchList<Behaviour>.Rent();
        foreach (var component in components)
            if (component is Behaviour behaviour)
                receivers.Items.Add(behaviour);
        return Deliver(receivers.Items, method, argument, requireReceiver);
    }

    /// <summary>Sends a message with no argument, and logs an error when nothing receives it.</summary>
    public bool SendRequired(string method) => Send(method, NamedMethod.NoArgument, requireReceiver: true);

    /// <summary>Sends a message to this object and everything below it.</summary>
    public bool Broadcast(string method) => Broadcast(method, NamedMethod.NoArgument);

    /// <inheritdoc cref="Broadcast(string)"/>
    public bool Broadcast(string method, object? argument, bool requireReceiver = false)
    {
        using var receivers = ScratchList<Behaviour>.Rent();
        CollectInChildren(receivers.Items);
        return Deliver(receivers.Items, method, argument, requireReceiver);
    }

    /// <summary>Whether any behaviour here, awake or not, has a method that a message of this name could reach.</summary>
    public bool HasReceiver(string method) =>
        components.Exists(component => component is Behaviour && NamedMethod.Exists(component.GetType(), method));

    private bool Deliver(List<Behaviour> receivers, string method, object? argument, bool requireReceiver)
    {
        if (!ActiveInHierarchy)
            return false;
        bool received = false;
        foreach (var receiver in receivers)
            received |= !receiver.IsDestroyed && receiver.Receive(method, argument);
        if (requireReceiver && !received)
            Log.Error($"The message {method} has no receiver on {Transform.Path}.");
        return received;
    }
}
