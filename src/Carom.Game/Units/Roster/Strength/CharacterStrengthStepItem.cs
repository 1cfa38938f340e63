/*
 * Stands for one grade's row and passes its texts and colours on to its text list, so the table
 * need not know how labels are made.
 */
namespace Carom.Game.Units;

/// <summary>One strength grade of the class table.</summary>
public sealed class CharacterStrengthStepItem : Behaviour
{
    public CharacterStrengthStepTextList stepTextList = null!;

    public void Init(List<string> texts, List<float> positions, Color color, LabelEffect effect) =>
        stepTextList.Init(texts, positions, color, effect);

    public void UpdateLabelColor(Color color, LabelEffect effect) => stepTextList.UpdateLabelColor(color, effect);
}
