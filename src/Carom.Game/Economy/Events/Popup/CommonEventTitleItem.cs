namespace Carom.Game.Economy;

/// <summary>One tab of the event popup: the event's small picture, which shows that event when tapped.</summary>
public sealed partial class CommonEventTitleItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Events/CommonEventTitleItem";

    private static readonly Color Unselected = Theme.UnchosenEventTitle;

    public SceneObject _Button = null!;
    public Picture _Image = null!;
    public Widget _BlackCover = null!;
    public Label _Name = null!;
    public SceneObject? _SelectionMark;
    public SceneObject? _NewMark;

    [Transient]
    public bool _IsImageLoaded;

    [Transient]
    private EventRewardMgr.EventInfo? _eventInfo;

    [Transient]
    private CommonEventPopup? _popup;

    [Transient]
    public int _titleWidth;

    [Transient]
    public int _titleHeight;

    public delegate void ItemCallback(SceneObject item);

    public void Init(
        EventRewardMgr.EventInfo eventInfo,
        ScrollView? dragPanel,
        CommonEventPopup popup,
        int width,
        int height,
        bool draggable
    )
    {
        (_eventInfo, _popup, _titleWidth, _titleHeight) = (eventInfo, popup, width, height);
        _Button.Get<DragForwarder>().OrNull()?.Enabled = draggable;
        _BlackCover.Owner.SetActive(false);
        _Name.Text = eventInfo.eventName;
        _Image.Color = Color.Black;
        _Image.Texture = null;
        _IsImageLoaded = false;
    }

    public void GetImageFromAssetBundle(string name, ItemCallback? onError)
    {
        _Image.Texture = AssetBundleManager.instance.LoadBannerImage(name);
        if (_Image.Texture == null)
        {
            onError?.Invoke(Owner);
            return;
        }
        // The tab's frame gives the picture its size, so the drawn size needs no scale of its own.
        _Image.Color = Color.White;
        _IsImageLoaded = true;
        CommonTools.Log("package item title banner image : " + name);
    }

    public void SetSelection(bool selected)
    {
        _SelectionMark.OrNull()?.SetActive(selected);
        _Image.Color = selected ? Color.White : Unselected;
    }

    public void SetNewMark(bool show) => _NewMark.OrNull()?.SetActive(show);

    public EventRewardMgr.EventInfo? GetEventInfo() => _eventInfo;

    public void OnClick()
    {
        if (_popup != null && _eventInfo is not null)
            _popup.SetEvent(_eventInfo.eventSrl);
    }
}
