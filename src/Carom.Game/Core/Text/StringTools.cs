/*
 * Formats progress counts and cuts text into tokens. The tokenizer does all its splitting in the
 * constructor, into an array that then stays fixed; NextToken, CountTokens and enumeration share
 * one cursor over it. A loop therefore uses the tokens up, and a second pass needs Reset first.
 */
namespace Carom.Game.Core;

/// <summary>Text utilities.</summary>
public static class StringTools
{
    /// <summary>A count towards a goal, such as "12,000/50,000", in the game's number format.</summary>
    public static string Progress(long count, long goal) => $"{count:n0}/{goal:n0}";

    /// <summary>Splits a text at single-character delimiters and hands the pieces out one by one.</summary>
    public sealed class StringTokenizer : IEnumerable<string>
    {
        public const string DefaultDelimiters = " \t\n\r\f";

        private readonly string delims;
        private readonly string empty;
        private readonly string[] tokens;
        private int index;

        public StringTokenizer(
            string text,
            string? delims = null,
            bool returnDelims = false,
            bool returnEmpty = false,
            string empty = ""
        )
        {
            this.delims = delims ?? DefaultDelimiters;
            this.empty = empty;
            // Tokenize reads the delims and empty fields, so both must be set before this line
            // runs it to its end.
            tokens = [.. Tokenize(text, returnDelims, returnEmpty)];
        }

        public StringTokenizer(
            string text,
            char[]? delims,
            bool returnDelims = false,
            bool returnEmpty = false,
            string empty = ""
        )
            : this(text, delims is null ? null : new string(delims), returnDelims, returnEmpty, empty) { }

        public int Count => tokens.Length;
        public int CountTokens => tokens.Length - index;
        public bool HasMoreTokens => index < tokens.Length;
        public string EmptyString => empty;

        /// <summary>
        /// Reads by absolute position and leaves the cursor where it is.
        /// </summary>
        public string this[int position] => tokens[position];

        /// <summary>
        /// Throws once the tokens have run out, so check HasMoreTokens first.
        /// </summary>
        public string NextToken() => tokens[index++];

        public string nextToken() => NextToken();

        public bool hasMoreTokens() => HasMoreTokens;

        public int countTokens() => CountTokens;

        public void Reset() => index = 0;

        public IEnumerator<string> GetEnumerator()
        {
            while (HasMoreTokens)
                yield return NextToken();
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private IEnumerable<string> Tokenize(string text, bool returnDelims, bool returnEmpty)
        {
            var start = 0;
            // Goes one step past the last character, so that the end of the text closes the final
            // piece as a delimiter would.
            for (var end = 0; end <= text.Length; end++)
            {
                var atEnd = end == text.Length;
                if (!atEnd && !delims.Contains(text[end]))
                    continue;

                // When delimiters are returned, an empty piece counts only between two of them:
                // ",a,,b" split at commas gives a comma, "a", a comma, the empty piece, a comma
                // and "b". Otherwise leading and trailing gaps count too, and an empty text gives
                // one empty piece.
                var betweenDelimiters = start > 0 && !atEnd;
                if (end > start)
                    yield return text[start..end];
                else if (returnEmpty && (!returnDelims || betweenDelimiters))
                    yield return empty;

                if (returnDelims && !atEnd)
                    yield return text[end].ToString();
                start = end + 1;
            }
        }
    }
}
