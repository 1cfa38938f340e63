namespace Carom.Engine.Hosting;

/// <summary>
/// Once a scene has been shown for a second, gives back what building it left behind: the pictures that it has not
/// drawn give back their files, which their bundles keep, and the pixels that the processor's canvas decoded from them,
/// and a window frees their textures; then the managed heap is collected and the C library's heaps return their free
/// pages. Loading a battle leaves the managed heap with nearly twice as much committed as it holds, and the drawing
/// library's freed pictures leave holes in the C heaps, which both would otherwise keep. From one screen to the next,
/// where none may settle, each would hold the pictures of every screen before it: so as a scene is built, those that
/// neither the scene before it nor this one has used give back their files and textures at once.
/// </summary>
internal static class SceneSettling
{
    /// <summary>How long a scene is shown before what it left behind is swept.</summary>
    public const double Seconds = 1;

    private static readonly Action<Action> Call = static handler => handler();

    // Made with the first frame rather than at the first sweep, so that no frame after the first allocates.
    private static readonly bool CanTrim = Unreferenced.CanTrim;

    private static Scene? shownScene;
    private static double settlesAt = double.MaxValue;
    private static int shownSinceFrame;

    /// <summary>Raised before the heaps are swept, once a scene has been shown for <see cref="Seconds"/>.</summary>
    public static event Action? Settled;

    /// <summary>Raised once the pictures of the scenes before the last have given back their files, as a scene is built.</summary>
    public static event Action? EarlierScenesForgotten;

    /// <summary>Called at the end of every frame.</summary>
    public static void Watch()
    {
        double now = Time.ExactReal;
        if (SceneLoader.Active != shownScene)
            (shownScene, settlesAt, shownSinceFrame) = (SceneLoader.Active, now + Seconds, Time.FrameCount);
        if (now < settlesAt)
            return;
        settlesAt = double.MaxValue;
        Texture.ForgetFilesNotDrawnSince(shownSinceFrame);
        Texture.NoteSettled(shownSinceFrame);
        Log.Raise(Settled, Call);
        Unreferenced.Collect();
        if (CanTrim)
            Unreferenced.Trim();
    }

    /// <summary>
    /// Called as a scene is about to be built, with the frame that built the scene before it: the pictures that no frame
    /// has drawn or wanted since give back their files and textures. What that scene used stays, since the new one may
    /// show it too, a moment later (the team of a screen that is left at once); what it alone used goes as the next
    /// scene is built, or as this one settles.
    /// </summary>
    internal static void ForgetScenesBefore(int frame)
    {
        if (Texture.ForgetFilesOfEarlierScenes(frame) == 0)
            return;
        Log.Raise(EarlierScenesForgotten, Call);
        if (CanTrim)
            Unreferenced.Trim();
    }

    public static void Reset()
    {
        (shownScene, settlesAt) = (null, double.MaxValue);
        Texture.NoteSettled(int.MinValue);
    }
}
