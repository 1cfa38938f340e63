namespace Carom.Engine.Tests.Rendering;

/// <summary>
/// Hears from the drawing which of its steps allocated, frame by frame, into room made beforehand, so that hearing
/// allocates nothing. What it heard names the step, the renderer with its place and text, and what made text lay out.
/// </summary>
internal sealed class DrawAllocations : IDisposable
{
    private const int Room = 4096;

    // The steps that a renderer's own step holds next to its shapes; the others hold these or the renderers.
    private static readonly DrawStep[] DirectlyInRenderer =
    [
        DrawStep.Layout,
        DrawStep.TextImage,
        DrawStep.WhiteTexture,
        DrawStep.Threw,
    ];

    private readonly Heard[] heard = new Heard[Room];
    private int count;
    private int notKept;

    public DrawAllocations() => DrawWatch.Listener = Hear;

    /// <summary>The frame that the steps heard from now belong to; below 0 they are not kept.</summary>
    public int Frame { get; set; } = -1;

    public void Dispose() => DrawWatch.Listener = null;

    /// <summary>What the drawing said of one frame, innermost step first, and what the frame allocated outside the picture.</summary>
    public string Of(int frame, long frameBytes)
    {
        var steps = heard.Take(count).Where(entry => entry.Frame == frame).ToList();
        long inPicture = steps.Where(entry => entry.Step == DrawStep.Picture).Sum(entry => entry.Bytes);
        var told = new List<string>();
        (long inRenderer, long inView) = (0, 0);
        foreach (var entry in steps)
        {
            told.Add(Describe(entry));
            if (entry.Step == DrawStep.Renderer)
            {
                told[^1] += $" ({entry.Bytes - inRenderer} of it in its shapes)";
                (inRenderer, inView) = (0, inView + entry.Bytes);
            }
            else if (entry.Step == DrawStep.View)
            {
                told[^1] += $" ({entry.Bytes - inView} of it outside its renderers)";
                inView = 0;
            }
            else if (DirectlyInRenderer.Contains(entry.Step))
                inRenderer += entry.Bytes;
        }
        told.Add($"{frameBytes - inPicture} outside the picture");
        var more = notKept > 0 ? $" ({notKept} steps heard after the room ran out)" : "";
        return string.Join(", ", told) + more;
    }

    private void Hear(DrawStep step, Renderer? renderer, long bytes, string? detail)
    {
        if (Frame < 0)
            return;
        if (count == Room)
            notKept++;
        else
            heard[count++] = new Heard(Frame, step, renderer, bytes, detail);
    }

    private static string Describe(Heard entry)
    {
        var what = entry.Detail is { } detail ? $"{entry.Step} ({detail})" : entry.Step.ToString();
        // Named even when destroyed since.
        return ReferenceEquals(entry.Renderer, null)
            ? $"{what} {entry.Bytes}"
            : $"{what} {entry.Bytes} in {Name(entry.Renderer)}";
    }

    private static string Name(Renderer renderer)
    {
        var text = renderer switch
        {
            TextMesh mesh => mesh.Text,
            Label label => label.Text,
            _ => null,
        };
        var place = $"{renderer.GetType().Name} at {renderer.Transform.Path}";
        return text == null ? place : $"{place} \"{text}\"";
    }

    private readonly record struct Heard(int Frame, DrawStep Step, Renderer? Renderer, long Bytes, string? Detail);
}
