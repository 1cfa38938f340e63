namespace Carom.Game.Ui;

/// <summary>Lets its renderer's picture flow at a steady speed.</summary>
public sealed class ZR_ScrollTexture : Behaviour
{
    public float Speed_X;
    public float Speed_Y;

    protected override void OnFrame() =>
        Get<Renderer>()?.Material.Main.Offset = new(
            Scalar.Repeat(-Time.Now * Speed_X, 1),
            Scalar.Repeat(-Time.Now * Speed_Y, 1)
        );
}
