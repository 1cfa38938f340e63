/*
 * Takes a box from the field to its HUD counter, using the same component on two objects in turn.
 * On the field box, DropBoxSetting starts Make2DBox, which waits, creates an icon under dropBoxUI
 * at the matching screen spot and removes the field box. On the icon, MoveDropBox leads to Move,
 * then FinishMove, then ShowCount, which raises the counter and destroys the icon.
 */
namespace Carom.Game.Battle;

/// <summary>A dropped box: first on the field, then as the icon that flies to its counter.</summary>
public sealed partial class DropBoxItem : Behaviour
{
    public const int GoldType = 1;
    public const int SilverType = 2;

    private const float PopSeconds = 0.2f;
    private const float PopScale = 1.5f;

    private DropBoxInfo? dropBoxInfo;

    private static BattleController Battle => BattleController.instance;
    private static SceneObject dropBoxUI => Battle.battleUIManager.dropBoxUI;
    private static DropBoxCount dropBoxType1Count => dropBoxUI.Child<DropBoxCount>(DropBoxCount.Gold);
    private static DropBoxCount dropBoxType2Count => dropBoxUI.Child<DropBoxCount>(DropBoxCount.Silver);

    private bool IsGold => dropBoxInfo?.boxType == GoldType;
    private DropBoxCount Counter => IsGold ? dropBoxType1Count : dropBoxType2Count;

    /// <summary>Shortens a wait at higher speeds.</summary>
    public static float Hurried(float seconds) => Time.Scale > 0 ? seconds / Time.Scale : seconds;

    public void DropBoxSetting(DropBoxInfo info, Vector3 position)
    {
        // A copy of the five fields a box is read with; the other fields keep their defaults.
        dropBoxInfo = new DropBoxInfo
        {
            characterId = info.characterId,
            boxType = info.boxType,
            rewardType = info.rewardType,
            rewardValue = info.rewardValue,
            rewardNum = info.rewardNum,
        };
        StartRoutine(Make2DBox(position));
    }

    public void MoveDropBox() => Invoke(nameof(Move), 0.8f);

    public void Move()
    {
        // An icon that cannot fly, its counters hidden as under a cut-in, counts at once rather than leave its
        // counter one short until the victory sets it.
        if (!Owner.ActiveInHierarchy)
        {
            ShowCount();
            return;
        }
        var flight = TweenPosition.Begin(Owner, 0.5f, Counter.Transform.LocalPosition.WithZ(-1));
        (flight.Method, flight.OnFinished) = (Easing.EaseIn, _ => FinishMove());
    }

    public void FinishMove()
    {
        SoundManager.instance.Play("FIELD_BOX_02");
        // PingPong turns the pop around after 0.2 seconds; the destruction that ShowCount
        // schedules for 0.3 seconds is what ends it.
        TweenScale.Begin(Owner, PopSeconds, Transform.LocalScale * new Vector3(PopScale, PopScale, 1)).Style =
            TweenStyle.PingPong;
        TweenAlpha.Begin(Owner, PopSeconds, 1, 0).Style = TweenStyle.PingPong;
        ShowCount();
    }

    public void ShowCount()
    {
        // Counter falls back to silver for every type but gold, so this check keeps other types,
        // or a missing info, from raising the silver count.
        if (dropBoxInfo?.boxType is GoldType or SilverType)
            Counter.Counting();
        Owner.Destroy(0.3f);
    }

    private IEnumerator Make2DBox(Vector3 position)
    {
        yield return WaitFor.Seconds(Hurried(1.5f));
        var icon = CommonTools.AddChild<DropBoxItem>(dropBoxUI, IconTemplate);
        // The icon needs the info before it moves, since its type chooses the counter to fly to.
        icon.dropBoxInfo = dropBoxInfo;
        var picture = icon.Get<Sprite>()!;
        if (IsGold)
            picture.SpriteName = GoldPicture;
        picture.MakePixelPerfect();

        icon.Transform.Position = CommonTools.WorldPosToUiPos(
            Battle.battleCamera.Get<Camera>()!,
            Battle.HudCamera.Get<Camera>()!,
            position
        );
        var place = icon.Transform.LocalPosition;
        // Whole units keep the picture on the grid: an X of -12.4 becomes -13. Move keeps the same
        // depth of -1.
        icon.Transform.LocalPosition = new Vector3(MathF.Floor(place.X), MathF.Floor(place.Y), -1);
        icon.MoveDropBox();
        // The icon is a separate object by now, so removing the field box does not stop its
        // flight.
        Owner.Destroy(Hurried(0.5f));
    }
}
