namespace Carom.Game.Core;

/// <summary>Base of the plain objects that exist once per run and need no scene object.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T instance => _instance ??= new T();
}
