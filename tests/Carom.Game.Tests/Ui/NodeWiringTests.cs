/*
 * Guards the order in which built nodes hand over their parts, since Out takes the first sprite or
 * label it finds. Framed lists shapes with icons, marks or pictures added around their content,
 * and the theory checks that the first sprite is still the background. Two facts cover the other
 * lookups: the words of a button and a tab, and the icon of a round button. Each test starts from
 * unloaded static data and resets the game loop afterwards.
 */
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Ui;

/// <summary>
/// Layouts take a framed node's frame, and a button's or tab's words, by asking the node for its first sprite or
/// label: whatever a word adds before or beside its content, the frame and the words must stay the first found.
/// </summary>
public sealed class NodeWiringTests : IDisposable
{
    public NodeWiringTests() => StaticData.Unloaded();

    public void Dispose() => GameLoop.Reset();

    /// <summary>
    /// Each shape comes as a function, so its nodes are made inside the running test, after the
    /// constructor has prepared the static data.
    /// </summary>
    public static TheoryData<string, Func<Node>> Framed =>
        new()
        {
            {
                "a small button with an icon leading its words and a mark pinned on it",
                () =>
                    PrimaryButton("Manage", "Manage")
                        .Small()
                        .Leading(Icon("Icon", "icon_crown"))
                        .Add(Icon("Mark", "icon_check").Pin(Pivot.TopRight))
            },
            {
                "a button with an arrow added after its words",
                () => SecondaryButton("Move", "Move").Add(Icon("Arrow", "arrow_right").Pin(Pivot.Right))
            },
            { "a pill of an icon and an amount", () => Pill("Count", Icon("icon_silver"), Amount("Label")) },
            {
                "a card row that starts with a picture",
                () => CardRow("Map", Icon("Mark", "icon_check"), Heading("Name"))
            },
            { "a text field", () => InputField("Password", "") },
            { "a text field of a kind of its own", () => InputField<UIInputEx>("Input", "") },
            { "a small button of the second rank", () => SecondaryButton("Side", "Side").Small() },
        };

    [Theory]
    [MemberData(nameof(Framed))]
    public void AFramedNodeHandsOverItsFrameAsItsFirstSprite(string shape, Func<Node> make)
    {
        // Out is asked after make has finished the shape, so an added icon that ended up before
        // the background would be returned here in its place.
        make().Out(out Sprite frame).Build();

        Assert.True(frame.Owner.Name == "Background", $"{shape}: {frame.Owner.Name}");
    }

    [Fact]
    public void AButtonAndATabHandOverTheirWordsAsTheirFirstLabel()
    {
        // The icon leads the words, but it carries no label, so the first label must still be the
        // one that reads Cancel.
        PlainButton("Cancel", "Cancel").Leading(Icon("Icon", "icon_back")).Out(out Label cancel).Build();
        TabButton("Filter", "Swords").Out(out Label tab).Build();

        Assert.Equal(("Cancel", "Swords"), (cancel.Text, tab.Text));
    }

    [Fact]
    public void ARoundButtonHandsOverItsIconNotItsFrame()
    {
        // A round button has a frame as well, so its icon comes through the method's own out
        // parameter instead of the first-sprite lookup.
        IconButton("Add", "icon_friends", out var glyph).Build();

        Assert.Equal(("Icon", "icon_friends"), (glyph.Owner.Name, glyph.SpriteName));
    }
}
