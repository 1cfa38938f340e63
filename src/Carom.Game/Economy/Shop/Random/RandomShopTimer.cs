namespace Carom.Game.Economy;

/// <summary>The countdown to the pedlar's next wares: a clock in the shop, the "new" mark on the lobby's button.</summary>
public sealed class RandomShopTimer : Behaviour
{
    public enum WHERE_PLACE
    {
        MainMenu,
        RandomShop,
    }

    [Transient]
    public Label? TimerLabel;
    public WHERE_PLACE wehreIsIt = WHERE_PLACE.RandomShop;

    /// <summary>The lobby button's "new" mark, which the lobby's timer shows; the shop's timer has none.</summary>
    public SceneObject? newMark;
    private DateTime _nextResetTime;
    private Routine? running;

    protected override void OnWake() => TimerLabel = Get<Label>();

    private static string NewKey => UserDB.instance.uuid + "randomshop_newIcon";

    public void checkTimer(DateTime time)
    {
        _nextResetTime = time;
        StopRoutine(running);
        running = null;
        if (time != default && Owner.ActiveInHierarchy)
            Count();
    }

    // A routine dies with its object and starts on no hidden one, and the top bar's menu hides the lobby's buttons,
    // the pedlar's too, even as the shop under it closes: the countdown goes on whenever the timer shows again.
    protected override void OnActivated()
    {
        if (_nextResetTime != default && running is not { IsDone: false })
            Count();
    }

    private void Count() => running = StartRoutine(wehreIsIt == WHERE_PLACE.MainMenu ? MarkOn() : TimeOn());

    private IEnumerator TimeOn()
    {
        while (_nextResetTime != default && wehreIsIt == WHERE_PLACE.RandomShop)
        {
            var left = _nextResetTime - TimeTool.ServerNow;
            TimerLabel.OrNull()?.Text = Countdown.Clock(left);
            if (left.TotalSeconds <= 0)
            {
                if (ItemShopUI.instance.OrNull() is { } shop)
                    StartRoutine(NetworkManager.instance.RequestRandomShopInfo(shop.RandomShopInfoResult));
                yield break;
            }
            yield return WaitFor.Seconds(1);
        }
    }

    private IEnumerator MarkOn()
    {
        while (_nextResetTime != default && wehreIsIt == WHERE_PLACE.MainMenu)
        {
            var left = _nextResetTime - TimeTool.ServerNow;
            if (left.TotalSeconds <= 0)
            {
                PlayerPrefsWrapper.SetString(NewKey, "TRUE");
                // Shown at once: the flag alone would wait for the lobby's next redraw.
                newMark.OrNull()?.SetActive(true);
                yield break;
            }
            newMark
                .OrNull()
                ?.SetActive(bool.TryParse(PlayerPrefsWrapper.GetString(NewKey, "TRUE"), out var unseen) && unseen);
            yield return WaitFor.Seconds((float)left.TotalSeconds);
        }
    }
}
