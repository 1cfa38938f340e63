namespace Carom.Game.Units;

/// <summary>The mark of a team card whose hero has reached its highest level.</summary>
public sealed partial class UnitMaxLevel : Behaviour
{
    public const string TemplatePath = "Prefabs/UnitMaxLevel";

    public void SetMaxLevel(int level) => Transform.Find("Label")?.Get<Label>()?.Text = $"{level}";

    public void SetSpriteDepth(int depth) => Transform.Find("bg")?.Get<Sprite>()?.Depth = depth;
}
