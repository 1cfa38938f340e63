namespace Carom.Game.Ui;

/// <summary>Marks an object on which something dragged may be dropped.</summary>
public sealed class DragDropContainer : Behaviour;
