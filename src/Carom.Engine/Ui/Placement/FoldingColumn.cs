namespace Carom.Engine.Ui;

/// <summary>
/// A column laid out with room for all its parts, some of which show only sometimes. A part that folds gives up its
/// room while it is switched off: the parts that show close up about the column's middle, its frames shrink with it
/// and the things on its top and foot edges follow. The column lays itself out again whenever a part is switched on
/// or off. A part may also give up the room it leaves empty while it shows: a label the height of its printed
/// words, and a folding column what it folded itself.
/// </summary>
public sealed class FoldingColumn : Behaviour
{
    /// <summary>The most parts a column may have: their states are kept as the bits of one number.</summary>
    public const int MaxParts = 64;

    /// <summary>The column's parts, from the top down, as the layout placed them with every part shown.</summary>
    public List<Transform> Parts = [];

    /// <summary>For each part, the room that it gives up while off, a gap included; 0 for a part that keeps it.</summary>
    public List<float> Rooms = [];

    /// <summary>
    /// The gap between two parts. Each room holds one, so with every part folded one gap too many would go: the
    /// column keeps it back then.
    /// </summary>
    public float Gap;

    /// <summary>
    /// For each part, the height the layout gave it when it is a label that keeps only the room its words fill; 0 for
    /// a part that keeps its room.
    /// </summary>
    public List<float> Heights = [];

    /// <summary>The room the column gave up when it was last laid out.</summary>
    public float Folded { get; private set; }

    /// <summary>Widgets as tall as the column, such as its frame, which grow and shrink with it.</summary>
    public List<Widget> Frames = [];

    /// <summary>Things on the column's top edge, which move with it.</summary>
    public List<Transform> OnTop = [];

    /// <summary>Things on the column's foot, which move with it.</summary>
    public List<Transform> OnFoot = [];

    private float[] partsY = [];
    private float[] topY = [];
    private float[] footY = [];
    private float[] framesHeight = [];
    private float[] slack = [];
    private bool measured;
    private ulong laidOutFor;

    /// <summary>Lays the column out for the parts switched on now.</summary>
    public void Lay()
    {
        if (
            Parts.Count > MaxParts
            || Rooms.Count != Parts.Count
            || Heights.Count is not 0 && Heights.Count != Parts.Count
        )
            throw new InvalidOperationException($"A folding column needs a room for each of at most {MaxParts} parts.");
        if (!measured)
            Measure();
        laidOutFor = Shown();
        var folded = 0f;
        // A part that keeps its room stands in the column even while off.
        var standing = false;
        for (var i = 0; i < Parts.Count; i++)
        {
            slack[i] = IsShown(i) ? Slack(i) : Rooms[i];
            folded += slack[i];
            standing |= IsShown(i) || Rooms[i] == 0;
        }
        if (!standing && Parts.Count > 0)
            folded -= Gap;
        Folded = folded;

        // Each part moves down by half of what folded, and back up by what folded above it; a shown part that
        // gives up room keeps its top where its room began.
        var above = 0f;
        for (var i = 0; i < Parts.Count; i++)
        {
            var lift = IsShown(i) ? (1 - TopShare(i)) * slack[i] : 0;
            SetY(Parts[i], partsY[i] - folded / 2 + above + lift);
            above += slack[i];
        }
        for (var i = 0; i < OnTop.Count; i++)
            SetY(OnTop[i], topY[i] - folded / 2);
        for (var i = 0; i < OnFoot.Count; i++)
            SetY(OnFoot[i], footY[i] + folded / 2);
        for (var i = 0; i < Frames.Count; i++)
            Frames[i].Size = Frames[i].Size with { Y = MathF.CopySign(framesHeight[i] - folded, Frames[i].Size.Y) };
    }

    protected override void OnLateFrame()
    {
        if (!measured || Shown() != laidOutFor || SlackChanged())
            Lay();
    }

    private bool SlackChanged()
    {
        for (var i = 0; i < Parts.Count; i++)
            if (IsShown(i) && Slack(i) != slack[i])
                return true;
        return false;
    }

    // What a shown part leaves empty of the room it was laid out with.
    private float Slack(int part)
    {
        var owner = Parts[part].Owner;
        if (owner.Get<FoldingColumn>() is { } inner)
            return inner.Folded;
        if (part < Heights.Count && Heights[part] > 0 && owner.Get<Label>() is { } label)
            return MathF.Max(0, Heights[part] - label.PrintedSize.Y);
        return 0;
    }

    // How high in its room a part's origin sits, from 0 at its foot to 1 at its top: a folding column closes up
    // about its middle, and a label prints about its pivot.
    private float TopShare(int part) => Parts[part].Owner.Get<Label>()?.Pivot.Share().Y ?? 0.5f;

    // The places and sizes as the layout left them, with room for every part.
    private void Measure()
    {
        partsY = [.. Parts.Select(part => part.LocalPosition.Y)];
        topY = [.. OnTop.Select(edge => edge.LocalPosition.Y)];
        footY = [.. OnFoot.Select(edge => edge.LocalPosition.Y)];
        framesHeight = [.. Frames.Select(frame => MathF.Abs(frame.Size.Y))];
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

    private static void SetY(Transform thing, float y) => thing.LocalPosition = thing.LocalPosition with { Y = y };
}
