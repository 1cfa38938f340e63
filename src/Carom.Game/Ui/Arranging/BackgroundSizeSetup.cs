namespace Carom.Game.Ui;

/// <summary>Stretches a sprite to the width of a label's text.</summary>
public sealed class BackgroundSizeSetup : Behaviour
{
    public Label label = null!;
    public Sprite sprite = null!;
    public float fMarginSize;

    /// <summary>Asks for one resize at the next frame.</summary>
    public bool reposition;

    public void SetBackgroundWidth()
    {
        if (label == null || sprite == null)
            CommonTools.LogError("label or sprite is NULL!");
        else
            sprite.Size = sprite.Size with { X = label.PrintedSize.X + fMarginSize };
    }

    protected override void OnFrame()
    {
        if (reposition)
            SetBackgroundWidth();
        reposition = false;
    }
}
