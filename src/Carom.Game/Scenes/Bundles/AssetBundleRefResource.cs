/*
 * When its object starts, picks the AssetBundleManager loader that matches the type and puts the
 * result into the component found on that object. The lookup runs once and is not repeated, so the
 * bundles must be open by then.
 */
namespace Carom.Game.Scenes;

/// <summary>Fills the picture or sprite of its object with a named asset from the bundles when it starts.</summary>
public sealed class AssetBundleRefResource : Behaviour
{
    public AssetBundleType type;
    public string assetName = "";

    public enum AssetBundleType
    {
        Weapon,
        Background,
        Character,
        MapObject,
    }

    protected override void OnStarted()
    {
        var bundles = AssetBundleManager.instance;
        switch (type)
        {
            case AssetBundleType.Weapon:
                // Without a Picture nothing is loaded; with one, a missing asset sets its texture
                // to null.
                Get<Picture>().OrNull()?.Texture = bundles.LoadWeaponIconAsset(assetName);
                break;
            case AssetBundleType.Background:
                Get<Picture>().OrNull()?.Texture = bundles.LoadBackgroundImage(assetName);
                break;
            // An object without an AnimatedSprite matches no case and stays as it is.
            case AssetBundleType.Character when Get<AnimatedSprite>().OrNull() is { } figure:
                if (bundles.LoadCharacterAnimationAsset(assetName, figure, isGetScale: false, isGetColor: true))
                    figure.Play();
                break;
            case AssetBundleType.MapObject:
                if (CommonTools.GetCompoent<SpriteRenderer>(bundles.LoadMapAsset(assetName)).OrNull() is { } model)
                    Get<SpriteRenderer>().OrNull()?.SetSprite(model.Atlas, model.SpriteId);
                break;
        }
    }
}
