/*
 * Ties one tab to its event and its popup. Init stores both and shows the name over an empty
 * picture, then GetImageFromAssetBundle loads the picture. A tap goes through OnClick to the
 * popup's SetEvent, which in turn calls SetSelection on the tabs.
 */
namespace Carom.Game.Economy;

/// <summary>One tab of the event popup: the event's small picture, which shows that event when tapped.</summary>
public sealed partial class CommonEventTitleItem : EventTitleTab
{
    public const string TemplatePath = "Prefabs/UI/Events/CommonEventTitleItem";

    private static readonly Color Unselected = Theme.UnchosenEventTitle;

    public SceneObject? _SelectionMark;
    public SceneObject? _NewMark;

    [Transient]
    private EventRewardMgr.EventInfo? _eventInfo;

    [Transient]
    private CommonEventPopup? _popup;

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
        (_eventInfo, _popup) = (eventInfo, popup);
        ShowUnloaded(eventInfo.eventName, width, height, draggable);
    }

    public void GetImageFromAssetBundle(string name, ItemCallback? onError)
    {
        // The callback runs before this method returns and receives the tab's own object.
        if (!LoadPicture(name))
            onError?.Invoke(Owner);
    }

    public void SetSelection(bool selected)
    {
        _SelectionMark.OrNull()?.SetActive(selected);
        // LoadPicture sets this same colour to white, so the selection must be applied again after
        // a picture loads.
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
