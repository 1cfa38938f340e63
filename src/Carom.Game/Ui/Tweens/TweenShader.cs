/*
 * Each update blends two numbers or two colours, as propertyType says, and writes the result under
 * propertyName. The material is looked up on each access; without one, writes do nothing and reads
 * give 0 or white.
 */
namespace Carom.Game.Ui;

/// <summary>Tweens one named number or colour of its renderer's own material.</summary>
public sealed class TweenShader : Tween
{
    public PropertyType propertyType;
    public string propertyName = "";
    public float from;
    public float to;
    public Color fromColor;
    public Color toColor;

    public enum PropertyType
    {
        Float,
        Color,
    }

    public float fProperty
    {
        get => Material.OrNull()?.GetFloat(propertyName) ?? 0;
        set => Material.OrNull()?.SetFloat(propertyName, value);
    }

    public Color cProperty
    {
        get => Material.OrNull()?.GetColor(propertyName) ?? Color.White;
        set => Material.OrNull()?.SetColor(propertyName, value);
    }

    private Material? Material => Get<Renderer>()?.Material;

    protected override void OnUpdate(float factor, bool isFinished)
    {
        // The clamp holds an overshooting easing at the end value: from 2 to 6, a factor of 1.1
        // gives 6.
        if (propertyType == PropertyType.Float)
            fProperty = Scalar.Lerp(from, to, Scalar.Clamp01(factor));
        else if (propertyType == PropertyType.Color)
            cProperty = Color.Lerp(fromColor, toColor, Scalar.Clamp01(factor));
    }
}
