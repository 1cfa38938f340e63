/*
 * Makes the row of tabs, picks the event the popup opens on, and takes the popup down.
 * InitTitleItems builds one tab for each entry of _infoList and selects a first event; InitEvent
 * runs after it and can move that choice to an event requested through MemPlayerPrefs. Both select
 * through SetEvent, which calls selectTitle to mark the tab. The tabs are not kept in a list:
 * Titles reads them from the grid's children at each use.
 */
namespace Carom.Game.Economy;

public sealed partial class CommonEventPopup
{
    private IEnumerable<CommonEventTitleItem> Titles =>
        _TitleGrid.Transform.Select(child => child.Get<CommonEventTitleItem>()).OfType<CommonEventTitleItem>();

    private void InitTitleItems()
    {
        CommonTools.DestroyChildObj(_TitleGrid.Transform);
        var template = Resources.Require<SceneObject>(CommonEventTitleItem.TemplatePath);
        foreach (var (i, info) in _infoList.Index())
        {
            var tab = CommonTools.AddChild(_TitleGrid.Owner, template);
            var title = tab.Get<CommonEventTitleItem>()!;
            title.Init(
                info,
                _TitleDragPanel,
                this,
                CommonEventTitleItem.PictureWidth,
                CommonEventTitleItem.PictureHeight,
                _infoList.Count >= DraggableFrom
            );
            // Comes after Init, which empties the picture, and before SetEvent, whose tint for
            // unchosen tabs LoadPicture would overwrite with white.
            title.GetImageFromAssetBundle(info.BannerUrl, OnDownloadError);
            tab.Name = $"{i:D2}";
            tab.Transform.LocalPosition = new(i * _TitleGrid.CellWidth, 0, 0);
            tab.SetActive(true);
        }
        RepositionTitle();
        if (_infoList.Count == 0)
        {
            OnClose();
            return;
        }
        SetEvent(_eventSrl != 0 ? _eventSrl : _infoList[0].eventSrl);
    }

    public void RepositionTitle() => _TitleGrid.Reposition();

    private void InitEvent()
    {
        var memory = MemPlayerPrefs.instance;
        var serial = memory.GetInt64(OPEN_EVENT_SRL, 0);
        var type = (EventRewardMgr.EventType)memory.GetInt(OPEN_EVENT_TYPE, 0);
        // Both keys are deleted once read, so a request steers one opening only. A serial wins
        // over a type when both are stored.
        memory.DeleteKey(OPEN_EVENT_SRL);
        memory.DeleteKey(OPEN_EVENT_TYPE);
        if (serial != 0)
            SetEvent(serial);
        else if (type != EventRewardMgr.EventType.NONE)
        {
            // With no banner of that type, or one whose EventSrl is 0, the choice made by
            // InitTitleItems stands. That includes QUEST, since quest banners live in
            // dicQuestBanner.
            if (dicBanner.GetValueOrDefault(type).OrNull()?.Get<CommonEventBanner>() is { EventSrl: not 0 } banner)
                SetEvent(banner.EventSrl);
        }
        else if (_infoList.Count == 0)
            CommonTools.Log("이벤트가 없다...");
        else
            SetEvent(_infoList[0].eventSrl);
    }

    private void selectTitle()
    {
        foreach (var title in Titles)
            if (title.GetEventInfo() is { } info)
                title.SetSelection(info.eventSrl == _eventSrl);
    }

    /// <summary>Lights the mark of every tab whose event has a reward waiting, from the events as they now stand.</summary>
    public void RefreashTitleAlarm()
    {
        ReloadEventInfo();
        // The tab keeps the event object it was made with, so the fresh one is found by serial. A
        // tab whose event is no longer listed keeps its mark as it was.
        foreach (var title in Titles)
            if (title.GetEventInfo() is { } shown && _infoList.Find(info => info.eventSrl == shown.eventSrl) is { } now)
                title.SetNewMark(now.RewardCount > 0);
    }

    public void OnClose()
    {
        // Copied first, because Titles walks the grid's children as it goes and destroying tabs
        // could disturb that walk.
        foreach (var title in Titles.ToList())
            title.Owner.Destroy();
        Owner.Destroy();
        var onClose = _onClose;
        // Cleared before the call, so a callback that closes the popup again is not run twice.
        _onClose = null;
        onClose?.Invoke();
    }

    /// <summary>A tab whose picture is missing goes; its event keeps its place and its banner.</summary>
    public void OnDownloadError(SceneObject tab)
    {
        var missing = Titles.FirstOrDefault(title => title.Owner == tab);
        if (missing == null)
            return;
        // Out of the grid's count at once, although the object goes only at the frame's end.
        missing.Owner.SetActive(false);
        missing.Owner.Destroy();
        RepositionTitle();
    }
}
