namespace Carom.Game.Menu;

/// <summary>The event bar's way to the monster-hunting event.</summary>
public sealed partial class Monsterhunt : Behaviour
{
    internal const string TemplatePath = "Prefabs/Common/MonsterHuntEvent";

    public void OnClickEvent() => SceneMgr.instance.LoadLevel(SceneNames.EventScene);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new Monsterhunt();
        return Group(
                "MonsterHuntEvent",
                Image("bg", "circle").Size(74).Tint(Theme.Shade),
                Icon("image", "icon_skull", Theme.LargeIcon),
                Amount("Label", Text("MONSTER_HUNT_TILE")).FontSize(16).Width(92).At(0, -36).Front(2)
            )
            .Size(92, 88)
            .Pressable()
            .OnClick(view, nameof(OnClickEvent))
            .With(view)
            .Build();
    }
}
