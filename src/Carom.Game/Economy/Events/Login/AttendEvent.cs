namespace Carom.Game.Economy;

/// <summary>A button that shows the attendance streak whenever the player asks.</summary>
public sealed partial class AttendEvent : Behaviour
{
    internal const string TemplatePath = "Prefabs/Common/AttendEventBtn";

    public void OnClickEvent() =>
        EventRewardMgr.PopupStraightLoginEventPanel(
            UserDB.instance._straightLoginEvent.eventinfo,
            OnCloseEvent,
            null,
            1
        );

    public void OnCloseEvent() => TutorialManager.TutorialStart();
}
