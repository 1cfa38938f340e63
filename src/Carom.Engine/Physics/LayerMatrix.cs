namespace Carom.Engine.Physics;

/// <summary>
/// Which layers collide with and trigger each other. At first only the default layer meets itself, so the colliders of the
/// interface stay out of the simulation. Queries go by their own mask and ignore this.
/// </summary>
public static class LayerMatrix
{
    private static readonly int[] Partners = [1, .. new int[Layers.Count - 1]];

    internal static int Version { get; private set; }

    public static bool Meet(int layer, int otherLayer) => (Partners[layer] & (1 << otherLayer)) != 0;

    public static void Set(int layer, int otherLayer, bool meet)
    {
        if (Meet(layer, otherLayer) == meet)
            return;
        Partners[layer] ^= 1 << otherLayer;
        if (layer != otherLayer)
            Partners[otherLayer] ^= 1 << layer;
        Version++;
    }

    internal static void Reset()
    {
        Array.Clear(Partners);
        Set(Layers.Default, Layers.Default, true);
    }

    internal static bool MeetsAny(int layer) => Partners[layer] != 0;
}
