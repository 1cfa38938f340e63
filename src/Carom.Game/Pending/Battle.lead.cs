namespace Carom.Game.Battle;

public partial class TeamPowerUpEffect
{
    public static void Show(int before, int after, SceneObject parent, float z) { }
}

public partial class BattleUIManager : Behaviour
{
    public Slider mapZoomSlider { get; set; } = null!;
}

public partial class DockManager
{
    public bool IsDockTouched(Vector2 point) => true;
}
