using System.Text;
using System.Text.RegularExpressions;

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

    /// <summary>
    /// The templates whose close control rightly leaves the back key to the screen: lists that slide aside and stay
    /// shown, lessons that hold the key for their own steps, a passing notice and the engine's own samples.
    /// </summary>
    private static readonly string[] KeyLeftToTheScreen =
    [
        "Prefabs/UnitInventoryUIPopup",
        "Prefabs/UnitInventoryUIPopup_InGame",
        "Prefabs/UnitInventoryUIPopup_Rune",
        "Prefabs/UI/Tutorial/",
        "Prefabs/UI/MainMenu/MsgBox_Achievement",
        "Tests/",
    ];

    [Fact]
    public void ThePopupsCloseAnswersTheBackKey() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var closing = new Regex("(Close|Back|Exit|Cancel)(?![a-z])");
            List<string> passedBy = [];
            foreach (var template in Catalog.Templates)
            {
                if (KeyLeftToTheScreen.Any(path => template.Path.StartsWith(path, StringComparison.Ordinal)))
                    continue;
                if (template.Build() is not SceneObject root)
                    continue;
                var components = root.GetAllInChildren<Component>(includeInactive: true);
                if (components.OfType<BackButtonManager>().Any())
                    continue;
                var close = components.OfType<BoxCollider>().FirstOrDefault(box => closing.IsMatch(box.Owner.Name));
                if (close != null)
                    passedBy.Add($"{template.Path} ({close.Owner.Name})");
            }
            // The back key presses the newest close button that carries the marker; one without it is passed by,
            // and the key acts on whatever lies beneath.
            Assert.Empty(passedBy);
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
