namespace Carom.Engine.Ui;

/// <summary>How a sprite covers its rectangle.</summary>
public enum SpriteType
{
    /// <summary>Stretched as a whole.</summary>
    Simple,

    /// <summary>Stretched, but a border, if it has one, keeps its size.</summary>
    Sliced,

    /// <summary>Only a share of it is shown.</summary>
    Filled,
}
