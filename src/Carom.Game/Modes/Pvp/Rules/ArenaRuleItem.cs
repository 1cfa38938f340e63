namespace Carom.Game.Modes;

/// <summary>One rule: a bullet and its text.</summary>
public sealed partial class ArenaRuleItem : Behaviour
{
    private const float BulletRoom = 40;

    public Sprite icon = null!;
    public Label label = null!;

    public void Init(string text, float fontSize)
    {
        icon.Owner.SetActive(text.Length > 0);
        label.Text = text;
        if (fontSize != -1)
            label.Transform.LocalScale = label.Transform.LocalScale with { X = fontSize, Y = fontSize };
        CommonTools.Log($"ArenaRuleItem {label.Text.Length} chars, {label.Transform.LocalScale.Y} high");
    }

    /// <summary>Wraps the text within a row of that width, beside the bullet.</summary>
    public void FitWidth(float width) => label.LineWidth = Math.Max(0, width - BulletRoom);
}
