namespace Carom.Journeys;

/// <summary>Builds every registered template and scene, and checks its wiring, sprites, text keys and handlers.</summary>
public sealed class LayoutSweep
{
    [Fact]
    public void EveryLayoutIsSound() =>
        Journey.Run(game =>
        {
            game.LogIn();
            Journey.WriteCatalogue();
            List<string> defects =
            [
                .. Catalog.Templates.SelectMany(template => Inspect(template.Path, () => [template.Build()])),
                .. Catalog.Scenes.SelectMany(scene => Inspect(scene.Name, scene.Build)),
            ];
            Assert.True(defects.Count == 0, string.Join('\n', defects.Distinct()));
        });

    private static List<string> Inspect(string name, Func<EngineObject[]> build)
    {
        try
        {
            return
            [
                .. build()
                    .OfType<SceneObject>()
                    .SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true))
                    .SelectMany(Inspection.LayoutDefects)
                    .Select(defect => $"[{name}] {defect}"),
            ];
        }
        catch (Exception exception)
        {
            return [$"[{name}] does not build: {exception}"];
        }
    }
}
