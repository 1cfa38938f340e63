namespace Carom.Game.Ui;

/// <summary>A dialog's width. Its height follows from its content.</summary>
public enum DialogSize
{
    Small = 520,
    Medium = 760,
    Large = 1080,

    /// <summary>Nearly the whole screen, for rows of many choices.</summary>
    Wide = 1160,
}
