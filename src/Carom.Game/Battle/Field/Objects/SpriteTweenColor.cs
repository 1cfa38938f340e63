namespace Carom.Game.Battle;

/// <summary>Blends the colour of the sprite on its object, on the field.</summary>
public sealed class SpriteTweenColor : Tween
{
    public Color from = Color.White;
    public Color to = Color.White;

    protected override void OnUpdate(float factor, bool isFinished) =>
        Get<SpriteRenderer>()?.Color = Color.Lerp(from, to, factor);
}
