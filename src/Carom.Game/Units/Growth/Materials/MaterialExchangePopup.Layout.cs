namespace Carom.Game.Units;

public abstract partial class MaterialExchangePopup<T>
{
    private const float SliderWidth = 300;
    private const float StepButtonSize = 48;
    private const float CostWidth = 110;

    /// <summary>The slider of the count between its minus and plus buttons.</summary>
    protected Node SlideBarRow() =>
        Row(
                "SlideBar",
                IconButton("MinusButton", "icon_minus", this, nameof(OnBtnMinus)).Size(StepButtonSize),
                CountSlider("Slider", out slider, SliderWidth).OnChange(this, nameof(OnGaugeChange)),
                IconButton("PlusButton", "icon_plus", this, nameof(OnBtnPlus)).Size(StepButtonSize)
            )
            .Gap(Theme.Gap)
            .Out(out slideBar);

    /// <summary>The exchange button, its "CostLabel" showing the silver it costs.</summary>
    // The coin leads the cost and the words as one run in the middle, whatever the cost prints.
    protected Node ExchangeButton() =>
        Button(
                "EvolveButton",
                ButtonLook.Primary,
                Amount("CostLabel", out costLabel).Width(CostWidth),
                ButtonLabel("Label", Text("EVOLVE_MATERIAL_MAKE")).Width(CostWidth)
            )
            .Leading(Icon("icon_silver", 30))
            .OnClick(this, nameof(OnEvolveMaterial))
            .Out(out evolveButton);
}
