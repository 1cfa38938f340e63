using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Carom.Engine.Rendering;

/// <summary>The active renderers of all scenes in painting order, each with the fade and clip that it inherits.</summary>
internal sealed class DrawList
{
    private const int NoClip = -1;
    private const int IndexBits = 21;
    private const int DepthBits = 21;
    private const int DepthLimit = (1 << (DepthBits - 1)) - 1;
    private const long IndexMask = (1 << IndexBits) - 1;

    /// <summary>How many places an order may move by, per renderer, before it is sorted afresh rather than repaired.</summary>
    private const int RepairBudget = 2;

    private readonly List<(Transform Space, ClipArea Area, int Outer)> clips = [];
    private readonly List<PixelClip> pixelClips = [];
    private readonly List<MaskArea> masks = [];
    private readonly List<float> distances = [];
    private List<Item> items = [];
    private List<Item> lastItems = [];
    private List<int> farToNear = [];
    private List<int> lastFarToNear = [];
    private List<long> order = [];
    private List<long> lastOrder = [];
    private readonly List<int> newcomers = [];
    private int[] planes = [];

    // Read as the picture is painted, so apart from the items: the sorts then go over less memory, and painting does
    // not go back to each renderer's transform, which a walk over many objects has long left behind in the caches.
    private Matrix3x2[] places = [];
    private int[] depths = [];
    private int[] placeNow = [];
    private int walk;
    private int lastWalk;
    private static int walks;

    /// <summary>How many orders were sorted afresh rather than kept or repaired, since the process began.</summary>
    public static long FullSorts { get; private set; }

    /// <summary>How many renderers the last walk found.</summary>
    public int Count => items.Count;

    /// <summary>The renderers in painting order, as the last walk found them.</summary>
    public IEnumerable<Renderer> Renderers => order.Select(key => items[(int)(key & IndexMask)].Renderer);

    /// <summary>The renderers in the order of the tree, as the last walk found them.</summary>
    public IEnumerable<Renderer> InTreeOrder => items.Select(item => item.Renderer);

