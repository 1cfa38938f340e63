namespace Carom.Game.Core;

/// <summary>Conversions between lists of 32-bit and 64-bit numbers.</summary>
public static class ListHelper
{
    public static List<int> ToIntList(this List<long> numbers) => numbers.ConvertAll(number => unchecked((int)number));

    public static List<long> ToLongList(this List<int> numbers) => numbers.ConvertAll(number => (long)number);
}
