namespace Carom.Game.Economy;

public partial class ItemShopUI
{
    private static readonly List<CloseDelegate> closeDelegates = [];

    /// <summary>Set when the class-wide close shuts the window, which calls no callback.</summary>
    private bool silent;

    /// <summary>Hears that the shop has closed. Answering true ends its subscription.</summary>
    public delegate bool CloseDelegate();

    public static void AddCloseDelegate(CloseDelegate listener)
    {
        if (!closeDelegates.Contains(listener))
            closeDelegates.Add(listener);
    }

    public static void RemoveCloseDelegate(CloseDelegate listener) => closeDelegates.Remove(listener);

    protected override void OnTeardown()
    {
        // A scene change destroys the window without closing it. Were it still counted as open, the count would stay
        // above zero for good: the battle field would take no drags, and the list would keep the dead screen alive.
        if (counted && UIPopupTracker.HasInstance)
            UIPopupTracker.instance.OnExitPopup(Owner);
        titleHiddenIn.OrNull()?.ShowTitle(true);
        if (instance == this)
            instance = null;
        // Departure: the callbacks outlive the window. Those that answer false belong to screens that stay
        // subscribed until they end and remove themselves then; dropped here, the second visit went unheard.
    }
}
