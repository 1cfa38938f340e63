namespace Carom.Game.Startup;

/// <summary>A store purchase as the device plug-in describes it.</summary>
public sealed class KXPurchaseResponse
{
    public string itemID = "";
    public string receipt = "";
    public int response;
    public string signature = "";
    public string message = "";
    public string purchaseState = "";
    public string error = "no_errors";
}
