using System.Text.RegularExpressions;

namespace Carom.Game.Social;

public sealed partial class ChatFEManager
{
    /// <summary>When a line was last sent, kept for the run, since the window is made again each time it opens.</summary>
    private static DateTime? lastSendTime;

    private CurseFilter? curseFilter;

    /// <summary>A colour code, a bracketed six-digit hex colour, which the word filter and the sent line do without.</summary>
    private static readonly Regex regex = ColourCode();

    /// <summary>
    /// Whether a line may go now: not sooner than the interval after the last, and not blank. A blank line empties the
    /// input. Shared with the waiting room's chat box.
    /// </summary>
    public static bool isPossibleSendChatMsg(DateTime lastSend, string text, TextInput input)
    {
        var interval = GameDB.instance.GetBalanceSettingValue("chat_interval_sec");
        if ((long)(TimeTool.ServerNow - lastSend).TotalSeconds < interval)
        {
            // The chat's own words: the ratings' text of the same meaning speaks of notes.
            CommonTools.MessageBox(Localization.Localize("CHAT_TOO_SOON"));
            return false;
        }
        if (text.Count(character => character == ' ') == text.Length)
        {
            input.text = "";
            return false;
        }
        return true;
    }

    private void SubmitChattingMessage(string typed)
    {
        if (!isPossibleSendChatMsg(lastSendTime ?? TimeTool.ServerNow, typed, inputBox))
            return;
        if (!OnCheckBadString(typed))
        {
            CommonTools.MessageBox(Localization.Localize("CREATEUSER_PROHIBITED_WORD"));
            return;
        }
        inputBox.text = ChatCommand.Plain(StripColourCodes(typed));
        if (!Act(ChatCommand.Read(typed)))
            return;
        inputBox.text = "";
        lastSendTime = TimeTool.ServerNow;
    }

    /// <summary>Does what the line asks; false when it asks for nothing and the input is left for the player to finish.</summary>
    private bool Act(ChatCommand command)
    {
        switch (command.Kind)
        {
            case ChatCommand.Kinds.Swallowed:
                return true;
            case ChatCommand.Kinds.Channel:
                ConnectedSocket.UniqueInstance.ChangeChannel(command.Target);
                return true;
            case ChatCommand.Kinds.Whisper when bActiveWhisperChat:
                if (!IsInRoom(ConnectedSocket.ServerType.chat, CHAT_TYPE.SYSTEM))
                    return false;
                Manager.ReqChatWhisper(command.Target, command.Message);
                return true;
            case ChatCommand.Kinds.Say:
                return Say(command.Message);
            default:
                return false;
        }
    }

    /// <summary>A plain line goes to the shown list's room; the whisper and announcement lists send nothing.</summary>
    private bool Say(string line)
    {
        switch (LastSelectChatType)
        {
            case CHAT_TYPE.GUILD_NORMAL when !bActiveGuildChat:
            case CHAT_TYPE.NORMAL when !bActiveNormalChat:
                return false;
            case CHAT_TYPE.GUILD_NORMAL when UserDB.instance.IsJoinGuild():
                if (!IsInRoom(ConnectedSocket.ServerType.guild, CHAT_TYPE.GUILD_SYSTEM))
                    return false;
                Manager.ReqChatGuild(line);
                return true;
            case CHAT_TYPE.GUILD_NORMAL:
                Manager.SaveLocalNotice(
                    new("", "", Localization.Localize("CHAT_NO_GUILD_SYSTEM_MSG"), CHAT_TYPE.GUILD_SYSTEM)
                );
                return true;
            case CHAT_TYPE.NORMAL:
                if (!IsInRoom(ConnectedSocket.ServerType.chat, CHAT_TYPE.SYSTEM))
                    return false;
                Manager.ReqChatNormal(line);
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// Whether the channel that carries the line has signed in to its room. Until then a line went nowhere without a
    /// word, as the guild's room opens a few seconds after joining a guild or coming back to the game; so the player is
    /// told in the list, and the line stays in the input to be sent again.
    /// </summary>
    private bool IsInRoom(ConnectedSocket.ServerType channel, CHAT_TYPE notice)
    {
        if (ConnectedSocket.UniqueInstance.IsSignedIn(channel))
            return true;
        Manager.SaveLocalNotice(new("", "", Localization.Localize("CHAT_ROOM_NOT_OPEN"), notice));
        return false;
    }

    private void OnClickSend() => SubmitChattingMessage(inputBox.text);

    /// <summary>
    /// Whether the player's own line is free of the forbidden words of the curse table. The colour codes come out
    /// first, until none is left, so that a code inside a word cannot hide it.
    /// </summary>
    public bool OnCheckBadString(string typed)
    {
        curseFilter ??= new CurseFilter(inputBox.label.OrNull()?.Font);
        return curseFilter.FilterCurseChat(ChatCommand.Plain(StripColourCodes(typed)));
    }

    /// <summary>Removes colour codes until none is left, since removing one can join the pieces of another.</summary>
    public static string StripColourCodes(string text)
    {
        for (var stripped = regex.Replace(text, ""); stripped != text; stripped = regex.Replace(text, ""))
            text = stripped;
        return text;
    }

    [GeneratedRegex(@"\[[a-f0-9A-F]{6}\]")]
    private static partial Regex ColourCode();
}
