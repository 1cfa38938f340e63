using System.Reflection;

namespace Carom.Game.Core;

/// <summary>Display texts of enumeration members.</summary>
public static class EnumExtend
{
    /// <summary>The text of the member's <see cref="Decoration"/>, or else its name.</summary>
    public static string Decorate(this Enum value)
    {
        var name = value.ToString();
        return value.GetType().GetField(name)?.GetCustomAttribute<Decoration>()?.Text ?? name;
    }

    [AttributeUsage(AttributeTargets.Field)]
    public sealed class Decoration(string text) : Attribute
    {
        public string Text { get; } = text;
    }
}
