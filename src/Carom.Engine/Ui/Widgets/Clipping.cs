namespace Carom.Engine.Ui;

/// <summary>Whether a panel confines its content to its window, and with what edge.</summary>
public enum Clipping
{
    None,
    Hard,
    Soft,
}
