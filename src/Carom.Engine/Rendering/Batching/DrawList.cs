using System.Runtime.InteropServices;

namespace Carom.Engine.Rendering;

/// <summary>The active renderers of all scenes in painting order, each with the fade and clip that it inherits.</summary>
internal sealed class DrawList
{
    private const int NoClip = -1;
    private const int IndexBits = 21;
    private const int DepthBits = 21;
    private const int DepthLimit = (1 << (DepthBits - 1)) - 1;

    private readonly List<Item> items = [];
    private readonly List<(Transform Space, ClipArea Area, int Outer)> clips = [];
    private readonly List<PixelClip> pixelClips = [];
    private readonly List<MaskArea> masks = [];
    private readonly List<float> distances = [];
    private readonly List<long> order = [];

    public void Collect()
    {
        items.Clear();
        clips.Clear();
        masks.Clear();
        distances.Clear();
        order.Clear();
        Visit(SceneLoader.Persistent);
        for (int i = 0; i < SceneLoader.Loaded.Count; i++)
            Visit(SceneLoader.Loaded[i]);
        Sort();
    }

    public void Draw(Camera camera, Matrix3x2 worldToCanvas, Batcher batcher)
    {
        pixelClips.Clear();
        foreach (var (space, area, outer) in clips)
        {
            var own = PixelClip.From(area, space.LocalToWorld.Flatten() * worldToCanvas);
            pixelClips.Add(outer == NoClip ? own : own.Intersect(pixelClips[outer]));
        }

        float cameraZ = camera.Transform.Position.Z;
        foreach (long key in order)
        {
            var (renderer, z, layer, alpha, clipIndex) = items[(int)(key & ((1 << IndexBits) - 1))];
            if (!camera.Sees(layer) || z - cameraZ < camera.Near || z - cameraZ > camera.Far)
                continue;
            var clip = clipIndex == NoClip ? PixelClip.None : pixelClips[clipIndex];
            if (masks.Count > 0 && FindMask(renderer) is var mask && mask != null)
                clip = clip.Intersect(PixelClip.From(mask.Area, mask.Transform.LocalToWorld.Flatten() * worldToCanvas));
            batcher.BeginRenderer(renderer, clip, alpha);
            DrawGuarded(renderer, batcher);
        }
    }

    private static void DrawGuarded(Renderer renderer, Batcher batcher)
    {
        try
        {
            renderer.Draw(batcher);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, renderer);
        }
    }

    /// <summary>Whether two z values differ by more than the rounding that different chains of parents leave.</summary>
    private static bool AreApart(float a, float b) => Math.Abs(a - b) > 5e-7f + 2.5e-7f * Math.Abs(a);

    private void Visit(Scene scene)
    {
        for (int i = 0; i < scene.Roots.Count; i++)
            Visit(scene.Roots[i], alpha: 1, NoClip);
    }

    private void Visit(SceneObject node, float alpha, int clip)
    {
        if (!node.ActiveSelf)
            return;
        foreach (var component in node.Components)
        {
            if (component is RenderGroup { Enabled: true } group)
                (alpha, clip) = (alpha * group.GroupAlpha, AddClip(group, clip));
            else if (component is MaskArea { Enabled: true } mask)
                masks.Add(mask);
        }
        if (alpha <= 0)
            return;
        foreach (var component in node.Components)
        {
            if (component is Renderer { Enabled: true } renderer)
                Add(new Item(renderer, node.Transform.Position.Z, node.Layer, alpha, clip));
        }
        foreach (var child in node.Transform.Children)
            Visit(child.Owner, alpha, clip);
    }

    private void Add(Item item)
    {
        order.Add(items.Count);
        distances.Add(-item.Z);
        items.Add(item);
    }

    private int AddClip(RenderGroup group, int outer)
    {
        if (!group.InheritsClip)
            outer = NoClip;
        if (group.GroupClip is not { } area)
            return outer;
        clips.Add((group.Transform, area, outer));
        return clips.Count - 1;
    }

    /// <summary>Ranks the distinct z planes, then sorts on one number that holds plane, depth and place in the tree.</summary>
    private void Sort()
    {
        var keys = CollectionsMarshal.AsSpan(order);
        var farToNear = CollectionsMarshal.AsSpan(distances);
        farToNear.Sort(keys);
        long plane = 0;
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0 && AreApart(farToNear[i - 1], farToNear[i]))
                plane++;
            long depth = Math.Clamp(items[(int)keys[i]].Renderer.Depth, -DepthLimit, DepthLimit) + DepthLimit;
            keys[i] |= (plane << DepthBits | depth) << IndexBits;
        }
        keys.Sort();
    }

    private MaskArea? FindMask(Renderer renderer)
    {
        if (renderer.SharedMaterial == null || renderer.SharedMaterial.MaskReference == 0)
            return null;
        MaskArea? nearest = null;
        float least = float.MaxValue;
        foreach (var mask in masks)
        {
            float distance = (mask.Transform.Position - renderer.Transform.Position).AsVector2().LengthSquared();
            if (mask.Reference == renderer.SharedMaterial.MaskReference && distance < least)
                (nearest, least) = (mask, distance);
        }
        return nearest;
    }

    private readonly record struct Item(Renderer Renderer, float Z, int Layer, float Alpha, int Clip);
}
