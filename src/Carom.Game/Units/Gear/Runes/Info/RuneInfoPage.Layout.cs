namespace Carom.Game.Units;

public sealed partial class RuneInfoPage
{
    /// <summary>The two popup holders, which lie over the circles; each panel is made in its holder on first use.</summary>
    public static Node Layout(out RuneInfoPage page)
    {
        var view = page = new RuneInfoPage();
        return Group(
                "RuneInfoPage",
                Group("EquippedPopup").Out(out view._equippedPopup),
                Group("UnequippedPopup").Out(out view._unequippedPopup)
            )
            .With(view);
    }
}
