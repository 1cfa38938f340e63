/*
 * Fills the lobby tile from the login event already held by EventRewardMgr when the tile starts. A
 * tap asks the server for the event anew, and the panel opens only once that reply has been
 * loaded.
 */
namespace Carom.Game.Economy;

/// <summary>The lobby's tile of the login-reward event: its main special reward, and the panel on a tap.</summary>
public sealed partial class LoginRewardEventBtn : Behaviour
{
    internal const string TemplatePath = "Prefabs/Common/LoginRewardEventBtn";

    public SceneObject rewardParent = null!;
    public Label label = null!;

    /// <summary>
    /// With no event the tile hides itself; with an event but no main special reward it stays
    /// without a slot. Each call that finds a reward adds a new slot and removes none.
    /// </summary>
    public void setLoginRewardEvent()
    {
        if (EventRewardMgr.loginRewardEventInfo is not { } loginEvent)
        {
            Owner.SetActive(false);
            return;
        }
        if (loginEvent.mainSpecialRewardInfo is not { } special)
            return;
        var slot = CommonTools.AddChild<EnterRewardSlot>(rewardParent, PopupTemplates.RewardSlot);
        slot.UpdateRewardSlot(
            (GiftType)special.reward_type,
            special.reward_value,
            special.reward_count,
            isItemCount: true,
            isCommonAtlas: true,
            isStrength: true
        );
        // Taps go to the tile, not to the slot's own details.
        if (slot.Get<Collider>() is { } collider)
            collider.Enabled = false;
    }

    public void OnClickEvent() =>
        StartRoutine(NetworkManager.instance.RequestGetLoginRewardEvent(OnLoginRewardEventListResult));

    /// <summary>
    /// An error, or a reply that LoadLoginRewardEvent turns down, leaves the panel closed.
    /// </summary>
    public void OnLoginRewardEventListResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (EventRewardMgr.LoadLoginRewardEvent(result, clear: false))
            LoginRewardEventPanel.Show(null);
    }

    protected override void OnStarted() => setLoginRewardEvent();
}
