/*
 * Fills the tab row and shows the chosen offer in the window. Init calls initTitleItems, which
 * makes a tab for each entry of _infoList and ends in SetEvent. SetEvent stores the choice in
 * _eventSrl, then refreshes the picture, buy buttons, tab covers and clock from it. The frame tick
 * comes back only to updateLimitTime.
 */
namespace Carom.Game.Economy;

public sealed partial class NewPackageItemEventPopup
{
    private IEnumerable<PackageTitleItem> Titles =>
        _TitleGrid.Transform.Select(child => child.Get<PackageTitleItem>()).OfType<PackageTitleItem>();

    private void initTitleItems()
    {
        // Init runs again after a purchase, so the tabs of the last run go first.
        CommonTools.DestroyChildObj(_TitleGrid.Transform);
        var template = Resources.Require<SceneObject>(PackageTitleItem.TemplatePath);
        foreach (var (i, package) in _infoList.Index())
        {
            var tab = CommonTools.AddChild(_TitleGrid.Owner, template);
            var title = tab.Get<PackageTitleItem>()!;
            // The last argument turns true from six offers on: five tabs pass false, six pass
            // true.
            title.Init(package, _TitleDragPanel, this, _TitleWidth, _TitleHeight, _infoList.Count >= DraggableFrom);
            title.GetImageFromAssetBundle(package.packageEventInfos.banner_url, OnDownloadError);
            // Two digits keep the names in list order when sorted as text: "02" comes before "10".
            tab.Name = $"{i:D2}";
            tab.Transform.LocalPosition = new(i * _TitleGrid.CellWidth, 0, 0);
            tab.SetActive(true);
        }
        _TitleGrid.Reposition();
        if (_infoList.Count == 0)
        {
            OnClose();
            return;
        }
        // A choice made before a rebuild is kept; at first opening _eventSrl is 0 and the first
        // offer in display order is taken.
        SetEvent(_eventSrl != 0 ? _eventSrl : _infoList[0].packageEventInfos.event_srl);
    }

    public void SetEvent(long eventSrl)
    {
        if (_infoList.Count == 0)
            return;
        _eventSrl = eventSrl;
        // An event no longer in the list falls back to the first offer, and _eventSrl follows, so
        // the covers and the clock agree with the picture.
        if (GetEventInfo(_eventSrl) is not { } package)
            (package, _eventSrl) = (_infoList[0], _infoList[0].packageEventInfos.event_srl);
        updateBanner(package);
        foreach (var title in Titles)
            if (title.GetEventInfo() is { } shown)
                title.SetBlackCover(shown.packageEventInfos.event_srl != _eventSrl);
        updateLimitTime();
    }

    private void updateBanner(EventRewardMgr.PackageItemEventInfo package)
    {
        _Slots.clearPurchaseButtons();
        var name = package.packageEventInfos.image_url;
        _BannerImage.Texture = AssetBundleManager.instance.LoadBannerImage(name);
        _BannerImage.Color = Color.White;
        _Slots.clearPurchaseButtons();
        // Only the presence of the key marks the offer as timed out; the stored bool is not read.
        _Slots.updatePurchaseButtons(package, _TimeOutDic.ContainsKey(package.packageEventInfos.event_srl));
        _Slots.SetPrice(package);
        CommonTools.Log("package item banner image : " + name);
    }

    private void updateLimitTime()
    {
        if (GetEventInfo(_eventSrl) is { } package)
            _Clock.Follow(package, PackageSoldOut.IsAllSoldOut(package), _Slots, _TimeOutDic);
    }
}
