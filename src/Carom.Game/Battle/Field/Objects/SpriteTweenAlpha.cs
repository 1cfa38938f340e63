namespace Carom.Game.Battle;

/// <summary>Fades the sprite on its object, on the field.</summary>
public sealed class SpriteTweenAlpha : Tween
{
    public float from;
    public float to = 1;

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (Get<SpriteRenderer>() is { } sprite)
            sprite.Color = sprite.Color.WithAlpha(float.Lerp(from, to, factor));
    }
}
