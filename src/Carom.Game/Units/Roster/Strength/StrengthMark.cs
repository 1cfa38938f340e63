namespace Carom.Game.Units;

/// <summary>How a unit's strength grade reads on its cards: a quiet "0" until it rises, then "+N" in gold, on a chip.</summary>
public static class StrengthMark
{
    public static void Show(Label label, int strengthGrade)
    {
        label.Text = strengthGrade < 1 ? "0" : $"+{strengthGrade}";
        label.Color = strengthGrade < 1 ? Theme.Muted : Theme.Gold;
    }

    /// <summary>The shaded chip under a card's strength label, which tells the number apart from the picture.</summary>
    public static Node Chip(float width, float height) =>
        Image("StrengthBG", "white_round").Size(width, height).Tint(Theme.Shade);
}
