/*
 * Shows the announced welcome bonus and tells the caller when it is closed. Show places the popup
 * under the UI camera, stores the callback and calls UpdateInfo, which reads
 * EventRewardMgr.welcomeBonusEventInfo and fills the grid. OnClose clears that shared
 * announcement, so it must stay set for as long as the rewards are being laid out.
 */
namespace Carom.Game.Economy;

/// <summary>Greets the player by name with the welcome bonus that the server announced, once per announcement.</summary>
public sealed partial class WelcomeBonusEventPopupUI : SingleWindow<WelcomeBonusEventPopupUI>
{
    public const string TemplatePath = "Prefabs/UI/Events/WelcomeBonusEventPopupUI";
    private const float InFrontOfParent = 50;

    public Grid grid = null!;
    public Label userName = null!;
    public CloseEventDelegate? closeDelegate;

    public static WelcomeBonusEventPopupUI Show(CloseEventDelegate? callback, SceneObject? parent)
    {
        Close();
        var camera = SceneObject.FindFirst<UiRoot>()!.Transform.Find("Camera")!.Owner;
        var popup = CommonTools.AddChild<WelcomeBonusEventPopupUI>(camera, TemplatePath);
        var z = (parent.OrNull()?.Transform.LocalPosition.Z ?? camera.Transform.LocalPosition.Z) - InFrontOfParent;
        popup.Transform.LocalPosition = camera.Transform.LocalPosition with { Z = z };
        // The callback is stored before UpdateInfo, which closes the popup at once when nothing is
        // announced and must still notify the caller.
        popup.SetCloseEventDelegate(callback);
        popup.UpdateInfo();
        return popup;
    }

    public void SetCloseEventDelegate(CloseEventDelegate? callback) => closeDelegate = callback;

    public void UpdateInfo()
    {
        if (EventRewardMgr.welcomeBonusEventInfo is not { } welcome)
        {
            OnClose();
            return;
        }
        userName.Text = Localization.LocalizeFormat("WELCOME_BONUS_USER_NAME", UserDB.instance.nick);
        foreach (var reward in welcome.rewardList)
            CommonTools
                .AddChild<WelcomeBonusEventRewardItem>(grid.Owner, WelcomeBonusEventRewardItem.TemplatePath)
                .SetInfo(reward);
        grid.Reposition();
        Reposition();
    }

    /// <summary>Moves the row left by half of all but one cell, so that it is centred where the grid stands.</summary>
    public void Reposition()
    {
        // Three cells of 150 move the row left by 150, and a single one stays put. The shift
        // starts from the current position, so a second call would move the row again.
        var count = EventRewardMgr.welcomeBonusEventInfo?.rewardList.Count ?? 0;
        var at = grid.Transform.LocalPosition;
        grid.Transform.LocalPosition = at with { X = at.X - (count - 1) * grid.CellWidth * 0.5f };
    }

    public override void OnClose()
    {
        EventRewardMgr.welcomeBonusEventInfo = null;
        base.OnClose();
        // The delegate is cleared before it is called, so closing again from within the callback
        // does not call it twice.
        var callback = closeDelegate;
        closeDelegate = null;
        callback?.Invoke();
    }
}
