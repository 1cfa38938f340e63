namespace Carom.Game.Core;

/// <summary>
/// Base of the managers that exist once. The first use finds one in the loaded scenes, or else creates an object
/// named "@" and the class name that survives scene changes.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour
    where T : MonoSingleton<T>, new()
{
    private static T? _instance;
    private static bool isShuttingDown;

    /// <summary>Null once the application quits: code that runs at teardown asks <see cref="HasInstance"/> first.</summary>
    public static T instance
    {
        get
        {
            if (isShuttingDown)
                return null!;
            if (_instance == null)
                _instance = SceneObject.FindFirst<T>();
            if (_instance == null)
            {
                var owner = new SceneObject("@" + typeof(T).Name);
                owner.Persist();
                _instance = owner.Add<T>();
            }
            return _instance;
        }
    }

    public static bool HasInstance => !isShuttingDown && _instance != null;

    /// <summary>Destroys the manager's object at once; the next use creates a fresh one.</summary>
    public static new void Destroy()
    {
        if (_instance != null)
            _instance.Owner.DestroyNow();
    }

    /// <summary>Does nothing: callers use it to make sure that the manager exists.</summary>
    public virtual void Create() { }

    // Departure: the managers that handle these themselves call them too, so that none keeps a destroyed instance
    // and none, the network client and the manager scene included, is asked for or made anew while the game quits.
    protected override void OnTeardown() => _instance = null;

    protected override void OnQuit() => isShuttingDown = true;
}
