/*
 * Tests two rules of the text input: cutting text to a limit without splitting a character, and
 * moving the label's pivot when a line is too wide. Field builds the small input with its label
 * that both tests use.
 */
namespace Carom.Game.Tests.Ui;

public sealed class TextFieldTests
{
    /// <summary>
    /// Length counts UTF-16 units, and the emoji takes two. With a limit of 3, "ab" plus the emoji
    /// is 4 units and the cut would halve it, so it goes entirely; "a" plus the emoji is exactly 3
    /// and stays.
    /// </summary>
    [Theory]
    [InlineData("abcd", "abc")]
    [InlineData("ab\U0001F600", "ab")]
    [InlineData("a\U0001F600b", "a\U0001F600")]
    public void AFieldCutToItsLimitKeepsWholeCharacters(string given, string kept)
    {
        var input = Field(maxChars: 3);
        input.text = given;
        Assert.Equal(kept, input.text);
    }

    /// <summary>
    /// The label is 60 wide at font size 20, so the alphabet overflows and two letters fit. A
    /// password field must follow the same rule.
    /// </summary>
    [Theory]
    [InlineData(false, "abcdefghijklmnopqrstuvwxyz", Pivot.Right)]
    [InlineData(true, "abcdefghijklmnopqrstuvwxyz", Pivot.Right)]
    [InlineData(true, "ab", Pivot.Left)]
    public void ALineTooLongForTheFieldShowsItsEndAgainstTheRightEdge(bool isPassword, string text, Pivot pivot)
    {
        var input = Field(isPassword: isPassword);
        input.text = text;
        Assert.Equal(pivot, input.label!.Pivot);
    }

    private static UIInputEx Field(int maxChars = 0, bool isPassword = false)
    {
        var field = new SceneObject("Field");
        var label = new SceneObject("Label").Add<Label>(made =>
            (made.Pivot, made.MaxLineCount, made.LineWidth, made.FontSize) = (Pivot.Left, 1, 60, 20)
        );
        // The label is attached before the input is added; the input's own label is never assigned
        // here, so it has to find this one itself.
        label.Transform.SetParent(field.Transform);
        return field.Add<UIInputEx>(made => (made.maxChars, made.isPassword) = (maxChars, isPassword));
    }
}
