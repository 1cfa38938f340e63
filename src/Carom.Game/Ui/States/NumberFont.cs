namespace Carom.Game.Ui;

/// <summary>Writes a number into a text of the world.</summary>
public sealed class NumberFont : Behaviour
{
    public TextMesh text = null!;

    /// <summary>Keeps the text as it is.</summary>
    public bool updated;

    public void SetNumber(string number)
    {
        if (!updated)
            text.Text = number;
    }
}
