/*
 * Parses the scores and makes a recipe for each, with one wave file named after the score as its
 * output. Synthesis is left to the recipe's delegate.
 */
namespace Carom.Content.Sound;

/// <summary>Each score under sound/ becomes a wave file in the bundle and folder where it lies.</summary>
internal static class SoundRecipes
{
    private static readonly string Code = Fingerprint.OfCode(nameof(Sound));

    public static List<Recipe> From(ContentSources sources, Problems problems)
    {
        List<Recipe> recipes = [];
        foreach (SourceFile file in sources.Under("sound", ".score"))
            problems.Attempt(() => recipes.AddRange(ScoreReader.Read(file).Select(score => RecipeOf(file, score))));
        return recipes;
    }

    private static Recipe RecipeOf(SourceFile file, Score score)
    {
        (string bundle, string folder) = file.Destination();
        // A record prints an array as its type name only, so the notes are listed one by one;
        // otherwise a changed pitch would leave the fingerprint as it was.
        string inputs = Fingerprint.Of([Code, score.ToString(), .. score.Notes.Select(note => note.ToString())]);
        return new Recipe(file.Path, bundle, [$"{folder}{score.Name}.wav"], inputs, () => [Synthesiser.ToWav(score)]);
    }
}
