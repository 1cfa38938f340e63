namespace Carom.Game.Core;

/// <summary>An integer that never sits in memory as its plain value: every store draws a new mask.</summary>
public struct EncodedInt
{
    private static readonly Random _random = new();

    private int value;
    private int key;

    public EncodedInt(int number) => _set(number);

    public readonly int get => _get();

    public static implicit operator EncodedInt(int number) => new(number);

    public static implicit operator int(EncodedInt encoded) => encoded.get;

    public readonly int _get() => value ^ key;

    public void _set(int number)
    {
        key = _random.Next(int.MinValue, int.MaxValue);
        value = number ^ key;
    }

    public override readonly string ToString() => get.ToString();
}
