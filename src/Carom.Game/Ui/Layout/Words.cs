namespace Carom.Game.Ui;

/// <summary>What a label says at first: a plain string, or the key of a text made with <see cref="Vocabulary.Text"/>.</summary>
public readonly record struct Words(string? Value, bool IsKey)
{
    public static implicit operator Words(string plain) => new(plain, IsKey: false);
}
