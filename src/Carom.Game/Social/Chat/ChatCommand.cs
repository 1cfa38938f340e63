using Carom.Engine.Rendering;

namespace Carom.Game.Social;

/// <summary>What a typed line asks for: a line to the room, a whisper, another channel, or a command that sends nothing.</summary>
public readonly record struct ChatCommand(ChatCommand.Kinds Kind, string Target, string Message)
{
    public const string WhisperCommand = "/w ";
    private const string ChannelCommand = "/channel ";

    /// <summary>Commands of other games' servers, which this one takes and drops.</summary>
    private static readonly string[] SilentCommands = ["/info ", "/set ", "/invite ", "/item "];

    public enum Kinds
    {
        /// <summary>Nothing to do yet: the input stays for the player to finish.</summary>
        Nothing,
        Say,
        Whisper,
        Channel,

        /// <summary>Taken and dropped: nothing is sent, the input is emptied.</summary>
        Swallowed,
    }

    /// <summary>
    /// Reads a typed line. Commands count only at the start, so a line that merely mentions one is said as it is. With a
    /// whisper partner, a plain line goes to them.
    /// </summary>
    public static ChatCommand Read(string typed, string whisperTarget = "")
    {
        var line = Plain(typed).Trim();
        if (line.Length == 0)
            return new(Kinds.Nothing, "", "");
        if (
            SilentCommands.FirstOrDefault(command => line.StartsWith(command, StringComparison.OrdinalIgnoreCase)) is
            { } silent
        )
            return line[silent.Length..].Trim().Length > 0 ? new(Kinds.Swallowed, "", "") : new(Kinds.Nothing, "", "");
        if (line.StartsWith(ChannelCommand, StringComparison.OrdinalIgnoreCase))
            return int.TryParse(line[ChannelCommand.Length..].Trim(), out var channel) && channel > 0
                ? new(Kinds.Channel, $"{channel}", "")
                : new(Kinds.Nothing, "", "");
        if (line.StartsWith(WhisperCommand, StringComparison.OrdinalIgnoreCase))
        {
            var rest = line[WhisperCommand.Length..].TrimStart();
            var space = rest.IndexOf(' ');
            return space > 0 && rest[(space + 1)..].Trim() is { Length: > 0 } message
                ? new(Kinds.Whisper, rest[..space], message)
                : new(Kinds.Nothing, "", "");
        }
        return whisperTarget.Length > 0 ? new(Kinds.Whisper, whisperTarget, line) : new(Kinds.Say, "", line);
    }

    /// <summary>The text without colour tags, stripped until none is left, since removing one can join the pieces of another.</summary>
    public static string Plain(string text)
    {
        for (var stripped = TextMarkup.Strip(text); ; stripped = TextMarkup.Strip(text))
        {
            if (stripped == text)
                return text;
            text = stripped;
        }
    }
}
