using static Carom.Game.Tests.Net.Replies;

namespace Carom.Game.Tests.Economy;

public sealed class StoreRefusalTests
{
    /// <summary>
    /// Only a refusal with the server's own code finishes a paid purchase with the store; a fault of the server's, a
    /// reply without a code and a success leave it open, to be sent again at the next start.
    /// </summary>
    [Theory]
    [InlineData("{'ERROR':90302}", "90302", true)]
    [InlineData("{'ERROR':'601'}", "601", true)]
    [InlineData("{'ERROR':1}", "1", false)]
    [InlineData("{'ERROR':0}", "0", false)]
    [InlineData("{'ERROR':null}", "{\"ERROR\":null}", false)]
    [InlineData("{'ERROR':''}", "{\"ERROR\":\"\"}", false)]
    [InlineData("{'PURCHASE_STATE':0}", null, false)]
    public void OnlyTheServersOwnRefusalFinishesAPaidPurchase(string reply, string? error, bool finished) =>
        Assert.Equal(finished, PurchaseManager.RefusedForGood(Section(reply), error));
}
