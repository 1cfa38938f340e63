namespace Carom.Game.Modes;

/// <summary>One base map of the list: its picture, name and element, and a lock until the player's level opens it.</summary>
public sealed partial class PVPWarBaseSelectMapItem : Behaviour
{
    public int mMapID;
    public Sprite bg = null!;
    public SceneObject LockPanel = null!;
    public Label lockLevelLabel = null!;
    public SceneObject UseMark = null!;
    public Picture MapTexture = null!;
    public Label MapNameLabel = null!;
    public SceneObject SelectFrame = null!;
    public SceneObject Attribute = null!;
    public Sprite attributeIcon = null!;
    public Action<SceneObject>? onClick;

    public void SetItem(int mapId)
    {
        mMapID = mapId;
        if (GameDB.instance.GetPVPUserBaseMapInfo(mapId) is not { } record)
            return;
        MapTexture.Texture = AssetBundleManager.instance.LoadBackgroundImage(record.image);
        MapNameLabel.Text = record.name;
        var locked = UserDB.instance.level < record.limit_lv;
        LockPanel.SetActive(locked);
        // Marked as a level, as the game marks levels elsewhere: a bare number on a lock read as a count.
        lockLevelLabel.Text = $"Lv.{record.limit_lv}";
        if (GameDB.instance.GetMapInfo(record.map_id) is { maptype: >= 0 } map)
        {
            Attribute.SetActive(true);
            attributeIcon.SpriteName = map.GetMapIconName();
        }
        else
            Attribute.SetActive(false);
    }

    public void OnSelected(bool select)
    {
        UseMark.SetActive(select);
        SelectFrame.SetActive(select);
    }

    public void OnClick() => onClick?.Invoke(Owner);
}
