/*
 * Announces on a mode's card the next multiplayer event dungeon to open, and tells whether the
 * player has yet to see an open one. Check runs _CheckEventDungeonTime, which picks the dungeon
 * and makes the notice; StartRemainTimer must come after it, as it needs both. The countdown then
 * runs to the opening, fades the notice and destroys it. isEventRemainTimer keeps a second
 * countdown from starting meanwhile.
 */
namespace Carom.Game.Menu;

public sealed partial class GamemodeButton
{
    private const string AdventCode = "EventAdventDungeon";
    private const string EventDungeonCode = "EventDungeonNew";
    /// <summary>
    /// The template in the layout part is registered under this same path, and its Label_TIME child
    /// is the one the countdown writes to.
    /// </summary>
    private const string NoticePath = "Prefabs/UI/Mode_Multi_Open_Notice";

    private static readonly Vector3 NoticePlace = new(0, -137, -10);

    public UserDB.EventDungeonInfo? nextEventDungeonInfo;

    private Transform? multiEventTimeForm;
    private bool isEventRemainTimer;

    /// <summary>
    /// Any code but the advent one gets the event dungeon's modes. Code is read from menulock,
    /// which must be set first.
    /// </summary>
    private BattleSetupInfo.GameMode SoloType =>
        IsEventAdventDungeon() ? BattleSetupInfo.GameMode.AdventSingle : BattleSetupInfo.GameMode.EventDungeonSingle;
    private BattleSetupInfo.GameMode MultiType =>
        IsEventAdventDungeon() ? BattleSetupInfo.GameMode.AdventMulti : BattleSetupInfo.GameMode.EventDungeonMulti;

    public bool IsEventAdventDungeon() => Code == AdventCode;

    public bool IsEventDungeonNew() => Code == EventDungeonCode;

    public void StartRemainTimer()
    {
        // Refreshes call this repeatedly, so a running countdown is left alone. A hidden card
        // starts none; its next activation asks again.
        if (
            !Owner.ActiveInHierarchy
            || isEventRemainTimer
            || multiEventTimeForm == null
            || nextEventDungeonInfo is null
        )
            return;
        isEventRemainTimer = true;
        StartRoutine(
            UpdateRemainTime(multiEventTimeForm.Find("Label_TIME")!.Get<Label>()!, nextEventDungeonInfo.startLockTime)
        );
    }

    public IEnumerator UpdateRemainTime(Label label, DateTime opening)
    {
        yield return Countdown.Until(
            opening,
            label,
            clock => Localization.LocalizeFormat("EVENT_DUNGEON_REMAIN_TIME", clock)
        );
        // Reached only when the countdown runs out, not when the card is switched off before that.
        FadeOutEventTimer();
    }

    public void FadeOutEventTimer()
    {
        if (multiEventTimeForm.OrNull()?.Get<TweenAlpha>() is not { } fade)
            return;
        (fade.eventReceiver, fade.callWhenFinished) = (Owner, nameof(OnFadeOutEventTimer));
        // The template's fade is built paused, which keeps the notice visible until now.
        fade.Play(true);
    }

    public void OnFadeOutEventTimer()
    {
        multiEventTimeForm.OrNull()?.Owner.Destroy();
        // Lowered only after the fade, so no new countdown can start on a notice that is about to
        // be destroyed.
        isEventRemainTimer = false;
    }

    // Closing the popup ends the countdown, so opening it again must start another.
    protected override void OnDeactivated() => isEventRemainTimer = false;

    private bool HasUnseenEventDungeon() =>
        User.eventdungeonList.Exists(dungeon =>
            (dungeon.gameMode == SoloType || dungeon.gameMode == MultiType)
            && !dungeon.isDungeonLockTime()
            && PlayerPrefsWrapper.GetInt($"OpenEventAdventDungeon_#{dungeon.event_srl}") == 0
        );

    /// <summary>While no multiplayer dungeon is open, announces the first that opens within a day.</summary>
    private void _CheckEventDungeonTime()
    {
        if (Opened is not null)
        {
            // Cleared before the search, so that leaving early because a dungeon is open gives
            // StartRemainTimer nothing to count down to.
            nextEventDungeonInfo = null;
            var dungeons = User.eventdungeonList.FindAll(dungeon => dungeon.gameMode == MultiType);
            if (dungeons.Exists(dungeon => !dungeon.isDungeonLockTime()))
                return;
            nextEventDungeonInfo = dungeons
                .Where(dungeon => (dungeon.startLockTime - TimeTool.ServerNow).TotalDays is > 0 and <= 1)
                // The next to open, not the last: the notice says when a dungeon opens, and at the first opening a
                // countdown to a later one would still be running.
                .MinBy(dungeon => dungeon.startLockTime);
            if (nextEventDungeonInfo is not null)
                ShowMark(ref multiEventTimeForm, true, NoticePath, NoticePlace);
        }
        ShowDropIcon(false);
    }
}
