/*
 * Maps each kind of content to the bundle that holds it and returns the named asset with its type.
 * Calls with one key look in the single bundle of that name; calls with two keys, such as
 * character and prefab, search the parts character_prefab_01 to character_prefab_09 and take the
 * first that contains the asset. Both find only bundles that are already open, so a call before
 * the download pass has opened them logs a failure and returns null.
 */
namespace Carom.Game.Scenes;

public partial class AssetBundleManager
{
    public Texture? LoadBackgroundImage(string? assetName) => LoadAssetBundle<Texture>("backgroundimage", assetName);

    public Texture? LoadBannerImage(string? assetName) => LoadAssetBundle<Texture>("banner", assetName);

    public Texture? LoadMainmenu_BannerImage(string? assetName) =>
        LoadAssetBundle<Texture>("mainmenu_banner", assetName);

    public AudioClip? LoadBGM(string? assetName) => LoadAssetBundle<AudioClip>("bgm", assetName);

    public SceneObject? LoadMapAsset(string? assetName) => LoadAssetBundle<SceneObject>("map", assetName);

    /// <summary>
    /// Map objects and special zones come from the same bundle as maps, so a name means the same
    /// asset in all three calls.
    /// </summary>
    public SceneObject? LoadMapObjectAsset(string? assetName) => LoadMapAsset(assetName);

    public SceneObject? LoadMapSpecialZoneAsset(string? assetName) => LoadMapAsset(assetName);

    public Texture? LoadWeaponIconAsset(string? assetName) => LoadAssetBundle<Texture>("weapon", assetName);

    public SceneObject? LoadAnimationPrefabAsset(string? assetName) =>
        LoadAssetBundle<SceneObject>("animationprefab", assetName);

    // Templates are not handed to the shader hooks: a bundle's materials already use the engine's own shading.
    public SceneObject? LoadEffectPrefabAsset(string? assetName) =>
        LoadAssetBundle<SceneObject>("effectprefab", assetName);

    public SceneObject? LoadCharacterAsset(string? assetName) =>
        LoadAssetBundle<SceneObject>("character", "prefab", assetName);

    public Texture? LoadCharacterIllustAsset(string? assetName) =>
        LoadAssetBundle<Texture>("character", "illust", assetName);

    /// <summary>
    /// Asked for as the base type, so the caller must test which kind of asset it got.
    /// </summary>
    public EngineObject? LoadCharacterSkeletonAsset(string? assetName) =>
        LoadAssetBundle<EngineObject>("character", "skeleton", assetName);

    public Texture? LoadCharacterIconAsset(string? assetName) =>
        LoadAssetBundle<Texture>("character", "icon", assetName);

    public SceneObject? LoadBossAsset(string? assetName) => LoadAssetBundle<SceneObject>("boss", "prefab", assetName);

    public Texture? LoadBossImageAsset(string? assetName) => LoadAssetBundle<Texture>("boss", "image", assetName);

    public AudioClip? LoadBossSoundAsset(string? assetName) => LoadAssetBundle<AudioClip>("boss", "sound", assetName);

    public AnimatedSprite? LoadCharacterAnimationAsset(string? assetName) =>
        CommonTools.GetCompoent<AnimatedSprite>(LoadCharacterAsset(assetName));

    /// <summary>Gives a sprite the clips of a character. False, with nothing changed, when there is no such character.</summary>
    public bool LoadCharacterAnimationAsset(
        string? assetName,
        AnimatedSprite target,
        bool isGetScale = false,
        bool isGetColor = false
    )
    {
        var model = LoadCharacterAnimationAsset(assetName);
        if (model == null)
            return false;
        // The clips are replaced in every case, while colour and scale stay the target's own
        // unless the caller asks for the model's.
        target.Library = model.Library;
        if (isGetColor)
            target.Color = model.Color;
        if (isGetScale)
            target.Scale = model.Scale;
        return true;
    }
}
