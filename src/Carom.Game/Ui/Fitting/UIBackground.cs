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
        var background = AssetBundleManager.instance.LoadBackgroundImage(imageName);
        texture.Texture = halved ? background.OrNull()?.Halved() : background;
    }

    protected override void OnWake()
    {
        if (image_name.Length > 0)
            SetBackground(image_name);
    }
}
