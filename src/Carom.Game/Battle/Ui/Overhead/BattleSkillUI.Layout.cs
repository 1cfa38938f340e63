namespace Carom.Game.Battle;

public sealed partial class BattleSkillUI
{
    /// <summary>Lifts the stack clear of the HP bar and the buff icons.</summary>
    private const float Lift = 54;

    private const float RowHeight = 20;

    /// <summary>Half a row's width, from its icon's left edge to the middle.</summary>
    private const float HalfRowWidth = 70;

    [Template("Prefabs/UI/Battle/BattleSkillHud")]
    private static SceneObject Layout()
    {
        var view = new BattleSkillUI();
        var row = new BuffBannerRow();
        return Group(
                "BattleSkillHud",
                Group(
                        "Row",
                        Image("BG", out row.banner, "white_round").Size(132, RowHeight).At(0, Lift),
                        Icon("SkillIcon", out row.icon, "icon_attack", 24).At(-58, Lift),
                        Amount("SkillName", "").Look(Theme.FineCountText).Width(104).At(8, Lift).Out(out row.name)
                    )
                    .With<Panel>()
                    .With(row)
                    .Hidden()
                    .Out(out view.skillInfoTemplate)
            )
            .With(view)
            .Build();
    }
}
