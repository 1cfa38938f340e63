namespace Carom.Game.Startup;

/// <summary>Carries the plug-ins' answers into the game: on a later frame, in the order in which they were sent.</summary>
public sealed class PlugInMessages : MonoSingleton<PlugInMessages>
{
    private readonly Queue<Action> pending = [];

    /// <summary>Calls a method of the named object, if it still exists by then.</summary>
    public static void Send(string objectName, string method, string text) =>
        Post(() => SceneObject.Find(objectName)?.Send(method, text));

    public static void Post(Action delivery) => instance.OrNull()?.pending.Enqueue(delivery);

    protected override void OnFrame()
    {
        for (var due = pending.Count; due > 0; due--)
            pending.Dequeue()();
    }
}
