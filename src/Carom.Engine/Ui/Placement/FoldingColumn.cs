namespace Carom.Engine.Ui;

/// <summary>
/// A column laid out with room for all its parts, some of which show only sometimes. A part that folds gives up its
/// room while it is switched off: the parts that show close up about the column's middle, its frames shrink with it
/// and the things on its top and foot edges follow. The column lays itself out again whenever a part is switched on
/// or off. A part may also give up the room it leaves empty while it shows: a label the height of its printed
/// words, a row the height of its tallest shown cell, and a folding column what it folded itself; one that shows
/// nothing at all gives up its gap too. Laid across, it is a row that closes up the same way from left to right.
/// </summary>
public sealed class FoldingColumn : Behaviour
{
    /// <summary>The most parts a column may have: their states are kept as the bits of one number.</summary>
    public const int MaxParts = 64;

    /// <summary>The column's parts, from the top down (across, from the left), as the layout placed them all shown.</summary>
    public List<Transform> Parts = [];

    /// <summary>For each part, the room that it gives up while off, a gap included; 0 for a part that keeps it.</summary>
    public List<float> Rooms = [];

    /// <summary>
    /// The gap between two parts. Each room holds one, so with every part folded one gap too many would go: the
    /// column keeps it back then.
    /// </summary>
    public float Gap;

    /// <summary>
    /// Lays the parts from left to right, as a row: the top edge is then its left end, the foot its right end, and
    /// its frames change their widths.
    /// </summary>
    public bool Across;

    /// <summary>
    /// For each part, the height the layout gave it when it keeps only the room of what it shows: a label the room
    /// its printed words fill, a part with <see cref="Cells"/> that of its tallest shown cell; 0 for a part that keeps
    /// its room.
    /// </summary>
    public List<float> Heights = [];

    /// <summary>
    /// For each part, the things it holds side by side, as a row's cells or things laid over one another, when it
    /// keeps only the room of the tallest that shows; empty for any other part.
    /// </summary>
    public List<List<Transform>> Cells = [];

    /// <summary>For each part's cells, the heights the layout gave them.</summary>
    public List<List<float>> CellHeights = [];

    /// <summary>The room the column gave up when it was last laid out.</summary>
    public float Folded { get; private set; }

    /// <summary>Widgets as tall as the column, such as its frame, which grow and shrink with it.</summary>
    public List<Widget> Frames = [];

    /// <summary>Things on the column's top edge, which move with it.</summary>
    public List<Transform> OnTop = [];

    /// <summary>Things on the column's foot, which move with it.</summary>
    public List<Transform> OnFoot = [];

    private float[] partsAt = [];
    private float[] topAt = [];
    private float[] footAt = [];
    private float[] framesLength = [];
    private float[] slack = [];
    private bool measured;
    private ulong laidOutFor;

    private int Axis => Across ? 0 : 1;

    /// <summary>Down a column the parts' places fall; across a row they rise.</summary>
    private float Onwards => Across ? 1 : -1;

    /// <summary>Lays the column out for the parts switched on now.</summary>
    public void Lay()
    {
        CheckLists();
        if (!measured)
            Measure();
        laidOutFor = Shown();
        var folded = 0f;
        // A part that keeps its room stands in the column even while off.
        var standing = false;
        for (var i = 0; i < Parts.Count; i++)
        {
            var (unused, empty) = IsShown(i) ? Unused(i) : (Rooms[i], Rooms[i] > 0);
            slack[i] = unused;
            folded += unused;
            standing |= !empty;
        }
        if (!standing && Parts.Count > 0)
            folded -= Gap;
        Folded = folded;

        // Each part moves onwards by half of what folded, and back by what folded before it; a shown part that
        // gives up room keeps its start where its room began.
        var before = 0f;
        for (var i = 0; i < Parts.Count; i++)
        {
            var lift = IsShown(i) ? (1 - StartShare(i)) * slack[i] : 0;
            SetAlong(Parts[i], partsAt[i] + Onwards * (folded / 2 - before - lift));
            before += slack[i];
        }
        for (var i = 0; i < OnTop.Count; i++)
            SetAlong(OnTop[i], topAt[i] + Onwards * folded / 2);
        for (var i = 0; i < OnFoot.Count; i++)
            SetAlong(OnFoot[i], footAt[i] - Onwards * folded / 2);
        for (var i = 0; i < Frames.Count; i++)
        {
            var size = Frames[i].Size;
            size[Axis] = MathF.CopySign(framesLength[i] - folded, size[Axis]);
            Frames[i].Size = size;
        }
    }

