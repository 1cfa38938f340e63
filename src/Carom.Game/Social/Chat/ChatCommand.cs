using Carom.Engine.Rendering;

namespace Carom.Game.Social;

/// <summary>What a typed line asks for: a line to the channel, a whisper, or another channel.</summary>
public readonly record struct ChatCommand(ChatCommand.Kinds Kind, string Target, string Message)
{
    private const string WhisperCommand = "/w ";
    private const string ChannelCommand = "/channel ";

    public enum Kinds
    {
        Nothing,
        Say,
        Whisper,
        Channel,
    }

    /// <summary>Reads a typed line. Commands count only at the start, so a line that merely mentions one is said as it is.</summary>
    public static ChatCommand Read(string typed, string whisperTarget = "")
    {
        var line = Plain(typed).Trim();
        if (line.Length == 0)
            return new(Kinds.Nothing, "", "");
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
