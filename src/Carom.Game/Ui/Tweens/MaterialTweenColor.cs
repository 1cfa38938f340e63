/*
 * Binds the colour tween to the tint of the material on its object's renderer.
 */
namespace Carom.Game.Ui;

/// <summary>Tweens the tint of its renderer's own material.</summary>
public sealed class MaterialTweenColor : ColorTween
{
    public override Color color
    {
        // Without a renderer this reads black and the setter does nothing.
        get => Get<Renderer>()?.Material.GetColor(Material.TintColorName) ?? Color.Black;
        set => Get<Renderer>()?.Material.SetColor(Material.TintColorName, value);
    }

    public static MaterialTweenColor Begin(SceneObject target, float duration, Color color) =>
        BeginTowards<MaterialTweenColor>(target, duration, color);
}
