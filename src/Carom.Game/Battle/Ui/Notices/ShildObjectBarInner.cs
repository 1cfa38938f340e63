/*
 * Draws one slice of the shield bar: a flash that fills the slice and a dividing line at its right
 * edge. The bar calls Span once after creating the segment, then showEffect for a hit, and
 * destroyEffect when the segment is to go.
 */
namespace Carom.Game.Battle;

/// <summary>One segment of the boss's shield bar, which flashes when a shield is hit and bursts when one falls.</summary>
public sealed class ShildObjectBarInner : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/ShildObjectBarInner";

    private const float Height = 21;

    private Sprite effect = null!;
    private Sprite line = null!;

    /// <summary>
    /// The flash is anchored at its left edge, so it grows rightwards over the slice. The last
    /// slice has no divider, since the bar itself ends there.
    /// </summary>
    public void Span(float left, float width, bool isLast)
    {
        Transform.LocalPosition = new Vector3(left, 0, -1);
        CommonTools.SetLocalPosXY(line.Owner, width, 0);
        line.Enabled = !isLast;
        effect.Size = new Vector2(width, Height);
        effect.Enabled = false;
    }

    public void showEffect()
    {
        effect.Enabled = true;
        Invoke(nameof(disableEffect), 0.5f);
    }

    /// <summary>
    /// The burst is a child of this segment, so the segment lives on for a second to let it play.
    /// If the effect cannot be loaded, the segment still goes.
    /// </summary>
    public void destroyEffect()
    {
        if (AssetBundleManager.instance.LoadEffectPrefabAsset("UIFX_Lim_shild_broken").OrNull() is { } burst)
            CommonTools.AddChild(Owner, burst, new Vector3(25, 0, -10));
        Owner.Destroy(1);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ShildObjectBarInner();
        return Group(
                "ShildObjectBarInner",
                Image("shild_gauge_effect", out view.effect, "white")
                    .Alpha(0.7f)
                    .Size(40, Height)
                    .Origin(Pivot.Left)
                    .At(0, 0),
                Image("shild_gauge_line", out view.line, "white").Tint(Theme.Ink).Size(3, Height).At(0, 0)
            )
            .With(view)
            .Build();
    }

    private void disableEffect() => effect.Enabled = false;
}
