namespace Carom.Game.Ui;

/// <summary>Shows one of the downloaded backgrounds in the picture on its object.</summary>
public sealed class UIBackground : Behaviour
{
    /// <summary>Shown on waking, unless empty.</summary>
    public string image_name = "";

    /// <summary>Whether a copy at half the size will do, for a background that is only ever shown small.</summary>
    public bool halved;

    public Picture? texture => Get<Picture>();

    public void SetBackground(string imageName)
    {
        if (texture == null)
            return;
        // A halved copy decodes its file itself: the whole picture is decoded ahead only if something shows it.
        texture.Texture = halved
            ? Texture
                .DecodingWhenWanted(() => AssetBundleManager.instance.LoadBackgroundImage(imageName))
                .OrNull()
                ?.Halved()
            : AssetBundleManager.instance.LoadBackgroundImage(imageName);
    }

    protected override void OnWake()
    {
        if (image_name.Length > 0)
            SetBackground(image_name);
    }
}
