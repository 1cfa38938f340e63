namespace Carom.Engine.Ui;

/// <summary>Whether a panel confines its content to its window, and with what edge.</summary>
public enum Clipping
{
    None,
    Hard,
    Soft,

    /// <summary>Soft edges that fade what crosses them by the panel's softness, as layered art wants.</summary>
    Alpha,
}
