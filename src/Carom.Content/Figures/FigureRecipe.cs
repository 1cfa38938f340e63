namespace Carom.Content.Figures;

/// <summary>One line of a recipes file: a key, then parts from back to front and <c>name=value</c> settings.</summary>
internal sealed class FigureRecipe(string file, int line, string[] words)
{
    /// <summary>Each part, with the colour that stands for <c>main</c> in it when written <c>cape:red</c>.</summary>
    public IEnumerable<(string Name, string? Colour)> Parts =>
        from word in words.Skip(1)
        where !word.Contains('=')
        let halves = word.Split(':')
        select (halves[0], halves.ElementAtOrDefault(1));

    public IEnumerable<(string Name, string Value)> Settings =>
        from word in words
        where word.Contains('=')
        let halves = word.Split('=')
        select (halves[0], halves[1]);

    public static Dictionary<string, FigureRecipe> ReadAll(IEnumerable<SourceFile> files)
    {
        Dictionary<string, FigureRecipe> recipes = [];
        foreach (SourceFile source in files)
        foreach ((int number, string text) in source.Lines())
        {
            string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var recipe = new FigureRecipe(source.Path, number, words);
            if (!recipes.TryAdd(words[0], recipe))
                throw recipe.Failure($"\"{words[0]}\" has two recipes");
        }
        return recipes;
    }

    public ContentException Failure(string message) => new(file, line, message);
}
