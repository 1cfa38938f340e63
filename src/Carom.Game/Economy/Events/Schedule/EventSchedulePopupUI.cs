namespace Carom.Game.Economy;

/// <summary>The events that run now and those to come, each with its countdown; a tapped row shows its message.</summary>
public sealed partial class EventSchedulePopupUI : SingleWindow<EventSchedulePopupUI>
{
    public const string TemplatePath = "Prefabs/UI/Events/EventSchedulePopupUI";

    public RecyclePanel recyclePanel = null!;
    public Label eventMsgLabel = null!;

    public static EventSchedulePopupUI Show(Transform? parentUI = null)
    {
        var popup = Open(TemplatePath, parentUI);
        popup.UpdateInfo();
        return popup;
    }

    public void UpdateInfo()
    {
        recyclePanel.Init();
        recyclePanel.Show(EventRewardMgr.scheduleList.Count, OnShowItem);
    }

    public void OnShowItem(SceneObject row, int index)
    {
        row.Get<EventScheduleItem>()!.SetInfo(EventRewardMgr.scheduleList[index]);
        var listener = EventListener.Get(row);
        // A row is bound again as the list scrolls; it keeps one handler.
        listener.Clicked -= OnScheduleClick;
        listener.Clicked += OnScheduleClick;
    }

    public void OnScheduleClick(SceneObject clicked)
    {
        if (clicked.Get<EventScheduleItem>() is not { } item)
            return;
        foreach (var other in recyclePanel.listRoot.Owner.GetAllInChildren<EventScheduleItem>(includeInactive: true))
            if (other.schedule is { } shown && shown.eventSrl != item.schedule?.eventSrl)
                other.EnableSelectFrame(false);
        eventMsgLabel.Text = item.ToggleSelectFrame() ? item.eventMsg : "";
    }
}
