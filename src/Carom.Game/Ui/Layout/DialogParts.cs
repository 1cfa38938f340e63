namespace Carom.Game.Ui;

/// <summary>
/// The names that the popup builders give a popup's own parts. What keeps clear of the open popups (the corner banners,
/// the toasts, the guide's box) and what closes one up around its list tells those parts from the content by them.
/// </summary>
public static class DialogParts
{
    public const string Dimmer = "Dimmer";
    public const string Frame = "Frame";
    public const string Title = "Title";

    /// <summary>The ribbon across a dialog's top edge, which carries its title.</summary>
    public const string Ribbon = "Ribbon";

    /// <summary>The bar at a message box's top, which carries its title.</summary>
    public const string TitleBar = "TitleBar";

    public static bool IsDimmer(Component part) => part.Owner.Name is Dimmer;

    public static bool IsFrame(Component part) => part.Owner.Name is Frame;

    /// <summary>Whether the part names its popup: a dialog's ribbon or a message box's title bar.</summary>
    public static bool IsTitle(Component part) => part.Owner.Name is Ribbon or TitleBar;

    /// <summary>Whether the part is the popup's own rather than what it shows: its dimmer, frame or title.</summary>
    public static bool IsOwn(Component part) => part.Owner.Name is Dimmer or Frame or Ribbon or Title or TitleBar;
}
