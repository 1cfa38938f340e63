using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

/// <summary>Up to ten stage points on a winding trail, joined by the lines under "MapNode".</summary>
public sealed class StagePath : Behaviour
{
    public const int Slots = 10;

    private const float WidestPitch = 188;
    private const float Span = 1090;

    /// <summary>A line covers this much of the way between its two points, leaving the points room.</summary>
    private const float LineShare = 0.7f;

    /// <summary>Row n - 1 marks the slots that a region of n stages uses.</summary>
    private static readonly string[] pointTableArray =
    [
        "....x.....",
        "....x.x...",
        "...x.x.x..",
        "...xxxx...",
        "..xx.xxx..",
        "..xxxxxx..",
        ".xxxxxxx..",
        ".xxxxxxxx.",
        "xxxxxxxxx.",
        "xxxxxxxxxx",
    ];

    private static readonly float[] SlotHeights = [-90, -10, -105, -15, -95, 0, -85, -10, -100, -15];

    private readonly Transform[] points = new Transform[Slots];
    private readonly Sprite[] lines = new Sprite[Slots - 1];
    private int[] shownSlots = [];

    /// <summary>The slot of the n-th stage among so many; -1 when there is none.</summary>
    public static int GetExcuteNum(int totalnum, int n) => SlotsFor(totalnum).Skip(n).DefaultIfEmpty(-1).First();

    /// <summary>Adds the lines and the points to a node.</summary>
    /// <param name="point">Makes the point of a slot, counted from 0.</param>
    public static Node AddTo(Node parent, out StagePath path, Func<int, Node> point)
    {
        var view = path = new StagePath();
        return parent
            .Add(
                Group("MapNode", Repeat(Slots - 1, line => Image($"Node_{line + 1}", out view.lines[line], "Light_2")))
                    .At(0, 0)
            )
            .Add(Repeat(Slots, slot => point(slot).At(0, 0).Out(out view.points[slot])))
            .With(view);
    }

    /// <summary>Spreads the trail for so many stages across the screen, and gives their points in order.</summary>
    public List<T> Show<T>(int stageCount, GameDifficult difficulty)
        where T : Component
    {
        int[] slots = shownSlots = [.. SlotsFor(stageCount)];
        var (first, last) = (slots.FirstOrDefault(), slots.LastOrDefault());
        var pitch = MathF.Min(WidestPitch, Span / Math.Max(1, last - first));
        for (var slot = 0; slot < Slots; slot++)
        {
            points[slot].Owner.SetActive(slots.Contains(slot));
            points[slot].LocalPosition = new Vector3((slot - (first + last) / 2f) * pitch, SlotHeights[slot], 0);
        }

        foreach (var (index, line) in lines.Index())
        {
            line.Owner.SetActive(index >= first && index < last);
            (line.SpriteName, line.Color) = (DifficultyLook.Of(difficulty).Line, Color.White);
            Stretch(line, points[index].LocalPosition, points[index + 1].LocalPosition);
        }
        return [.. slots.Select(slot => points[slot].Get<T>()!)];
    }

    /// <summary>Tints each shown line as the first shown point to its right.</summary>
    /// <param name="colourOfStage">The colour of a stage, by its place in the region.</param>
    public void TintLines(Func<int, Color> colourOfStage)
    {
        foreach (var (index, line) in lines.Index())
        {
            if (line.Owner.ActiveSelf)
                line.Color = colourOfStage(Array.FindIndex(shownSlots, slot => slot > index));
        }
    }

    private static IEnumerable<int> SlotsFor(int stageCount) =>
        (pointTableArray.ElementAtOrDefault(stageCount - 1) ?? "")
            .Index()
            .Where(cell => cell.Item == 'x')
            .Select(cell => cell.Index);

    private static void Stretch(Sprite line, Vector3 from, Vector3 to)
    {
        var along = to - from;
        line.Transform.LocalPosition = (from + to) / 2;
        line.Transform.LocalEulerAngles = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)));
        line.Size = line.Size with { X = along.Length() * LineShare };
    }
}
