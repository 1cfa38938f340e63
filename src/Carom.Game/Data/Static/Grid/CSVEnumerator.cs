using System.Collections;

namespace Carom.Game.Data;

/// <summary>Walks a table's rows, and stays on the last one when they run out.</summary>
public sealed class CSVEnumerator(CSVRow[] rows) : IEnumerator<CSVRow>
{
    private readonly CSVRow[] _elements = rows;
    private int position = -1;

    public CSVRow Current => _elements[position];

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        if (position >= _elements.Length - 1)
            return false;
        position++;
        return true;
    }

    public void Reset() => position = -1;

    public void Dispose() { }
}
