namespace Carom.Game.Ui;

/// <summary>Fades every panel and sprite under its object.</summary>
public sealed class TweenAlphaExPanel : AlphaTween
{
    private List<Panel> mWidgets = [];
    private List<SpriteRenderer> mBaseSprites = [];

    public override float alpha
    {
        get =>
            mWidgets is [var panel, ..] ? panel.Alpha
            : mBaseSprites is [var sprite, ..] ? sprite.Color.A
            : 0;
        set
        {
            foreach (var panel in mWidgets)
                panel.Alpha = value;
            foreach (var sprite in mBaseSprites)
                sprite.Color = sprite.Color.WithAlpha(value);
        }
    }

    /// <inheritdoc cref="Begin(SceneObject, float, float, float)"/>
    public static TweenAlphaEx Begin(SceneObject target, float duration, float alpha) =>
        Begin(target, duration, target.Get<TweenAlphaEx>()?.alpha ?? 0, alpha);

    /// <summary>Fades the widgets themselves, so it also works on an object without panels.</summary>
    // An instant fade collects its targets at once: its end alpha is set before a starting tween would collect them.
    public static TweenAlphaEx Begin(SceneObject target, float duration, float fromAlpha, float toAlpha) =>
        duration > 0
            ? TweenAlphaEx.Prepare(target, duration, fromAlpha, toAlpha)
            : TweenAlphaEx.Begin(target, duration, fromAlpha, toAlpha);

    public void Refresh() => Collect(inactivePanels: true);

    protected override void OnWake() => Collect(inactivePanels: false);

    private void Collect(bool inactivePanels) =>
        (mWidgets, mBaseSprites) = (GetAllInChildren<Panel>(inactivePanels), GetAllInChildren<SpriteRenderer>());
}
