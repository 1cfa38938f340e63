namespace Carom.Engine.Ui;

/// <summary>The order in which a walk through the tree, parents first, meets objects.</summary>
public static class TreeOrder
{
    /// <summary>World depths closer than this differ only by rounding.</summary>
    public const float SameZ = 1e-6f;

    /// <summary>Positive when <paramref name="a"/> comes later.</summary>
    public static int Compare(Transform a, Transform b)
    {
        var deeper = Level(a) - Level(b);
        for (var i = 0; i < deeper; i++)
            a = a.Parent!;
        for (var i = 0; i > deeper; i--)
            b = b.Parent!;
        if (a == b)
            return deeper;
        while (a.Parent != b.Parent)
            (a, b) = (a.Parent!, b.Parent!);
        return a.SiblingIndex - b.SiblingIndex;
    }

    private static int Level(Transform node) => node.Parent is { } parent ? Level(parent) + 1 : 0;
}
