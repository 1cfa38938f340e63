namespace Carom.Game.Startup;

/// <summary>
/// The map that the dragon flies over after the prologue: the land at night, the dragon crossing it once, and then the
/// scene's film with its captions. Nothing in the client leads here; the scene ends in the hero pick.
/// </summary>
public sealed partial class IntroMap02Scene : Behaviour
{
    public const string SceneName = "IntroMap02";
    private const string Background = "IntroMap";
    private const string FlightClip = "mapmove";
    private const float DescDelay = 0.5f;

    public Picture bg = null!;
    public SceneObject dragon = null!;

    [Transient]
    public Animator? dragonAnimation;

    protected override void OnStarted()
    {
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage(Background);
        dragonAnimation = dragon.Get<Animator>();
        StartRoutine(Fly());
        Invoke(nameof(StartDesc), DescDelay);
    }

    /// <summary>Lets the film and its captions begin.</summary>
    public void StartDesc()
    {
        if (Get<IntroManager>() is { } film)
            film.Enabled = true;
    }

    public void Login() =>
        SceneMgr.instance.LoadLevel(SceneNames.SelectCharacter, push: false, clearStack: true, useAlphaFade: true);

    private IEnumerator Fly()
    {
        if (dragonAnimation != null)
        {
            dragonAnimation.Play(FlightClip);
            yield return WaitFor.Seconds(dragonAnimation.Current?.Clip.Length ?? 0);
        }
        dragon.SetActive(false);
    }
}
