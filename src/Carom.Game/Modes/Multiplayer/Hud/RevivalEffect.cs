namespace Carom.Game.Modes;

/// <summary>The burst that greets a player whose units the host has brought back.</summary>
public static class RevivalEffect
{
    [Template("Prefabs/UI/UIFX_Multy_3PRevival")]
    private static SceneObject Layout() =>
        Group(
                "UIFX_Multy_3PRevival",
                Image("Burst", "multi_revive_burst").PopIn(0.4f).Spin(3),
                Heading("Label", Text("MULTI_REVIVED")).Tint(Theme.Gold).At(0, -110).FadeIn(0.3f, 0.2f)
            )
            .Build();
}
