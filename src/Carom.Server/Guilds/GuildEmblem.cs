namespace Carom.Server.Guilds;

/// <summary>A guild's emblem: a shape and two colours, each as nine digits of red, green and blue.</summary>
internal sealed class GuildEmblem
{
    public int Shape { get; set; }
    public string BgColor { get; set; } = "190175150";
    public string ShapeColor { get; set; } = "255255255";

    /// <summary>An emblem from a request, refused unless the shape exists and both colours are well formed.</summary>
    public static GuildEmblem Read(int shape, string bgColor, string shapeColor)
    {
        Refuse.Unless(
            shape < GuildListHandlers.EmblemShapes && IsColor(bgColor) && IsColor(shapeColor),
            ErrorCode.BadEmblem
        );
        return new()
        {
            Shape = shape,
            BgColor = bgColor,
            ShapeColor = shapeColor,
        };
    }

    private static bool IsColor(string text) =>
        text.Length == 9
        && text.All(char.IsAsciiDigit)
        && Enumerable.Range(0, 3).All(i => int.Parse(text.AsSpan(i * 3, 3)) <= byte.MaxValue);
}
