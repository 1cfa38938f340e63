namespace Carom.Server.Events;

/// <summary>What the event popup and the lobby ask of the running offers and progress events.</summary>
internal static class PopupEventHandlers
{
    /// <summary>Every section of the popup's events, in the order the client loads them.</summary>
    public static Reply All(RequestContext context) =>
        PackageEvents
            .Sections(context)
            .With(BurningApEvents.Section(context))
            .With(LevelUpEvents.Section(context))
            .With(PromotionEvents.Section(context))
            .With(RefundEvents.Section(context))
            .With(QuestEvents.Section(context));

    [Handles("getCommonPopupEventInfo")]
    private static Reply PopupEvents(RequestContext context) => All(context).With(ShopSections.Standing(context));

    [Handles("getEventPackageInfo")]
    private static Reply Packages(RequestContext context) => ShopSections.Standing(context);

    [AddsTo(LoginHandlers.LobbyRefresh)]
    private static Reply OnLobbyRefresh(RequestContext context) => All(context).With(FeverEvents.Sections(context));
}
