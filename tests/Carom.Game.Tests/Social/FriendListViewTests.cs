/*
 * Builds a friend list from a one-label row prefab and follows its rows as the list is opened,
 * filled with more names than it has rows, and then given fewer.
 */
namespace Carom.Game.Tests.Social;

public sealed class FriendListViewTests
{
    private static FriendListView View()
    {
        var item = new SceneObject("Item");
        new SceneObject("Name").Add<Label>().Owner.Transform.SetParent(item.Transform);
        var view = new SceneObject("Names").Add<FriendListView>();
        view.itemPrefab = item;
        return view;
    }

    private static List<JsonObject> Names(params string[] names) =>
        [.. names.Select(name => new JsonObject { ["friendName"] = name })];

    private static List<string> Shown(FriendListView view) =>
        [.. view.Owner.Transform.Select(row => row.Owner.GetInChildren<Label>()!.Text)];

    [Fact]
    public void AListOpensWithItsRowsGrowsForMoreNamesAndLeavesTheRowsBeyondAShorterOne()
    {
        var view = View();
        view._minCount = 2;
        view.AddItems(view._minCount);
        Assert.Equal(["", ""], Shown(view));

        view.UpdateList(Names("Isolde", "[ff0000]GM", "Jessamine"));
        Assert.Equal(["Isolde", "[ff0000]GM", "Jessamine"], Shown(view));
        // With encoding off, the label draws a name that looks like a colour tag as it was typed.
        Assert.False(view.Owner.Transform.GetChild(1).Owner.GetInChildren<Label>()!.SupportEncoding);

        view.UpdateList(Names("Ivy"));
        // One name rewrites the first row only; the two rows after it stay and keep their earlier
        // texts.
        Assert.Equal(["Ivy", "[ff0000]GM", "Jessamine"], Shown(view));
    }
}
