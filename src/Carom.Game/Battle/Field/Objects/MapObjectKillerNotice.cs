using System.Collections;

namespace Carom.Game.Battle;

/// <summary>A strip at the top of the screen that names who took a tower or broke a totem. Several stack downwards.</summary>
public sealed class MapObjectKillerNotice : Behaviour
{
    private const string TemplatePath = "Prefabs/UI/Battle/SwitchMapObjectKillerNotice";
    private const float Step = 73;
    private const float HighlightDelay = 0.16f;
    private const float ShownSeconds = 3.8f;

    private Label killerName = null!;
    private Label deed = null!;
    private Picture portrait = null!;
    private SceneObject highlight = null!;

    private static BattleController Battle => BattleController.instance;

    // The notices pass over the field at its top for their four seconds, solid, as the turn's sash does: a hero
    // resting there has its bar under one for that time. Moved aside, they would jump as the units go.
    private static Vector2 FirstPlace =>
        NetBattleController.InitParam.isMultiplay ? new(0, Battle.isActiveBossHP ? 140 : 198) : new(15, 227);

    public static void Show(Character killer, string deedKey)
    {
        if (SceneObject.FindFirst<UiRoot>()?.GetInChildren<Camera>() is not { } screen)
            return;
        var notice = CommonTools.AddChild<MapObjectKillerNotice>(screen.Owner, TemplatePath);
        SoundManager.instance.Play("NAME_CARD");
        notice.Transform.LocalPosition = (FirstPlace - new Vector2(0, Step * Battle.killerNoticeList.Count)).WithZ(0);
        notice.killerName.Text = Localization.LocalizeFormat("TOWER_KILLER_NOTICE1", killer.characterName);
        notice.deed.Text = Localization.Localize(deedKey);
        if (GameDB.instance.GetCharacterInfo(killer.characterId) is { } info)
            (notice.portrait.Texture, notice.portrait.Color) = (
                AssetBundleManager.instance.LoadCharacterIconAsset(info.illust),
                info.GetIllustRGB()
            );
        notice.StartRoutine(notice.Stay(Battle.killerNoticeList));
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new MapObjectKillerNotice();
        return Group(
                "SwitchMapObjectKillerNotice",
                CardRow(
                        "Contents",
                        Art("Icon").Size(52, 52).Out(out view.portrait),
                        // Room for the longest name of the tables at the heading's size, in English and in Korean
                        // with its particle, and for the longest deed; the name stands against its deed, so that the two
                        // read as one line.
                        Heading("name", out view.killerName).Width(260).Align(Pivot.Right),
                        Body("Label", out view.deed).Width(230).Align(Pivot.Left)
                    )
                    .Height(68)
                    .PopIn(),
                Image("highlight", "frame_select").Fill().Hidden().Out(out view.highlight)
            )
            .Hug()
            .With(view)
            .Build();
    }

    private IEnumerator Stay(List<int> shown)
    {
        shown.Add(Owner.InstanceId);
        yield return WaitFor.Seconds(HighlightDelay);
        highlight.SetActive(true);
        yield return WaitFor.Seconds(ShownSeconds);
        shown.Remove(Owner.InstanceId);
        Owner.Destroy();
    }
}
