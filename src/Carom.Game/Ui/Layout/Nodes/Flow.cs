namespace Carom.Game.Ui;

/// <summary>How a node places its children.</summary>
internal enum Flow
{
    Overlay,
    Row,
    Column,
    Cells,
}
