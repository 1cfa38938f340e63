namespace Carom.Game.Ui;

/// <summary>Tweens the colour of the world sprite on its object.</summary>
public sealed class Sprite2DTweenColor : ColorTween
{
    public override Color color
    {
        get => Get<SpriteRenderer>()?.Color ?? Color.Black;
        set => Get<SpriteRenderer>()?.Color = value;
    }

    public static Sprite2DTweenColor Begin(SceneObject target, float duration, Color color) =>
        BeginTowards<Sprite2DTweenColor>(target, duration, color);
}
