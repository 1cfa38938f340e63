namespace Carom.Game.Battle;

/// <summary>The parts of the dock's one skill tooltip, which every dock icon fills with its own skill.</summary>
public sealed class DockTooltip : Component
{
    public Label skillName = null!;
    public Sprite skillIcon = null!;
    public Label description = null!;
}