    public void Collect()
    {
        (items, lastItems) = (lastItems, items);
        if (placeNow.Length < lastItems.Count)
            placeNow = new int[lastItems.Count * 2];
        placeNow.AsSpan(0, lastItems.Count).Fill(-1);
        newcomers.Clear();
        (lastWalk, walk) = (walk, ++walks);
        items.Clear();
        clips.Clear();
        masks.Clear();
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
        bool watched = DrawWatch.IsOn;
        foreach (long key in order)
        {
            int index = (int)(key & IndexMask);
            var (renderer, z, layer, alpha, clipIndex) = items[index];
            if (!camera.Sees(layer) || z - cameraZ < camera.Near || z - cameraZ > camera.Far)
                continue;
            var clip = clipIndex == NoClip ? PixelClip.None : pixelClips[clipIndex];
            if (masks.Count > 0 && FindMask(renderer) is var mask && mask != null)
                clip = clip.Intersect(PixelClip.From(mask.Area, mask.Transform.LocalToWorld.Flatten() * worldToCanvas));
            batcher.BeginRenderer(renderer, places[index], clip, alpha);
            if (watched)
                DrawWatched(renderer, batcher);
            else
                DrawGuarded(renderer, batcher);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DrawWatched(Renderer renderer, Batcher batcher)
    {
        long from = DrawWatch.BeginRenderer(renderer);
        DrawGuarded(renderer, batcher);
        DrawWatch.EndRenderer(from);
    }

    private static void DrawGuarded(Renderer renderer, Batcher batcher)
    {
        try
        {
            renderer.Draw(batcher);
        }
        catch (Exception exception)
        {
            long logging = DrawWatch.Begin();
            Log.Exception(exception, renderer);
            DrawWatch.End(DrawStep.Threw, logging);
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
        var components = node.Components;
        bool draws = false;
        foreach (var component in components)
        {
            switch (component.DrawRole)
            {
                case DrawRole.Group:
                    var group = Unsafe.As<RenderGroup>(component);
                    if (group.Enabled)
                        (alpha, clip) = (alpha * group.GroupAlpha, AddClip(group, clip));
                    break;
                case DrawRole.Mask:
                    var mask = Unsafe.As<MaskArea>(component);
                    if (mask.Enabled)
                        masks.Add(mask);
                    break;
                case DrawRole.Renderer:
                    draws = true;
                    break;
            }
        }
        if (alpha <= 0)
            return;
        if (draws)
            AddRenderers(components, node, alpha, clip);
        foreach (var child in node.Transform.Children)
            Visit(child.Owner, alpha, clip);
    }

    private void AddRenderers(ReadOnlySpan<Component> components, SceneObject node, float alpha, int clip)
    {
        foreach (var component in components)
        {
            if (component.DrawRole != DrawRole.Renderer)
                continue;
            var renderer = Unsafe.As<Renderer>(component);
            if (renderer.Enabled)
                Add(renderer, node, alpha, clip);
        }
    }

    /// <summary>Adds a renderer in the order of the tree, and notes where the last walk had it.</summary>
    private void Add(Renderer renderer, SceneObject node, float alpha, int clip)
    {
        int index = items.Count;
        var (foundIn, lastIndex) = renderer.DrawListPlace;
        if (foundIn == lastWalk && lastWalk != 0)
            placeNow[lastIndex] = index;
        else
            newcomers.Add(index);
        renderer.DrawListPlace = (walk, index);
        if (places.Length <= index)
        {
            Array.Resize(ref places, 2 * index + 16);
            Array.Resize(ref depths, places.Length);
        }
        ref readonly var toWorld = ref node.Transform.LocalToWorld;
        places[index] = toWorld.Flatten();
        depths[index] = renderer.Depth;
        items.Add(new Item(renderer, toWorld.Translation.Z, node.Layer, alpha, clip));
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

    /// <summary>
    /// Orders the renderers from high z to low, then by depth, then by their place in the tree, where renderers whose z
    /// differ by no more than rounding share a plane. The last picture's orders are the starting point, so a picture
    /// in which nothing moved along z or changed depth costs one pass, and a few changes cost a few moves.
    /// </summary>
    private void Sort()
    {
        if (planes.Length < items.Count)
            planes = new int[items.Count * 2];

        (farToNear, lastFarToNear) = (lastFarToNear, farToNear);
        CarryFarToNear();
        if (!RepairFarToNear())
            SortFarToNear();
        RankPlanes();

        (order, lastOrder) = (lastOrder, order);
        CarryOrder();
        var keys = CollectionsMarshal.AsSpan(order);
        if (!Repair(keys))
        {
            FullSorts++;
            keys.Sort();
        }
    }

    /// <summary>The far-to-near order of the last picture, with the renderers found again in their new places, then the newcomers.</summary>
    private void CarryFarToNear()
    {
        farToNear.Clear();
        foreach (int last in lastFarToNear)
        {
            if (placeNow[last] is var index and >= 0)
                farToNear.Add(index);
        }
        farToNear.AddRange(newcomers);
    }

    /// <summary>The painting order of the last picture, carried over in the same way, with every key made afresh.</summary>
    private void CarryOrder()
    {
        order.Clear();
        foreach (long last in lastOrder)
        {
            if (placeNow[(int)(last & IndexMask)] is var index and >= 0)
                order.Add(KeyOf(index));
        }
        foreach (int index in newcomers)
            order.Add(KeyOf(index));
    }

    private long KeyOf(int index)
    {
        long depth = Math.Clamp(depths[index], -DepthLimit, DepthLimit) + DepthLimit;
        return ((long)planes[index] << DepthBits | depth) << IndexBits | (uint)index;
    }

    /// <summary>An insertion sort from high z to low, which gives up once it has moved too much.</summary>
    private bool RepairFarToNear()
    {
        var indices = CollectionsMarshal.AsSpan(farToNear);
        int budget = RepairBudget * indices.Length;
        for (int i = 1; i < indices.Length; i++)
        {
            int moving = indices[i];
            float distance = -items[moving].Z;
            int j = i;
            for (; j > 0 && distance.CompareTo(-items[indices[j - 1]].Z) < 0; j--)
            {
                indices[j] = indices[j - 1];
                if (--budget < 0)
                {
                    indices[j - 1] = moving;
                    return false;
                }
            }
            indices[j] = moving;
        }
        return true;
    }

    private void SortFarToNear()
    {
        FullSorts++;
        distances.Clear();
        foreach (int index in farToNear)
            distances.Add(-items[index].Z);
        CollectionsMarshal.AsSpan(distances).Sort(CollectionsMarshal.AsSpan(farToNear));
    }

    /// <summary>Counts the planes from far to near: a new one begins wherever z steps by more than rounding.</summary>
    private void RankPlanes()
    {
        var indices = CollectionsMarshal.AsSpan(farToNear);
        int plane = 0;
        for (int i = 0; i < indices.Length; i++)
        {
            if (i > 0 && AreApart(-items[indices[i - 1]].Z, -items[indices[i]].Z))
                plane++;
            planes[indices[i]] = plane;
        }
    }

    private static bool Repair(Span<long> keys)
    {
        int budget = RepairBudget * keys.Length;
        for (int i = 1; i < keys.Length; i++)
        {
            long moving = keys[i];
            int j = i;
            for (; j > 0 && keys[j - 1] > moving; j--)
            {
                keys[j] = keys[j - 1];
                if (--budget < 0)
                {
                    keys[j - 1] = moving;
                    return false;
                }
            }
            keys[j] = moving;
        }
        return true;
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
