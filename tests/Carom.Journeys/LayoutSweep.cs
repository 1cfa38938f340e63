using System.Text;

namespace Carom.Journeys;

/// <summary>
/// Builds every registered template and scene, and checks its wiring, sprites, text keys and handlers. With
/// CAROM_LOOK_DUMP set it also writes the look of every component to that file, to compare before and after a change.
/// </summary>
public sealed class LayoutSweep
{
    [Fact]
    public void EveryLayoutIsSound() =>
        Journey.Run(game =>
        {
            game.LogIn();
            Journey.WriteCatalogue();
            var looks = LookDump.File is null ? null : new StringBuilder();
            List<string> defects =
            [
                .. Catalog.Templates.SelectMany(template => Inspect(template.Path, () => [template.Build()], looks)),
                .. Catalog.Scenes.SelectMany(scene => Inspect(scene.Name, scene.Build, looks)),
            ];
            if (looks is not null)
                File.WriteAllText(LookDump.File!, looks.ToString());
            Assert.True(defects.Count == 0, string.Join('\n', defects.Distinct()));
        });

    private static List<string> Inspect(string name, Func<EngineObject[]> build, StringBuilder? looks)
    {
        try
        {
            var roots = build().OfType<SceneObject>().ToList();
            if (looks is not null)
                LookDump.Write(looks, name, roots);
            return
            [
                .. roots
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
