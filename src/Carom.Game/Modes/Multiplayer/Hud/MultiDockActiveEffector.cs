/*
 * Flashes a gold shape by running a fade-out and a slight zoom together on one hidden node. Show
 * turns the node on and starts both; the end of the fade calls Hide, which rewinds them and turns
 * the node off.
 */
namespace Carom.Game.Modes;

/// <summary>The short flash of a player's panel that becomes the acting one.</summary>
public sealed class MultiDockActiveEffector : Behaviour
{
    public Sprite activeEffect = null!;
    public TweenAlpha activeEffectAlpha = null!;
    public TweenScale activeEffectScale = null!;

    public static Node Layout(string name, float width, float height)
    {
        var view = new MultiDockActiveEffector();
        return Image(name, out view.activeEffect, "white_round")
            .Tint(Theme.Gold)
            .Size(width, height)
            .Fade(0.8f, 0, 0.5f)
            .Zoom(1, 1.15f, 0.5f)
            .Paused()
            .Out(out view.activeEffectAlpha)
            .Out(out view.activeEffectScale)
            .Hidden()
            .With(view);
    }

    protected override void OnWake() => activeEffectAlpha.OnFinished = _ => Hide();

    public void Show()
    {
        Owner.SetActive(true);
        activeEffectAlpha.Play(true);
        activeEffectScale.Play(true);
    }

    public void Hide()
    {
        // Rewound so that the next Show starts from alpha 0.8 and scale 1, not from where the last
        // run stopped.
        activeEffectAlpha.Reset();
        activeEffectScale.Reset();
        Owner.SetActive(false);
    }
}
