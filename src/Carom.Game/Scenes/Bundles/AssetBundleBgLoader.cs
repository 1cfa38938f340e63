namespace Carom.Game.Scenes;

/// <summary>Shows a background from the bundle on a picture when its object starts.</summary>
public sealed class AssetBundleBgLoader : Behaviour
{
    /// <summary>When unset, the picture on this object.</summary>
    public Picture? bgUi;
    public string bgName = "";

    public Picture? GetTexture() => bgUi;

    protected override void OnStarted()
    {
        var background = bgName.Length == 0 ? null : AssetBundleManager.instance.LoadBackgroundImage(bgName);
        if (background == null)
            return;
        bgUi = bgUi.OrNull() ?? Get<Picture>();
        if (bgUi == null)
            return;
        if (bgUi.Texture != null)
            CommonTools.LogError("Please detach texture");
        bgUi.Texture = background;
    }
}
