namespace Carom.Game.Economy;

public partial class ItemShopUI
{
    private static readonly List<CloseDelegate> closeDelegates = [];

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
        titleHiddenIn.OrNull()?.ShowTitle(true);
        if (instance == this)
            instance = null;
        closeDelegates.Clear();
    }
}
