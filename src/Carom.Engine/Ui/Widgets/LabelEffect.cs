namespace Carom.Engine.Ui;

/// <summary>What is drawn behind a label's letters.</summary>
public enum LabelEffect
{
    None,
    Shadow,
    Outline,
}
