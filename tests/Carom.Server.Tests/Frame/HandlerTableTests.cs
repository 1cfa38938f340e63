using Carom.Server.Requests;

namespace Carom.Server.Tests.Frame;

public sealed class HandlerTableTests
{
    /// <summary>
    /// The table looks up only the methods that the build listed; a search of every method is what it must match,
    /// in order too, as the additions to one reply and the start-up steps of one order run in the order found.
    /// </summary>
    [Fact]
    public void TheBuildsListHoldsEveryMarkedMethodInTheOrderThatASearchFindsThem()
    {
        var searched = HandlerTable.MarkedMethodsOf(typeof(HandlerTable).Assembly).ToList();

        Assert.Equal(searched, HandlerTable.ListedMethods());
        Assert.True(searched.Count > 300, $"only {searched.Count} marked methods");
    }
}
