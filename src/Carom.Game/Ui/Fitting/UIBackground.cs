namespace Carom.Game.Ui;

/// <summary>Shows one of the downloaded backgrounds in the picture on its object.</summary>
public sealed class UIBackground : Behaviour
{
    /// <summary>Shown on waking, unless empty.</summary>
    public string image_name = "";

    public Picture? texture => Get<Picture>();

    public void SetBackground(string imageName)
    {
        if (texture != null)
            texture.Texture = AssetBundleManager.instance.LoadBackgroundImage(imageName);
    }

    protected override void OnWake()
    {
        if (image_name.Length > 0)
            SetBackground(image_name);
    }
}
