namespace Carom.Game.Menu;

/// <summary>What the top and bottom bars share: they slide in, and fade a letter box in and out for the tutorial.</summary>
public abstract class MenuBar : Behaviour
{
    private const float FarOffScreen = 1000;

    public SceneObject letterboxPanel = null!;

    public void DisalbleLetterBox() => letterboxPanel.SetActive(false);

    /// <summary>The letter box is up or coming up; a band already fading out counts as gone.</summary>
    public bool LetterBoxStays =>
        letterboxPanel.ActiveSelf
        && letterboxPanel.Get<TweenAlpha>().OrNull() is not { Enabled: true, IsForward: false };

    /// <summary>How far the letter box has faded in, from 0 while it is off to 1.</summary>
    public float LetterBoxShade =>
        letterboxPanel.OrNull() is { ActiveInHierarchy: true } box ? box.Get<Panel>()?.Alpha ?? 1 : 0;

    /// <summary>The black band of the letter box, which covers this bar's edge of the screen.</summary>
    protected Node LetterBoxBand(float y) =>
        Group("LetterBox", Swatch("Band", Theme.Blackout).Size(MenuMetrics.AnyWidth, 120))
            .At(0, y)
            .FadeIn()
            .Paused()
            .Hidden()
            .Out(out letterboxPanel);

    /// <param name="side">1 for the top edge, -1 for the bottom one.</param>
    protected static void SlideIn(TweenPosition slide, int side, bool keepsCourse = false)
    {
        var screen = CameraScaler.Instance;
        if (!keepsCourse && (screen.IsIPad() || screen.IsIPhoneX() || screen.IsAndroidPad() || screen.IsAndroidLong()))
            (slide.from.Y, slide.to.Y) = (side * FarOffScreen, 0);
        CommonTools.TweenReplay(slide);
    }

    protected void FadeLetterBox(bool forward)
    {
        letterboxPanel.SetActive(true);
        var fade = letterboxPanel.GetOrAdd<TweenAlpha>();
        (fade.eventReceiver, fade.callWhenFinished) = (Owner, forward ? null : nameof(DisalbleLetterBox));
        fade.Play(forward);
    }
}
