namespace Carom.Game.Ui;

/// <summary>Fills its picture from the downloaded backgrounds, which a layout cannot reach while it is built.</summary>
public sealed class BundleBackdrop : Behaviour
{
    public string assetName = "";

    protected override void OnWake() =>
        Owner.GetOrAdd<Picture>().Texture = AssetBundleManager.instance.LoadBackgroundImage(assetName);
}
