using System.Numerics;

namespace Carom.Game.Economy;

/// <summary>The lobby's tile of the wheel: lit while a spin may be made, with the time until the next one otherwise.</summary>
public sealed partial class RoulletteAlram : Behaviour
{
    internal const string TemplatePath = "Prefabs/UI/MainMenu/Btn_Roulette";

    public SceneObject rouletteTitle = null!;
    public Label timerLabel = null!;
    public int max_roullette_count = 3;
    public float refresh_roullette_time = 120;
    public bool enableRoulette = true;
    public bool pauseRefresh;

    private SceneObject lit = null!;
    private SceneObject timerBand = null!;
    private TweenRotation giftSpin = null!;
    private bool? giftSpinning;
    private Vector3? giftSize;

    // At rest the gift stands still and small above the band, which would otherwise run across its middle.
    private const float RestingGiftScale = 0.55f;
    private const float RestingGiftY = 16;

    public void OnClickBtn()
    {
        pauseRefresh = true;
        Roullette.Show(CloseRoullettePopUp);
    }

    public void CloseRoullettePopUp() => pauseRefresh = false;

    public string CheckRoulletteEnable()
    {
        var text = Roullette.Countdown(max_roullette_count, refresh_roullette_time);
        enableRoulette = text.Length == 0;
        return text;
    }

    public void UpdateRouletteAni()
    {
        var text = CheckRoulletteEnable();
        // The tile's two looks stand for the lit and the resting animation.
        lit.SetActive(enableRoulette);
        timerBand.SetActive(!enableRoulette);
        ShowGift(spinning: enableRoulette);
        if (!enableRoulette)
            timerLabel.Text = text;
    }

    private void ShowGift(bool spinning)
    {
        if (giftSpinning == spinning)
            return;
        var gift = giftSpin.Transform;
        giftSize ??= gift.LocalScale;
        giftSpinning = giftSpin.Enabled = spinning;
        gift.LocalRotation = Quaternion.Identity;
        gift.LocalScale = spinning
            ? giftSize.Value
            : giftSize.Value * new Vector3(RestingGiftScale, RestingGiftScale, 1);
        gift.LocalPosition = gift.LocalPosition with { Y = spinning ? 0 : RestingGiftY };
    }

    protected override void OnStarted()
    {
        (max_roullette_count, refresh_roullette_time) = Roullette.Limits(max_roullette_count, refresh_roullette_time);
        UpdateRouletteAni();
    }

    protected override void OnActivated() => StartRoutine(RefreshTime());

    private IEnumerator RefreshTime()
    {
        while (true)
        {
            if (!pauseRefresh)
                UpdateRouletteAni();
            yield return WaitFor.Seconds(1);
        }
    }
}