    protected override void OnLateFrame()
    {
        if (!measured || Shown() != laidOutFor || SlackChanged())
            Lay();
    }

    private void CheckLists()
    {
        var rows = Cells.Count;
        if (
            Parts.Count > MaxParts
            || Rooms.Count != Parts.Count
            || Heights.Count is not 0 && Heights.Count != Parts.Count
            || rows is not 0 && (rows != Parts.Count || Heights.Count != rows || CellHeights.Count != rows)
        )
            throw new InvalidOperationException($"A folding column needs a room for each of at most {MaxParts} parts.");
        for (var i = 0; i < rows; i++)
            if (CellHeights[i].Count != Cells[i].Count)
                throw new InvalidOperationException($"Part {i} of a folding column needs a height for each cell.");
    }

    private bool SlackChanged()
    {
        for (var i = 0; i < Parts.Count; i++)
            if (IsShown(i) && Unused(i).Slack != slack[i])
                return true;
        return false;
    }

    // What a shown part leaves empty of the room it was laid out with, and whether it shows nothing at all.
    private (float Slack, bool Empty) Unused(int part)
    {
        var owner = Parts[part].Owner;
        var room = part < Heights.Count ? Heights[part] : 0;
        if (room > 0 && part < Cells.Count && Cells[part].Count > 0)
            return Tallest(part) is var tallest and >= 0 ? (MathF.Max(0, room - tallest), false) : (room + Gap, true);
        if (room > 0 && owner.Get<Label>() is { } label)
            return label.PrintedLines.Count == 0
                ? (room + Gap, true)
                : (MathF.Max(0, room - label.PrintedSize[Axis]), false);
        return (InnerFolded(owner), false);
    }

    // The height of the tallest cell of a part that shows, less what a folding column in it folded; -1 for none.
    private float Tallest(int part)
    {
        var tallest = -1f;
        var cells = Cells[part];
        for (var i = 0; i < cells.Count; i++)
            if (cells[i].Owner.ActiveSelf)
                tallest = MathF.Max(tallest, CellHeights[part][i] - InnerFolded(cells[i].Owner));
        return tallest;
    }

    // A folding column along the same axis gives up what it folded; one across it changes nothing of this length.
    private float InnerFolded(SceneObject thing) =>
        thing.Get<FoldingColumn>() is { } inner && inner.Across == Across ? inner.Folded : 0;

    // How near the start of its room a part's origin sits, from 0 at its end to 1 at its start: a folding column or
    // row closes up about its middle, and a label prints about its pivot.
    private float StartShare(int part)
    {
        if (Parts[part].Owner.Get<Label>() is not { } label)
            return 0.5f;
        var share = label.Pivot.Share();
        return Across ? 1 - share.X : share.Y;
    }

    // The places and sizes as the layout left them, with room for every part.
    private void Measure()
    {
        partsAt = [.. Parts.Select(Along)];
        topAt = [.. OnTop.Select(Along)];
        footAt = [.. OnFoot.Select(Along)];
        framesLength = [.. Frames.Select(frame => MathF.Abs(frame.Size[Axis]))];
        slack = new float[Parts.Count];
        measured = true;
    }

    private bool IsShown(int part) => (laidOutFor & (1UL << part)) != 0;

    private ulong Shown()
    {
        var shown = 0UL;
        for (var i = 0; i < Parts.Count; i++)
            if (Parts[i].Owner.ActiveSelf)
                shown |= 1UL << i;
        return shown;
    }

    private float Along(Transform thing) => Across ? thing.LocalPosition.X : thing.LocalPosition.Y;

    private void SetAlong(Transform thing, float at) =>
        thing.LocalPosition = Across ? thing.LocalPosition with { X = at } : thing.LocalPosition with { Y = at };
}
