namespace Carom.Game.Units;

/// <summary>The mark of a team card whose hero has reached its highest level.</summary>
public sealed partial class UnitMaxLevel : Behaviour
{
    public const string TemplatePath = "Prefabs/UnitMaxLevel";

    private Sprite frame = null!;
    private Label levelLabel = null!;

    public void SetMaxLevel(int level) => levelLabel.Text = $"{level}";

    public void SetSpriteDepth(int depth) => frame.Depth = depth;
}
