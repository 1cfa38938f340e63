/*
 * Works out on each late frame how many turns remain before the map's hazard strikes, and updates
 * the icon, text and light to match. OnLateFrame asks isWarningObj, which takes the count from
 * TurnsUntil and refreshes the contents, and then ShowText folds the text in or out. The light
 * runs its own loop through tween callbacks: lightEnd, lightEndReset and lightScaleEnd pass
 * control round, with SetBeat setting up the scale tween for each phase.
 */
using System.Collections;

namespace Carom.Game.Battle;

/// <summary>Counts down the turns to a map's ancient rain or tornado, and throbs when it is near.</summary>
public sealed class WarningNotice : Behaviour
{
    private const int SpelledOutWithin = 3;
    private const int AlarmingWithin = 2;

    // The light round the icon spreads from its size as it fades, then holds that size a moment before spreading again.
    private const float LightSize = 54;
    private const float SpreadSize = 75;
    private const float SpreadSeconds = 0.46f;
    private const float HoldSeconds = 0.2f;
    private const float PauseSeconds = 0.17f;

    /// <summary>True while the hazard acts, which hides the notice.</summary>
    public bool showEffectObj;

    private SceneObject show = null!;
    private SceneObject lightObj = null!;
    private Sprite icon = null!;
    private Label noticeLabel = null!;
    private TweenAlpha tweenAlpha = null!;
    private TweenPosition tweenPos = null!;
    /// <summary>
    /// The count and text key last written to the label, kept so that the text is formatted again
    /// only when one of them changes.
    /// </summary>
    private (int Turns, string Key) announced;
    private bool isShowText;

    /// <summary>
    /// Null when there is no battle, or when the map's feature is of another type than MAP_DEBUFF.
    /// </summary>
    private static GameDB.MapFeatureInfo? Hazard =>
        BattleController.instance.OrNull()?.mapFeatureInfo is { mapfeature_type: (int)MapFeature.MAP_DEBUFF } feature
            ? feature
            : null;

    /// <summary>The notice, for the battle screen to place. Its text unfolds to the left of the icon.</summary>
    public static Node Layout(string name)
    {
        var view = new WarningNotice();
        return Group(
                name,
                Group(
                        "show",
                        Pill("Text", Amount("Label", out view.noticeLabel).Look(Theme.CountText).Width(176))
                            .At(-128, 0)
                            .SlideIn(30, 0)
                            .Out(out view.tweenPos)
                            .FadeIn()
                            .Out(out view.tweenAlpha)
                            .Paused()
                            .Hidden(),
                        Group(
                            "TornadoIcon",
                            Image("Light", "ring")
                                .Tint(Theme.Danger)
                                .Size(LightSize, LightSize)
                                .Zoom(1, SpreadSize / LightSize, SpreadSeconds)
                                .Fade(1, 0, SpreadSeconds)
                                .With<TweenAlpha>(fade => fade.callWhenFinished = nameof(lightEnd))
                                .Hidden()
                                .Out(out view.lightObj),
                            Image("Icon", out view.icon, "InGame_count_tornado_icon")
                                .FromAtlas(ComboIcon.AtlasPath)
                                .Size(52, 52)
                        )
                    )
                    .Hidden()
                    .Out(out view.show)
            )
            .Size(56, 56)
            .With(view)
            .WhenBuilt(root => view.lightObj.GetAll<Tween>().ForEach(tween => tween.eventReceiver = root));
    }

    /// <summary>The turns until the hazard strikes, this one included; none for a hazard without a timetable.</summary>
    public static int? TurnsUntil(GameDB.MapFeatureInfo hazard, int turn) =>
        hazard.sub_type switch
        {
            TowerSubType.AncientRain => actionAncientRain(hazard, turn),
            TowerSubType.Tornado => actionTornado(hazard, turn),
            _ => null,
        };

    /// <summary>
    /// Waits for the screen's effect to finish, so a caller can hold the battle until then. With no
    /// hazard, or one of another kind, it ends at once.
    /// </summary>
    public IEnumerator showFildUIEffect()
    {
        var screen = BattleController.instance.battleUIManager;
        if (Hazard?.sub_type == TowerSubType.Tornado)
            yield return screen.PlayFieldUIFX(
                "InGame_count_tornado",
                "InGame_count_tornado_light",
                Localization.instance.Get("TORNADO_LABEL")
            );
        else if (Hazard?.sub_type == TowerSubType.AncientRain)
            yield return screen.PlayFieldUIFX(
                "InGame_count_rain",
                "InGame_count_rain_light",
                Localization.instance.Get("RAIN_LABEL")
            );
    }

    /// <summary>
    /// The check must come before ShowText, because it sets isShowText. It is skipped while the
    /// hazard acts, which leaves the contents as they were. Hiding the inner group keeps this
    /// component's own object active, so the check goes on running.
    /// </summary>
    protected override void OnLateFrame()
    {
        var warns = !showEffectObj && isWarningObj();
        show.SetActive(warns);
        ShowText(warns && isShowText);
    }

