namespace Carom.Game.Tests.Ui;

public sealed class TextFieldTests
{
    [Theory]
    [InlineData("abcd", "abc")]
    [InlineData("ab\U0001F600", "ab")]
    [InlineData("a\U0001F600b", "a\U0001F600")]
    public void AFieldCutToItsLimitKeepsWholeCharacters(string given, string kept)
    {
        var field = new SceneObject("Field");
        new SceneObject("Label").Add<Label>().Transform.SetParent(field.Transform);
        var input = field.Add<UIInputEx>(created => created.maxChars = 3);

        input.text = given;
        Assert.Equal(kept, input.text);
    }
}
