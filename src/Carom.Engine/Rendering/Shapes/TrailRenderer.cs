using System.Runtime.InteropServices;

namespace Carom.Engine.Rendering;

/// <summary>A band that starts at its object and follows the way it came. Widths are in world units.</summary>
public class TrailRenderer : RibbonRenderer
{
    // Newest first. The first point rides on the object; the others stay where they were dropped.
    [Transient]
    private readonly List<Vector2> points = [];

    [Transient]
    private readonly List<float> dropTimes = [];

    /// <summary>Seconds until a point disappears.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>The distance travelled between two points.</summary>
    public float PointSpacing { get; set; } = 4;

    /// <summary>Forgets the way so far, as after a jump.</summary>
    public void Clear()
    {
        points.Clear();
        dropTimes.Clear();
    }

    protected internal override void Draw(Batcher batcher)
    {
        batcher.SetTransform(Matrix4x4.Identity);
        DrawRibbon(batcher, CollectionsMarshal.AsSpan(points));
    }

    protected override void OnDeactivated() => Clear();

    protected override void OnLateFrame()
    {
        var head = Transform.Position.AsVector2();
        if (points.Count > 0)
            (points[0], dropTimes[0]) = (head, Time.Now);
        if (points.Count < 2 || Vector2.Distance(head, points[1]) >= PointSpacing)
        {
            points.Insert(0, head);
            dropTimes.Insert(0, Time.Now);
        }
        while (Time.Now - dropTimes[^1] > Lifetime && points.Count > 1)
        {
            points.RemoveAt(points.Count - 1);
            dropTimes.RemoveAt(dropTimes.Count - 1);
        }
    }
}
