namespace Carom.Engine.Tests.Assets;

public sealed class DeclarationsTests
{
    // The attributes' table is read in place of every type's methods, and must find the same marks in the same order.
    // These tests' assembly has a template in a nested type, one in another bundle and a method with two scenes; the
    // engine's, its importers.
    [Theory]
    [InlineData(typeof(DeclarationsTests))]
    [InlineData(typeof(Catalog))]
    public void TheAttributesTableFindsWhatEveryTypeDeclaresInOrder(Type inAssembly)
    {
        var found = Declarations.Of(inAssembly.Assembly).Marks;
        Assert.Equal(Declarations.FromTypes(inAssembly.Assembly), found);
        Assert.True(found.Count >= 4, $"{found.Count} marks");
    }

    // A mark is read from the table itself, so that the types of the templates that a start never builds stay unloaded.
    [Theory]
    [InlineData(typeof(DeclarationsTests))]
    [InlineData(typeof(Catalog))]
    public void TheAttributesTableGivesTheMarksWithoutLookingTheirMethodsUp(Type inAssembly)
    {
        var found = Declarations.Of(inAssembly.Assembly).Marks;
        Assert.All(found, mark => Assert.False(mark.Method.IsFound, $"{mark.Method} was looked up"));
    }
}
