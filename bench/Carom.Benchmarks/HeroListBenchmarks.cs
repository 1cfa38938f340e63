using BenchmarkDotNet.Attributes;
using Carom.Journeys;
using SkiaSharp;

namespace Carom.Benchmarks;

/// <summary>
/// One drawn frame of the hero screen while its list scrolls. The list draws through a few pooled cells, so a frame
/// with 500 heroes may cost at most 1.2 times one with 50.
/// </summary>
[MemoryDiagnoser]
public class HeroListBenchmarks
{
    private const float PixelsPerFrame = 30;
    private static readonly int[] Heroes = [1070, 1230, 1212, 1253, 1220, 5010, 1430, 1630, 1320, 1560];

    private const int MostUnits = 500;

    // A process signs in once, so every case shares the screen; each shows its own number of heroes.
    private static Journey? game;
    private OpenGlSurface? window;
    private SKSurface surface = null!;
    private Action draw = null!;
    private ScrollBar bar = null!;
    private float direction = 1;
    private float step;

    [Params(50, MostUnits)]
    public int Units { get; set; }

    /// <summary>OpenGL needs a display; a virtual one will do.</summary>
    [Params(true, false)]
    public bool OpenGl { get; set; }

    [GlobalSetup]
    public void OpenHeroScreen()
    {
        ShowHeroes(Units);
        var format = new SKImageInfo(Screen.Width, Screen.Height);
        if (OpenGl)
            window =
                OpenGlSurface.TryOpen(nameof(HeroListBenchmarks))
                ?? throw new NoDisplayException("OpenGL is not available");
        surface = window is null ? SKSurface.Create(format) : SKSurface.Create(window.Device, budgeted: false, format);
        draw = () => SceneRenderer.DrawFrame(surface.Canvas, software: !OpenGl);
    }

    /// <summary>Fills the hero screen's list with the first <paramref name="units"/> heroes, scrolled to the top.</summary>
    public void ShowHeroes(int units)
    {
        var list = OpenList();
        var shown = UserDB
            .instance.GetAllUserOwnedCharacters()
            .Take(units)
            .Select(unit => unit.characterSerial)
            .ToList();
        list.RemoveAllItem();
        list.Initialize(UnitInventory.ActivationOption.SingleSelect, shown, null);
        game!.Step(2);
        if (list.GetUnitInvenItemList().Count != units)
            throw new InvalidOperationException($"The list shows {list.GetUnitInvenItemList().Count} heroes.");
        bar = list.scroll!;
        bar.Value = 0;
        direction = 1;
        var rows = (units + list.listView.Columns - 1) / list.listView.Columns;
        step = PixelsPerFrame / ((rows - list.rowCountVisible) * UnitInvenItem.CellSize);
    }

    [GlobalCleanup]
    public void Close()
    {
        surface.Dispose();
        window?.Dispose();
    }

    private static UnitInventory OpenList()
    {
        if (game is null)
        {
            var journey = game = Journey.InThisProcess();
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(journey.DataFolder, recursive: true);
            game.LogIn(account => account.FillRoster(MostUnits, Heroes));
            game.Tap("MenuUnitMgr");
            game.WaitForScene(SceneNames.UnitMgrScene);
            game.WaitUntil(() => SceneObject.FindFirst<UnitManagerScene>() is { unitInventory.isStarted: true });
            game.Step(2);
        }
        return SceneObject.FindFirst<UnitManagerScene>()!.unitInventory;
    }

    /// <summary>Moves the list by the same distance on screen at every frame, back and forth, and draws the frame.</summary>
    [Benchmark]
    public void ScrollingFrame()
    {
        var next = bar.Value + direction * step;
        if (next is < 0 or > 1)
            (direction, next) = (-direction, Math.Clamp(next, 0, 1));
        bar.Value = next;
        GameLoop.Step(Stage.FrameLength, draw);
        window?.Device.Flush(submit: true, synchronous: true);
    }
}
