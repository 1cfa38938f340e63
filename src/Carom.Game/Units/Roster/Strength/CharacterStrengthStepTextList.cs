/*
 * Lays out one line of labels, used for both the table's column heads and its grade rows. Init
 * replaces the labels with one for each text and keeps them in a list, through which
 * UpdateLabelColor recolours them without building them again.
 */
namespace Carom.Game.Units;

/// <summary>A row of texts at given places along a line, as the columns of the class table.</summary>
public sealed class CharacterStrengthStepTextList : Behaviour
{
    public const string LabelTemplatePath = "Prefabs/UILabel";

    /// <summary>
    /// Must be set before Init, and should hold nothing but these labels, since Clear destroys all
    /// its children.
    /// </summary>
    public SceneObject textRoot = null!;
    public List<Label> strengthStepLabelList = [];

    public void Init(List<string> texts, List<float> positions, Color color, LabelEffect effect)
    {
        // Checked before Clear, so a mismatch leaves the earlier labels in place.
        if (texts.Count != positions.Count)
        {
            CommonTools.LogError("[Init] Invalid count.");
            return;
        }
        Clear();
        foreach (var (text, x) in texts.Zip(positions))
        {
            var label = CommonTools.AddChild<Label>(textRoot, LabelTemplatePath, applyChildTransfrom: true);
            (label.Text, label.FontSize, label.Color, label.EffectStyle) = (text, Theme.DetailText.Size, color, effect);
            label.Transform.LocalPosition = new(x, 0, 0);
            strengthStepLabelList.Add(label);
        }
    }

    public void UpdateLabelColor(Color color, LabelEffect effect)
    {
        foreach (var label in strengthStepLabelList)
            (label.Color, label.EffectStyle) = (color, effect);
    }

    public void Clear()
    {
        CommonTools.DestroyChildObj(textRoot.Transform);
        // Emptied along with the children, or recolouring would reach destroyed labels.
        strengthStepLabelList.Clear();
    }
}
