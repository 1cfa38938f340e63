namespace Carom.Game.Ui;

/// <summary>Tweens the own scale of the world sprite on its object, which leaves its children as they are.</summary>
public sealed class Sprite2DTweenScale : Tween
{
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;

    public SpriteRenderer? cachedSprite => field != null ? field : field = Get<SpriteRenderer>();

    public Vector3 scale
    {
        get => cachedSprite.OrNull()?.Scale ?? Vector3.One;
        set => cachedSprite.OrNull()?.Scale = value;
    }

    public static Sprite2DTweenScale Begin(SceneObject target, float duration, Vector3 scale)
    {
        var tween = Begin<Sprite2DTweenScale>(target, duration);
        (tween.from, tween.to) = (tween.scale, scale);
        tween.FinishIfInstant();
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) => scale = Vector3.Lerp(from, to, factor);
}
