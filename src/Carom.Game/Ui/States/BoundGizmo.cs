namespace Carom.Game.Ui;

/// <summary>Marks an object that only stands for an area.</summary>
public sealed class BoundGizmo : Behaviour;
