namespace Carom.Game.Economy;

/// <summary>What the event popup's tabs and the package popup's tabs share: a picture, a name and a cover.</summary>
public abstract class EventTitleTab : Behaviour
{
    public SceneObject _Button = null!;
    public Picture _Image = null!;
    public Widget _BlackCover = null!;
    public Label _Name = null!;

    [Transient]
    public bool _IsImageLoaded;

    [Transient]
    public int _titleWidth;

    [Transient]
    public int _titleHeight;

    /// <summary>Shows the event's name over a dark, empty picture until its own picture is loaded.</summary>
    protected void ShowUnloaded(string eventName, int width, int height, bool draggable)
    {
        (_titleWidth, _titleHeight) = (width, height);
        _Button.Get<DragForwarder>().OrNull()?.Enabled = draggable;
        _BlackCover.Owner.SetActive(false);
        _Name.Text = eventName;
        _Image.Color = Theme.Blackout;
        _Image.Texture = null;
        _IsImageLoaded = false;
    }

    /// <summary>The banner picture of that name from the bundles, or false when it has none.</summary>
    protected bool LoadPicture(string name)
    {
        _Image.Texture = AssetBundleManager.instance.LoadBannerImage(name);
        if (_Image.Texture == null)
            return false;
        // The tab's frame gives the picture its size, so the drawn size needs no scale of its own.
        _Image.Color = Color.White;
        _IsImageLoaded = true;
        CommonTools.Log("package item title banner image : " + name);
        return true;
    }
}
