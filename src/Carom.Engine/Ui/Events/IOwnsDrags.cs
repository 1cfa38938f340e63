namespace Carom.Engine.Ui;

/// <summary>Marks a component that uses drags on its object itself, so that they do not scroll the view around it.</summary>
public interface IOwnsDrags;
