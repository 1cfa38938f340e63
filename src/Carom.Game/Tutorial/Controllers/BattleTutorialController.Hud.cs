using System.Globalization;
using System.Numerics;
using LockType = Carom.Game.Battle.DockLockState.LockType;

namespace Carom.Game.Tutorial;

/// <remarks>The lesson on elements, on the score panel's property button, and the captions over the dock.</remarks>
public sealed partial class BattleTutorialController
{
    private const string TopLeftPanel = "HUD/UI Camera/PlayUI/AnchorTopLeft2/Panel";
    private const string ScorePanel = TopLeftPanel + "/EtcScorePanel";
    private const string DockPath = "HUD/UI Camera/PlayUI/AnchorBottomCenter/BottomCenterPanel/SingleUI/Dock";
    private static readonly Vector3 PropertyArrowPlace = new(180, 45, -5);

    public void TapLockWithoutPropertyButton()
    {
        if (SceneObject.Find(ScorePanel) is not { } panel)
        {
            CommonTools.LogError("can not find EtcScorePanel");
            return;
        }
        if (panel.Transform.Find("PropertyButton")?.Owner is not { } button)
            return;
        button.SetActive(true);
        // The lock holds the player's hand only: with auto battle on, the team's turn goes on under the lesson.
        Battle.OrNull()?.UserControllLockWithoutUI(true);
        TapLockWithoutButtonObj(button);
        // The lock stays where its opening was cut: moved 38 to the right as well, the opening left the wheel's middle
        // covered, and only a press on its right edge went through.
        tapLock.OrNull()?.Transform.SetParent(button.Transform);
        var arrow = nonUIObj[0] = CommonTools.AddChild(
            button,
            Resources.Require<SceneObject>(TutorialTemplates.Arrow),
            applyChildTransfrom: true
        );
        arrow.Transform.LocalPosition = PropertyArrowPlace;
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 270);
    }

    /// <summary>Holds the element chart open until the tutorial ends, and keeps the battle still meanwhile.</summary>
    public void ShowProperty()
    {
        if (SceneObject.Find(TopLeftPanel) is not { } panel)
        {
            CommonTools.LogError("can not find panel");
            return;
        }
        if (panel.Transform.Find("EtcScorePanel/PropertyButton")?.Owner.Get<EventListener>() is { } listener)
            listener.Enabled = false;
        if (panel.Transform.Find("Property")?.Owner is { } chart)
        {
            chart.SetActive(true);
            if (chart.Get<TweenAlpha>() is { } fade)
            {
                fade.Reset();
                fade.Enabled = false;
            }
            chart.Get<Panel>()?.Alpha = 1;
        }
        SetDelegate(null, OnEndPropertyTutorial);
        Battle.OrNull()?.UserControllLock(true);
        Battle.OrNull()?.DockLock(LockType.All, true);
    }

    /// <remarks>
    /// It gives back all that the lesson took: left locked, the battle could be neither played nor paused, the wheel
    /// stayed dead, and the tip's own details, held open by the press that the lesson asked for, stayed over the field.
    /// </remarks>
    public void OnEndPropertyTutorial()
    {
        Battle.OrNull()?.DockLock(LockType.All, false);
        Battle.OrNull()?.UserControllLock(false);
        if (SceneObject.Find(ScorePanel + "/PropertyButton") is { } wheel)
        {
            wheel.Get<EventListener>()?.Enabled = true;
            SceneObject.Find(ScorePanel)?.Get<EtcScorePanelUI>()?.OnPressButton(wheel, pressed: false);
        }
        if (SceneObject.Find(TopLeftPanel + "/Property") is not { } chart)
        {
            CommonTools.LogError("can not find 'Property' btn");
            return;
        }
        var fade = chart.GetOrAdd<TweenAlpha>();
        (fade.from, fade.to) = (1, 0);
        fade.Play(forward: true);
        fade.Reset();
    }

    /// <summary>Places a caption over the dock: "KEY,x,y".</summary>
    public void AttachTutorialCaption(string keyAndPlace)
    {
        var parts = keyAndPlace.Split(',');
        if (parts.Length < 3 || Resources.Load<SceneObject>(TutorialCaption.TemplatePath).OrNull() is not { } template)
            return;
        var caption = CommonTools
            .AddChild(SceneObject.Find(DockPath), template, applyChildTransfrom: true)
            .Get<TutorialCaption>()!;
        caption.Init(parts[0]);
        var place = caption.Transform.LocalPosition;
        caption.Transform.LocalPosition = new Vector3(Number(parts[1]), Number(parts[2]), place.Z);

        static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
    }

    public void DetachAttachTutorialCaption() => SceneObject.Find("TutorialCaption(Clone)")?.Destroy();
}
