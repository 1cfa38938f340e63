namespace Carom.Game.Battle;

/// <summary>Draws its material's picture from -1 to 1 on both axes, so its scale is half its size.</summary>
public sealed class PlaneRenderer : Renderer
{
    public Color Color { get; set; } = Color.White;

    protected override void Draw(Batcher batcher) =>
        batcher.Quad(MainTexture, new Rect(-1, -1, 2, 2), Rect.Unit, Color);
}
