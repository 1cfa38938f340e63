/*
 * Keeps one controller per concrete type in a dictionary and serves the static members of the
 * subclasses from it. _Instance makes a missing controller on a persistent object, and OnWake
 * enters it in the dictionary. _IsActive, _IsActiveAndPlaying and _Destroy only read the
 * dictionary, so they never create one.
 */
namespace Carom.Game.Tutorial;

public abstract partial class TutorialController
{
    private static readonly Dictionary<Type, TutorialController> _cachedInstance = [];

    protected static T _Instance<T>()
        where T : TutorialController, new()
    {
        if (Cached<T>().OrNull() is { } known)
            return known;
        var owner = new SceneObject("@" + typeof(T).Name);
        owner.Persist();
        var controller = owner.Add<T>();
        // Stays disabled until a start enables it, so a controller that was merely fetched does
        // not count as active.
        controller.Enabled = false;
        return controller;
    }

    protected static void _Destroy<T>()
        where T : TutorialController => Cached<T>().OrNull()?.Owner.DestroyNow();

    protected static bool _IsActive<T>()
        where T : TutorialController => Cached<T>().OrNull() is { Enabled: true };

    protected static bool _IsActiveAndPlaying<T>(int tutorial_id)
        where T : TutorialController =>
        Cached<T>().OrNull() is { Enabled: true } controller && controller.IsPlaying(tutorial_id);

    protected static bool _TutorialStart<T>()
        where T : TutorialController, new() => _Instance<T>().TryStart(_Instance<T>().StartTutorial);

    protected static bool _TutorialStartChapter<T>(int chapter)
        where T : TutorialController, new() =>
        _Instance<T>().TryStart(id => _Instance<T>().StartTutorialChapter(id, chapter));

    /// <summary>
    /// The runtime type is the key, matching the typeof(T) that Cached looks up.
    /// </summary>
    protected override void OnWake() => _cachedInstance[GetType()] = this;

    private static T? Cached<T>()
        where T : TutorialController => _cachedInstance.GetValueOrDefault(typeof(T)).OrNull() as T;

    private bool TryStart(Func<int, bool> start)
    {
        Enabled = true;
        if (start(GetCurrentTutorialID()))
            return true;
        // A refused start turns the controller off again, so _IsActive reports false.
        Enabled = false;
        return false;
    }
}
