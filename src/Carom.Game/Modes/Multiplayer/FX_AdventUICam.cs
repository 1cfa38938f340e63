namespace Carom.Game.Modes;

/// <summary>Ties the anchor of an advent screen's effect to the scene's interface camera whenever it comes on.</summary>
public sealed class FX_AdventUICam : Behaviour
{
    private const string UiCameraName = "UI Camera";

    [Transient]
    public Anchor? Anchor;

    protected override void OnActivated()
    {
        Anchor = Get<Anchor>();
        // Only the battle's interface camera goes by that name; a menu screen's is the one that it stands under.
        Anchor.OrNull()?.uiCamera = SceneObject.Find(UiCameraName)?.Get<Camera>() ?? Owner.GetInParents<Camera>();
    }
}
