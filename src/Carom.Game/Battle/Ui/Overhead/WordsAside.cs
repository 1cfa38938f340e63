namespace Carom.Game.Battle;

/// <summary>
/// The shortest move that takes a box of words clear of the boxes already taken on the screen, staying in the window,
/// found by trying each side of whatever the box still meets, nearest first.
/// </summary>
public static class WordsAside
{
    /// <summary>How many moves are tried before the words give up and stay where they are.</summary>
    private const int MostTries = 48;

    /// <summary>A little more than the gap, so that rounding never leaves a move touching what it went around.</summary>
    private const float Beyond = 0.01f;

    private static readonly List<Vector2> untried = [];
    private static readonly List<Vector2> tried = [];

    /// <summary>
    /// The move of <paramref name="home"/>, no farther than <paramref name="farthest"/>, after which it lies at least
    /// <paramref name="gap"/> from every box of <paramref name="taken"/> and, if it did at home, inside
    /// <paramref name="window"/>; none when there is no such move near, so that the words stay where their unit puts them.
    /// </summary>
    public static Vector2 Find(Rect home, List<Rect> taken, Rect window, float gap, float farthest)
    {
        bool mustStayIn = Inside(home, window);
        untried.Clear();
        tried.Clear();
        untried.Add(Vector2.Zero);
        for (int tries = 0; tries < MostTries && untried.Count > 0; tries++)
        {
            var move = TakeNearest();
            if (move.Length() > farthest || WasTried(move))
                continue;
            tried.Add(move);
            var box = home with { X = home.X + move.X, Y = home.Y + move.Y };
            if (mustStayIn && !Inside(box, window))
                continue;
            if (FirstMet(box, taken, gap) is not { } met)
                return move;
            var apart = gap + Beyond;
            untried.Add(move with { X = move.X + met.XMin - apart - box.XMax });
            untried.Add(move with { X = move.X + met.XMax + apart - box.XMin });
            untried.Add(move with { Y = move.Y + met.YMin - apart - box.YMax });
            untried.Add(move with { Y = move.Y + met.YMax + apart - box.YMin });
        }
        return Vector2.Zero;
    }

    private static Vector2 TakeNearest()
    {
        int nearest = 0;
        for (int i = 1; i < untried.Count; i++)
            if (untried[i].LengthSquared() < untried[nearest].LengthSquared())
                nearest = i;
        var move = untried[nearest];
        untried.RemoveAt(nearest);
        return move;
    }

    private static bool WasTried(Vector2 move)
    {
        foreach (var earlier in tried)
            if (Vector2.DistanceSquared(earlier, move) < Beyond)
                return true;
        return false;
    }

    private static Rect? FirstMet(Rect box, List<Rect> taken, float gap)
    {
        foreach (var other in taken)
            if (
                box.XMin < other.XMax + gap
                && other.XMin < box.XMax + gap
                && box.YMin < other.YMax + gap
                && other.YMin < box.YMax + gap
            )
                return other;
        return null;
    }

    private static bool Inside(Rect box, Rect window) =>
        box.XMin >= window.XMin && box.YMin >= window.YMin && box.XMax <= window.XMax && box.YMax <= window.YMax;
}
