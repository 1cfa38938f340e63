namespace Carom.Engine.Animation;

/// <summary>
/// One posed figure. Clips play on numbered tracks (body, face, eyes), a higher one overriding a lower. It needs no
/// scene, so a still is <c>Play</c>, <c>Advance</c> and <c>ToTexture</c>.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Bone[] backToFront;
    private readonly ClipMixer mixer;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (var (index, bone) in data.Bones.Index())
            bones[index] = new(bone, FindBone(bone.Parent));
        backToFront = [.. bones.Where(bone => bone.Data.Picture != null).OrderBy(bone => bone.Data.Depth)];
        mixer = new(FindBone);
        Advance(0);
    }

    public event Action<ClipEvent>? EventReached
    {
        add => mixer.EventReached += value;
        remove => mixer.EventReached -= value;
    }

    public SkeletonData Data { get; }

    /// <summary>The seconds over which a track blends from one clip into the next.</summary>
    public float Fade { get; set; } = 0.15f;

    /// <summary>What the visible pictures cover in the present pose.</summary>
    public Rect Area => AreaWithout(null);

    /// <summary>
    /// What the visible pictures cover in the present pose but one bone's, such as a glow that may pass behind what
    /// stands near the figure; an unknown name leaves nothing out.
    /// </summary>
    public Rect AreaWithout(string? bone)
    {
        Vector2 min = Vector2.PositiveInfinity,
            max = Vector2.NegativeInfinity;
        foreach (var shown in backToFront)
        {
            if (!shown.IsVisible || shown.Data.Name == bone)
                continue;
            var area = shown.Data.Picture!.Area;
            foreach (
                var corner in (ReadOnlySpan<Vector2>)
                    [area.Min, area.Max, new(area.XMin, area.YMax), new(area.XMax, area.YMin)]
            )
            {
                var point = Vector2.Transform(corner, shown.Placement);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        return min.X > max.X ? default : Rect.FromMinMax(min.X, min.Y, max.X, max.Y);
    }

    public Bone? FindBone(string? name) => Data.IndexOf(name) is { } index ? bones[index] : null;

    /// <summary>Starts a clip from its beginning. An unknown name changes nothing.</summary>
    public Playback? Play(int track, string clip, bool loop)
    {
        if (Data.FindClip(clip) is { } found)
            return mixer.Play(track, found, loop, Fade);
        Log.Warning($"The skeleton {Data.Name} has no clip named '{clip}'.");
        return null;
    }

    public void ClearTrack(int track) => mixer.Clear(track, Fade);

    public void Advance(float seconds)
    {
        mixer.Advance(seconds);
        foreach (var bone in bones)
            bone.Place();
    }

    /// <summary>Draws the present pose on a clear texture, with the whole figure or a part of it fitted in the middle.</summary>
    public Texture ToTexture(int width, int height, Rect? part = null)
    {
        var area = part ?? Area;
        var texture = new Texture(width, height);
        float scale = Math.Min(width / area.Width, height / area.Height);
        var fit =
            Matrix3x2.CreateTranslation(-area.Center)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(texture.Size / 2);
        Batcher.Paint(texture, batcher => Draw(batcher, fit, Color.White));
        return texture;
    }

    internal void Draw(Batcher batcher, Matrix3x2 toWorld, Color tint)
    {
        foreach (var bone in backToFront)
        {
            if (!bone.IsVisible)
                continue;
            batcher.SetTransform(new Matrix4x4(bone.Placement * toWorld));
            batcher.Sprite(bone.Data.Picture!, bone.Data.Picture!.Area, bone.Color * tint);
        }
    }
}
