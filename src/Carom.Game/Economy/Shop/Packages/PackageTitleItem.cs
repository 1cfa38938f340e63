namespace Carom.Game.Economy;

/// <summary>One tab of the package popup. The tabs that are not chosen are darkened.</summary>
public sealed class PackageTitleItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Events/PackageTitleItem";

    public SceneObject _Button = null!;
    public Picture _Image = null!;
    public Widget _BlackCover = null!;
    public Label _Name = null!;

    [Transient]
    public bool _IsImageLoaded;

    [Transient]
    public NewPackageItemEventPopup? _popup;

    [Transient]
    public int _titleWidth;

    [Transient]
    public int _titleHeight;

    [Transient]
    private EventRewardMgr.PackageItemEventInfo? _eventInfo;

    public void Init(
        EventRewardMgr.PackageItemEventInfo eventInfo,
        ScrollView? dragPanel,
        NewPackageItemEventPopup popup,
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

    public void GetImageFromAssetBundle(string name, NewPackageItemEventPopup.ItemCallback? onError)
    {
        _Image.Texture = AssetBundleManager.instance.LoadBannerImage(name);
        if (_Image.Texture == null)
        {
            onError?.Invoke(Owner);
            return;
        }
        _Image.Color = Color.White;
        _IsImageLoaded = true;
        CommonTools.Log("package item title banner image : " + name);
    }

    public void SetBlackCover(bool covered) => _BlackCover.Owner.SetActive(covered);

    public EventRewardMgr.PackageItemEventInfo? GetEventInfo() => _eventInfo;

    public void OnClick()
    {
        if (_popup != null && _eventInfo is not null)
            _popup.SetEvent(_eventInfo.packageEventInfos.event_srl);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PackageTitleItem();
        return CommonEventTitleItem
            .Tab(
                "PackageTitleItem",
                view,
                nameof(OnClick),
                out view._Button,
                out view._Image,
                out view._BlackCover,
                out view._Name
            )
            .Build();
    }
}
