/*
 * Checks the order in which FindFirst searches scenes and that it passes over inactive objects.
 * The test keeps one persistent marker as the last resort, then adds nearer candidates and
 * switches them off, so that each answer shows which place was searched first.
 */
namespace Carom.Engine.Tests.Scenes;

public sealed class SearchTests : EngineTest
{
    [Fact]
    public void FindFirstLooksThroughTheLoadedScenesInOrderThenThePersistentOneAndSeesActiveObjectsOnly()
    {
        Assert.Null(SceneObject.FindFirst<Marker>());
        var kept = new SceneObject("Kept").Add<Marker>();
        kept.Owner.Persist();
        SceneLoader.Load("SearchedFirst");
        // The search comes after a step, once the load has taken effect. The scene "SearchedFirst"
        // holds no marker, so the persistent one is found.
        Step();
        Assert.Same(kept, SceneObject.FindFirst<Marker>());

        new SceneObject("Hidden").Add<Marker>().Owner.SetActive(false);
        var parent = new SceneObject("Parent");
        new SceneObject("Shut", parent.Transform).Add<Marker>().Owner.SetActive(false);
        Assert.Same(kept, SceneObject.FindFirst<Marker>());

        var open = new SceneObject("Open", parent.Transform).Add<Marker>();
        SceneLoader.Load("SearchedLater", LoadMode.Additive);
        Step();
        Assert.Same(open, SceneObject.FindFirst<Marker>());

        // With "Open" off, the first scene has no active marker left, and the additive scene's one
        // is found ahead of the persistent one.
        open.Owner.SetActive(false);
        Assert.Equal("Later", SceneObject.FindFirst<Marker>()?.Owner.Name);
    }

    [SceneLayout("SearchedFirst")]
    private static SceneObject First() => new("First");

    [SceneLayout("SearchedLater")]
    private static SceneObject Later()
    {
        var root = new SceneObject("Later");
        root.Add<Marker>();
        return root;
    }
}

/// <summary>A component that only marks where it is.</summary>
public sealed class Marker : Behaviour;
