namespace Carom.Engine.Ui;

/// <summary>Shows a texture, or a part of it.</summary>
public class Picture : Widget
{
    /// <summary>When unset, the material's; with neither, nothing is drawn.</summary>
    public Texture? Texture
    {
        get => field != null || SharedMaterial == null ? field : SharedMaterial.MainTexture;
        set
        {
            field = value;
            value.OrNull()?.DecodeWhenWanted();
        }
    }

    public Rect UvRect { get; set; } = Rect.Unit;

    public override void MakePixelPerfect()
    {
        if (Texture != null)
            Size = Vector2.CopySign(Texture.Size * UvRect.Size, Size);
        base.MakePixelPerfect();
    }

    protected internal override void Draw(Batcher batcher)
    {
        if (Texture != null)
            batcher.Quad(Texture, LocalRect, UvRect, Color);
    }
}
