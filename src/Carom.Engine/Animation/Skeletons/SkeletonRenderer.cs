namespace Carom.Engine.Animation;

/// <summary>Animates a skeleton and draws it as one renderer. The events of its clips go to its object.</summary>
public sealed class SkeletonRenderer : Renderer, ITinted
{
    [Transient]
    private Skeleton? skeleton;

    public SkeletonData? Data { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Speed { get; set; } = 1;
    public bool UsesRealTime { get; set; }

    /// <summary>The pose and its tracks, made anew whenever the data is changed.</summary>
    public Skeleton? Skeleton
    {
        get
        {
            if (Data == null)
                return null;
            if (skeleton == null || skeleton.Data != Data)
            {
                skeleton = new(Data);
                skeleton.EventReached += Deliver;
            }
            return skeleton;
        }
    }

    protected override void OnLateFrame() => Skeleton?.Advance((UsesRealTime ? Time.RealDelta : Time.Delta) * Speed);

    protected internal override void Draw(Batcher batcher) =>
        Skeleton?.Draw(batcher, Transform.LocalToWorld.Flatten(), Color);

    private void Deliver(ClipEvent reached) => reached.SendTo(Owner);
}
