/*
 * Checks how an ImageButton recolours the labels beneath it when IsEnabled changes. The tests
 * build the same button with two child labels through one helper, switch it off and on, and read
 * the labels' colours straight away, with no frame in between.
 */
namespace Carom.Engine.Tests.Ui;

public sealed class ImageButtonTests : UiTest
{
    private static readonly Color Spent = new(0.5f, 0.5f, 0.6f);
    private static readonly Color Gold = new(1, 0.8f, 0.3f);

    [Fact]
    public void ADisabledButtonsWordsFadeAndComeBackWithTheirOwnColour()
    {
        var (button, word, price) = Button(Spent);
        // The price differs from the white word, so the button has to remember a colour for each
        // label.
        price.Color = Gold;

        button.IsEnabled = false;
        Assert.Equal((Spent, Spent), (word.Color, price.Color));
        // A refresh while disabled must not take the faded colour for the label's own, or enabling
        // would restore Spent.
        button.UpdateImage();
        button.IsEnabled = true;
        Assert.Equal((Color.White, Gold), (word.Color, price.Color));
    }

    [Fact]
    public void WordsColouredWhileDisabledKeepTheScreensColour()
    {
        var (button, word, _) = Button(Spent);
        button.IsEnabled = false;
        word.Color = Gold;
        button.IsEnabled = true;
        Assert.Equal(Gold, word.Color);
    }

    [Fact]
    public void WithoutADisabledColourTheWordsStayAsTheyAre()
    {
        var (button, word, _) = Button(null);
        button.IsEnabled = false;
        Assert.Equal(Color.White, word.Color);
    }

    private (ImageButton Button, Label Word, Label Price) Button(Color? disabledWords)
    {
        var owner = Tile(Ui, "Button");
        var button = owner.Add<ImageButton>();
        button.DisabledWords = disabledWords;
        return (button, Child(owner, "Label").Add<Label>(), Child(owner, "Price").Add<Label>());
    }
}
