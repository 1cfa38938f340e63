namespace Carom.Game.Modes;

/// <summary>
/// Shows a battle-map object (a tower and the like) on a menu or in a replay, by borrowing the picture of that object's
/// template from the map bundle.
/// </summary>
public sealed class UIMapObject : Behaviour
{
    public string prefab_name = "";
    private SpriteRenderer? mSprite;

    private SpriteRenderer OwnSprite => mSprite != null ? mSprite : mSprite = Owner.GetOrAdd<SpriteRenderer>();

    protected override void OnWake()
    {
        _ = OwnSprite;
        if (prefab_name.Length > 0)
            SetMapObject(prefab_name);
    }

    /// <summary>Takes the picture of the named map object; an unknown name keeps the picture there is.</summary>
    public void SetMapObject(string prefabName)
    {
        if (
            AssetBundleManager.instance.LoadMapObjectAsset(prefabName).OrNull()?.Get<SpriteRenderer>() is not { } source
        )
        {
            CommonTools.Log(prefabName);
            return;
        }
        OwnSprite.SetSprite(source.Atlas, source.SpriteId);
    }

    public void SetColor(Color color) => OwnSprite.Color = color;
}
