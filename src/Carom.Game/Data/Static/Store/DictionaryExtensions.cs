using System.Runtime.InteropServices;

namespace Carom.Game.Data;

/// <summary>Helps to fill the store's nested indexes.</summary>
public static class DictionaryExtensions
{
    /// <summary>The list or inner dictionary under a key, made on first use.</summary>
    public static TValue GetOrCreate<TKey, TValue>(this Dictionary<TKey, TValue> index, TKey key)
        where TKey : notnull
        where TValue : class, new() => CollectionsMarshal.GetValueRefOrAddDefault(index, key, out _) ??= new TValue();
}