    /// <summary>
    /// The first strike falls on turn min1 and the later ones every max1 turns after it. With 5 and
    /// 3, turn 3 gives 5 - 3 + 1 = 3, turn 5 gives 1, and turn 6 gives 3, for the strike on turn 8.
    /// </summary>
    private static int? actionAncientRain(GameDB.MapFeatureInfo info, int turn) =>
        turn <= info.condition_value_min1
            ? info.condition_value_min1 - turn + 1
            : TurnsToMultiple(turn - info.condition_value_min1, info.condition_value_max1);

    /// <summary>
    /// The first condition that is about turns supplies the period, even if the second one is too.
    /// If neither is, there is no timetable.
    /// </summary>
    private static int? actionTornado(GameDB.MapFeatureInfo info, int turn) =>
        info.condition_type1 == (int)MapFeatureCondition.CONDITION_TURN
            ? TurnsToMultiple(turn, info.condition_value_min1)
        : info.condition_type2 == (int)MapFeatureCondition.CONDITION_TURN
            ? TurnsToMultiple(turn, info.condition_value_min2)
        : null;

    /// <summary>
    /// Gives 1 on a multiple of the period and the whole period on the turn after it: with a period
    /// of 4, turn 4 gives 1 and turn 5 gives (4 - 1) % 4 + 1 = 4. The outer remainder turns a full
    /// period into 0 on the multiple itself. A period of zero or less gives null, which also avoids
    /// dividing by zero.
    /// </summary>
    private static int? TurnsToMultiple(int turn, int period) =>
        period > 0 ? (period - turn % period) % period + 1 : null;

    private bool isWarningObj()
    {
        var battle = BattleController.instance;
        if (Hazard is not { } hazard || TurnsUntil(hazard, battle.curTurn) is not { } turns)
            return false;
        // The count includes the current turn, hence the minus one. On turn 18 with 4 turns to go
        // the strike would fall on turn 21, so under a limit of 20 nothing is announced.
        if (battle.curTurn + turns - 1 > battle.battleSetupInfo.winCondition.turnLimit)
            return false;

        OnChangeIcon(hazard.sub_type);
        SetText(turns, hazard.sub_type == TowerSubType.Tornado ? "TORNADO_TURN_NOTICE" : "RAIN_TURN_NOTICE");
        isShowText = turns <= SpelledOutWithin;
        lightObj.SetActive(turns <= AlarmingWithin);
        return true;
    }

    private void OnChangeIcon(TowerSubType hazard) =>
        icon.SpriteName = hazard == TowerSubType.Tornado ? "InGame_count_tornado_icon" : "InGame_count_rain_icon";

    private void SetText(int turns, string key)
    {
        if (announced != (turns, key))
            noticeLabel.Text = string.Format(Localization.instance.Get(key), turns);
        announced = (turns, key);
    }

    /// <summary>
    /// This runs on each late frame, so it acts only when the state changes. Otherwise the tweens
    /// would restart continually and the text would never finish sliding in.
    /// </summary>
    private void ShowText(bool flag)
    {
        if (tweenAlpha.Owner.ActiveSelf == flag)
            return;
        tweenAlpha.Owner.SetActive(flag);
        CommonTools.TweenReplay(tweenAlpha);
        CommonTools.TweenReplay(tweenPos);
    }

    /// <summary>
    /// Called by name when the light's fade ends. Layout points the tweens at the root object,
    /// where this component sits, so renaming the method without nameof would break the loop.
    /// </summary>
    private void lightEnd() => StartRoutine(lightEndReset());

    /// <summary>After a pause the light holds its size for a moment, and then spreads again.</summary>
    private IEnumerator lightEndReset()
    {
        yield return WaitFor.Seconds(PauseSeconds);
        // The scale tween now ends at the light's starting size, so it holds still for 0.2 seconds
        // while the fade runs again beside it. The new settings must be in place before the
        // replay.
        SetBeat(HoldSeconds, LightSize, nameof(lightScaleEnd));
        foreach (var tween in lightObj.GetAll<Tween>())
            CommonTools.TweenReplay(tween);
    }

    /// <summary>
    /// Replays just the scale, as the fade is already under way and its end starts the next round.
    /// Passing null clears the callback, or the end of the spread would call this method again.
    /// </summary>
    private void lightScaleEnd()
    {
        SetBeat(SpreadSeconds, SpreadSize, null);
        CommonTools.TweenReplay(lightObj.Get<TweenScale>()!);
    }

    private void SetBeat(float seconds, float size, string? then)
    {
        var beat = lightObj.Get<TweenScale>()!;
        (beat.Duration, beat.to, beat.callWhenFinished) = (seconds, new Vector3(size, size, 1), then);
    }
}
