namespace Carom.Engine.Rendering;

/// <summary>How a material's tinted picture is combined with what lies behind it.</summary>
public enum Shading
{
    Normal,

    /// <summary>Adds light.</summary>
    Additive,

    /// <summary>Doubles red, green and blue: a tint of (128, 128, 128) is neutral and lighter ones brighten.</summary>
    Doubled,

    AdditiveDoubled,

    /// <summary>Removes all colour.</summary>
    Grey,

    /// <summary>Darkens like tinted glass.</summary>
    Multiply,

    /// <summary>Lightens without burning out.</summary>
    Screen,
}
