namespace Carom.Game.Startup;

/// <summary>Shows the deployment's logo in the picture of its object.</summary>
public sealed class LocalizedLogo : Behaviour
{
    public const string PathInProfile = "/Images/logo";

    public static Texture? GetLogoTexture() => Resources.Load<Texture>(LaunchEnv.localizedResourcePath + PathInProfile);

    protected override void OnStarted()
    {
        if (Get<Picture>() is { } picture)
            picture.Texture = GetLogoTexture();
        else
            Owner.SetActive(false);
    }
}
