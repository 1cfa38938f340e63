namespace Carom.Game.Startup;

/// <summary>The first scene: a picture that fades in, and then the title.</summary>
public sealed class Splash : Behaviour
{
    private const float FadeSeconds = 0.5f;
    private const float StaySeconds = 1.1f;

    public Picture splashTexture = null!;

    /// <summary>The share of the screen's width that the picture covers.</summary>
    public float displaywitdhRatio = 1;

    /// <summary>The scene manager does not exist yet, so this goes to the engine.</summary>
    public void OnFinish() => SceneLoader.Load(SceneNames.Init, LoadMode.Additive);

    protected override void OnWake()
    {
        splashTexture.Alpha = 0;
        var image = splashTexture.Texture!;
        var width = Screen.Aspect * Theme.ScreenHeight * displaywitdhRatio;
        splashTexture.Transform.LocalScale = new(width, width * image.Height / image.Width, 1);
    }

    [SceneLayout(nameof(Splash))]
    private static SceneObject[] Layout()
    {
        var view = new Splash { displaywitdhRatio = 0.24f };
        var root = ScreenRoot(
            NightSky(),
            Halo("Glow", Theme.Teal.WithAlpha(0.3f), 620).Zoom(0.5f, 1, StaySeconds).OnFinished(view, nameof(OnFinish)),
            Art("Emblem", out view.splashTexture, "Textures/emblem").Size(300).FadeIn(FadeSeconds)
        );
        return [root.With(view).Build()];
    }
}
