/*
 * Feeds chat lines to a fresh manager and reads back its two kinds of store: the capped lists by
 * chat type, and the history from which the last message is taken. One saved line can land in
 * several lists, so the tests look at the lists a line was not addressed to as well. The last test
 * covers the removal of colour codes from typed text.
 */
using static Carom.Game.Social.ChatFEManager;

namespace Carom.Game.Tests.Social;

public sealed class ChatListTests
{
    /// <summary>
    /// The number serves as the id too, so a test can tell from the ids which lines a list kept.
    /// </summary>
    private static ChatData Line(CHAT_TYPE type, int number) => new($"{number}", "Starling", $"line {number}", type);

    [Fact]
    public void EachListKeepsItsNewestHundredAndASystemLineCountsInFiveOfThem()
    {
        var chat = new ChattingManager();
        for (var number = 0; number < 101; number++)
            chat.SaveChatData(Line(CHAT_TYPE.NORMAL, number));
        chat.SaveChatData(Line(CHAT_TYPE.SYSTEM, 500));

        var normal = chat.chatDataList[CHAT_TYPE.NORMAL];
        Assert.Equal(CHAT_MAX_COUNT, normal.Count);
        Assert.Equal(["2", "500"], [normal.First().id, normal.Last().id]);
        // The expected types stand in the order in which the dictionary yields its lists, so a
        // change of that order fails here too.
        Assert.Equal(
            [CHAT_TYPE.SYSTEM, CHAT_TYPE.NORMAL, CHAT_TYPE.WHISPER, CHAT_TYPE.GUILD_SYSTEM, CHAT_TYPE.REWARD],
            chat.chatDataList.Where(list => list.Value.Any(line => line.id == "500")).Select(list => list.Key)
        );
    }

    [Fact]
    public void ClearingTheGuildsLinesKeepsTheGuildNoticesList()
    {
        var chat = new ChattingManager();
        chat.SaveChatData(Line(CHAT_TYPE.GUILD_NORMAL, 1));
        chat.SaveChatData(Line(CHAT_TYPE.GUILD_SYSTEM, 2));
        chat.SaveChatData(Line(CHAT_TYPE.WHISPER, 3));
        chat.ClearGuildChatData();
        chat.SaveChatData(Line(CHAT_TYPE.GUILD_NORMAL, 4));

        Assert.Equal(["4"], chat.chatDataList[CHAT_TYPE.GUILD_NORMAL].Select(line => line.id));
        Assert.Equal(["2"], chat.chatDataList[CHAT_TYPE.GUILD_SYSTEM].Select(line => line.id));
        // The whisper was also saved to the normal list and must outlive the clearing, while no
        // guild line may show up there.
        Assert.Equal(["3"], chat.chatDataList[CHAT_TYPE.NORMAL].Select(line => line.id));
    }

    [Fact]
    public void TheStripReadsAWhisperAsTheWindowDoesWithItsSenderFirst()
    {
        UserDB.instance.nick = "Lanternfish";
        var chat = new ChattingManager();
        // For a whisper of the player's own, the name given is the addressee: it moves into
        // brackets and the player's nick leads the line.
        chat.SaveChatData(new("7", "Starling", "hello", CHAT_TYPE.WHISPER, mine: true));
        Assert.Equal("Lanternfish : [Starling] hello", chat.GetLastMessage().line);
        chat.SaveChatData(new("7", "Starling", "hi back", CHAT_TYPE.WHISPER));
        Assert.Equal("Starling : hi back", chat.GetLastMessage().line);
    }

    [Fact]
    public void TheWindowsOwnNoticesStayOutOfTheHistoryThatTheStripRepeats()
    {
        var chat = new ChattingManager();
        chat.SaveChatData(new("", "", "Starling joined the guild.", CHAT_TYPE.GUILD_SYSTEM));
        // A local notice joins the list of its type but not the history, so the last message stays
        // the one saved before it.
        chat.SaveLocalNotice(new("", "", "The room is not open yet.", CHAT_TYPE.GUILD_SYSTEM));

        Assert.Equal("Starling joined the guild.", chat.GetLastMessage().line);
        Assert.Single(chat.GetAllMessage());
        Assert.Equal(
            ["Starling joined the guild.", "The room is not open yet."],
            chat.chatDataList[CHAT_TYPE.GUILD_SYSTEM].Select(line => line._msg)
        );
    }

    /// <summary>
    /// Only six hex digits in brackets count as a code here, so "[b]" and "[-]" stay.
    /// </summary>
    [Theory]
    [InlineData("ba[ffffff]d", "bad")]
    [InlineData("[ff[000000]0000]red", "red")]
    [InlineData("keep [b] and [-]", "keep [b] and [-]")]
    public void ColourCodesAreRemovedUntilNoneIsLeft(string typed, string plain) =>
        Assert.Equal(plain, StripColourCodes(typed));
}
