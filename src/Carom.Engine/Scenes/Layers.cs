namespace Carom.Engine.Scenes;

/// <summary>The 32 layers that cameras, picking and physics filter by, and their names.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int Ui = 5;
    public const int Everything = ~0;

    private const int FirstFree = 8;
    private static readonly Dictionary<string, int> Numbers = new() { ["Default"] = Default, ["UI"] = Ui };

    /// <summary>The number of a layer; a new name takes the highest free one.</summary>
    public static int Named(string name)
    {
        if (Numbers.TryGetValue(name, out int layer))
            return layer;
        for (layer = Count - 1; layer >= FirstFree; layer--)
            if (!Numbers.ContainsValue(layer))
                return Numbers[name] = layer;
        throw new InvalidOperationException($"No layer is left for \"{name}\".");
    }

    public static int Mask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
            mask |= 1 << Named(name);
        return mask;
    }
}
