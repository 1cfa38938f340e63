using System.Runtime.CompilerServices;

namespace Carom.Journeys;

public sealed partial class Journey
{
    private const float DefaultPatience = 30f;

    /// <summary>How long a frame waits for the server, so that a busy machine does not look like a time-out.</summary>
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(20);

    public double FrameLength { get; set; } = 1.0 / 30.0;

    /// <summary>Draws each frame that the journey steps, for a benchmark that plays in a real window.</summary>
    public Action? Drawing { get; set; }

    /// <summary>Switch this off to let game time pass while a request hangs.</summary>
    public bool WaitsForNetwork { get; set; } = true;

    /// <summary>
    /// Plays the same frames at every run, as a seed of random play must for a failure to be found again: each frame
    /// takes in the realtime messages on their way, such as a chat line or a room's answer, and the loading's slices of
    /// work last until the work is done, so that neither lands in another frame on a busy machine than on an idle one.
    /// Call it before the launch, and only in a journey whose sockets all end in this process: a peer's process takes
    /// in what the server sends it out of this one's sight.
    /// </summary>
    public void PlayRepeatably()
    {
        waitsForRealtime = true;
        GameDB.LoadSlice = AssetBundleManager.OpenSlice = TimeSpan.MaxValue;
    }

    private bool waitsForRealtime;

    /// <summary>How many frames the journey has stepped: what was seen in one frame holds until the next.</summary>
    public long Frames { get; private set; }

    public void Step(int frames = 1)
    {
        _ = Game;
        for (int i = 0; i < frames; i++)
        {
            if (WaitsForNetwork)
                SpinWait.SpinUntil(() => HttpTransfer.InFlight <= HeldNow, NetworkPatience);
            // The game's own work on other threads, such as the tables' reading, gets half a frame of real time, so
            // that a busy machine does not make it look slow; it still goes on over frames, as a loading bar shows.
            SpinWait.SpinUntil(() => BackgroundWork.Running == 0, TimeSpan.FromSeconds(FrameLength / 2));
            Clock.Advance(TimeSpan.FromSeconds(FrameLength));
            // After the clock, so that what the server's timers sent as it moved lands in this frame.
            if (waitsForRealtime)
                SpinWait.SpinUntil(() => SocketTraffic.InTransit == 0, NetworkPatience);
            GameLoop.Step(FrameLength, Drawing);
            Frames++;
            ThrowOnFault();
        }
    }

    /// <summary>Lets some seconds of game time pass.</summary>
    public void Wait(float seconds) => Step((int)Math.Ceiling(seconds / FrameLength));

    /// <summary>Steps until a condition holds, for at most some seconds of game time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = DefaultPatience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for: {what}");
    }

    /// <summary>
    /// Steps until a value reads as expected, for at most some seconds of game time, and fails with what it read last:
    /// for what a screen shows once it has taken in a change.
    /// </summary>
    public void WaitToSee<T>(T expected, Func<T> actual, float seconds = DefaultPatience)
    {
        TryWaitUntil(() => EqualityComparer<T>.Default.Equals(expected, actual()), seconds);
        Assert.Equal(expected, actual());
    }

    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (float end = Time.Real + seconds; !condition(); Step())
            if (Time.Real >= end)
                return false;
        return true;
    }

    /// <summary>Like <see cref="WaitUntil"/>, but gives other threads, such as a socket's, real time between frames.</summary>
    public void WaitForThreads(
        Func<bool> condition,
        float seconds = DefaultPatience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => WaitUntil(() => SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(FrameLength / 2)), seconds, what);

    /// <summary>Like <see cref="TryWaitUntil"/>, giving other threads real time between frames.</summary>
    public bool TryWaitForThreads(Func<bool> condition, float seconds) =>
        TryWaitUntil(() => SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(FrameLength / 2)), seconds);

    /// <summary>Waits for a scene. On the way to the lobby the day's notice is closed, unless the journey keeps it.</summary>
    public void WaitForScene(string scene, float seconds = DefaultPatience) =>
        WaitUntil(
            () =>
            {
                if (scene == SceneNames.MainMenu && !KeepsNotices)
                    this.CloseNotice();
                return SceneLoader.Active.Name == scene;
            },
            seconds,
            $"the scene {scene}"
        );

    /// <summary>Leaves the notice that the login shows open for the journey to look at.</summary>
    public bool KeepsNotices { get; set; }

    /// <summary>Waits for an active object, by name or by the end of its path.</summary>
    public SceneObject WaitForObject(string path, float seconds = DefaultPatience)
    {
        WaitUntil(() => SceneObject.Find(path) != null, seconds, $"the object {path}");
        return SceneObject.Find(path)!;
    }

    /// <summary>Waits for a component on an active object.</summary>
    public T WaitFor<T>(float seconds = DefaultPatience)
        where T : class
    {
        WaitUntil(() => SceneObject.FindFirst<T>() is not null, seconds, $"a {typeof(T).Name}");
        return SceneObject.FindFirst<T>()!;
    }

    public void WaitForText(string text, float seconds = DefaultPatience) =>
        WaitUntil(() => Shows(text), seconds, $"the text \"{text}\"");
}

public sealed partial class Journey
{
    /// <summary>
    /// Waits until the shop's long names, which scroll through their banners a letter at a time, have come round to
    /// their first letters on the given cells, or on every shown cell: a window caught mid-way, such as "ndful of
    /// Crystals", reads in a picture as a name cut by its frame. Names of different lengths come round together only
    /// every so often, hence the long patience.
    /// </summary>
    public void WaitForShopNamesAtStart(IEnumerable<ItemShopGridItem>? cells = null, float seconds = 60)
    {
        List<string> Midway() =>
            [
                .. (cells ?? SceneObject.FindAll<ItemShopGridItem>())
                    .Where(cell => cell.Owner.ActiveInHierarchy && cell.nameLabel.Text.Length > 0)
                    .Select(cell =>
                        (
                            shown: Plain(cell.nameLabel.Text),
                            info: GameDB.instance.GetItemShopProductInfo(cell.productID)
                        )
                    )
                    .Where(names =>
                        names.info is { } info && !info.product_name.StartsWith(names.shown, StringComparison.Ordinal)
                    )
                    .Select(names => $"\"{names.shown}\" of \"{names.info!.product_name}\""),
            ];
        if (!TryWaitUntil(() => Midway().Count == 0, seconds))
            throw Failure(
                $"Waited {seconds} s in vain for the shop's names to come round: {string.Join(", ", Midway())}"
            );
    }
}
