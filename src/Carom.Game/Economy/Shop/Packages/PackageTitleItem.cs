/*
 * Ties one tab to one package offer: Init hands it the offer and its popup, a click sends the
 * offer's serial back to that popup, and Layout builds the template, filling the view's widget
 * fields.
 */
namespace Carom.Game.Economy;

/// <summary>One tab of the package popup. The tabs that are not chosen are darkened.</summary>
public sealed class PackageTitleItem : EventTitleTab
{
    public const string TemplatePath = "Prefabs/UI/Events/PackageTitleItem";

    [Transient]
    public NewPackageItemEventPopup? _popup;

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
        (_eventInfo, _popup) = (eventInfo, popup);
        ShowUnloaded(eventInfo.eventName, width, height, draggable);
    }

    /// <summary>
    /// The callback gets this tab's own object, and only when LoadPicture returns false; with a
    /// null callback the failure passes silently.
    /// </summary>
    public void GetImageFromAssetBundle(string name, NewPackageItemEventPopup.ItemCallback? onError)
    {
        if (!LoadPicture(name))
            onError?.Invoke(Owner);
    }

    public void SetBlackCover(bool covered) => _BlackCover.Owner.SetActive(covered);

    public EventRewardMgr.PackageItemEventInfo? GetEventInfo() => _eventInfo;

    public void OnClick()
    {
        // Until Init has run both fields are null, so a click does nothing.
        if (_popup != null && _eventInfo is not null)
            _popup.SetEvent(_eventInfo.packageEventInfos.event_srl);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PackageTitleItem();
        // The out arguments fill the new view's own fields; SetBlackCover needs _BlackCover set
        // this way.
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
