/*
 * Runs typed chat lines through the command reader, which yields a kind, an addressee or channel
 * and the text left over, and through the stripping of colour tags.
 */
namespace Carom.Game.Tests.Social;

public sealed class ChatCommandTests
{
    /// <summary>
    /// The second value is the whisper target already chosen: plain text goes to it, but a typed
    /// command still wins, as "/channel 2" shows. A whisper without text or a channel that is no
    /// number gives Nothing.
    /// </summary>
    [Theory]
    [InlineData("hello", "", ChatCommand.Kinds.Say, "", "hello")]
    [InlineData("  ", "", ChatCommand.Kinds.Nothing, "", "")]
    [InlineData("/w Starling are you there?", "", ChatCommand.Kinds.Whisper, "Starling", "are you there?")]
    [InlineData("/W  Starling hi", "", ChatCommand.Kinds.Whisper, "Starling", "hi")]
    [InlineData("/w Starling", "", ChatCommand.Kinds.Nothing, "", "")]
    [InlineData("/channel 7", "", ChatCommand.Kinds.Channel, "7", "")]
    [InlineData("/channel zero", "", ChatCommand.Kinds.Nothing, "", "")]
    [InlineData("try /channel 7 sometime", "", ChatCommand.Kinds.Say, "", "try /channel 7 sometime")]
    [InlineData("type /invite to ask", "", ChatCommand.Kinds.Say, "", "type /invite to ask")]
    [InlineData("/item 720100", "", ChatCommand.Kinds.Swallowed, "", "")]
    [InlineData("/SET volume 3", "", ChatCommand.Kinds.Swallowed, "", "")]
    [InlineData("my /item list", "", ChatCommand.Kinds.Say, "", "my /item list")]
    [InlineData("see you", "Starling", ChatCommand.Kinds.Whisper, "Starling", "see you")]
    [InlineData("/channel 2", "Starling", ChatCommand.Kinds.Channel, "2", "")]
    public void ACommandCountsOnlyAtTheStart(
        string typed,
        string target,
        ChatCommand.Kinds kind,
        string to,
        string text
    ) => Assert.Equal(new ChatCommand(kind, to, text), ChatCommand.Read(typed, target));

    /// <summary>
    /// Taking out a tag can join its neighbours into a new one, so one pass is not enough:
    /// "[ff[000000]0000]red" becomes "[ff0000]red" and only then "red".
    /// </summary>
    [Theory]
    [InlineData("ba[ffffff]d", "bad")]
    [InlineData("[ff[000000]0000]red", "red")]
    [InlineData("[ff[ff[000000]0000]0000]x[-]", "x")]
    [InlineData("a [b] c", "a [b] c")]
    public void ColourTagsAreStrippedUntilNoneIsLeft(string typed, string plain) =>
        Assert.Equal(plain, ChatCommand.Plain(typed));
}
