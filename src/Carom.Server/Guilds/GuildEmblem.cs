namespace Carom.Server.Guilds;

/// <summary>A guild's emblem: a shape and two colours, each as nine digits of red, green and blue.</summary>
internal sealed class GuildEmblem
{
    public int Shape { get; set; }
    public string BgColor { get; set; } = "190175150";
    public string ShapeColor { get; set; } = "255255255";

    public static bool IsColor(string text) =>
        text.Length == 9
        && text.All(char.IsAsciiDigit)
        && Enumerable.Range(0, 3).All(i => int.Parse(text.AsSpan(i * 3, 3)) <= 255);
}
