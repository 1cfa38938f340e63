namespace Carom.Server.Shop;

internal static partial class ShopGrants
{
    private const int ArrivesAtOnce = 1;
    private const int RewardColumns = 5;
    private const string BoughtGift = "ITEMSHOP";

    /// <summary>
    /// Opens a package as it is bought: what its row says arrives at once is granted, the rest waits in the gift box,
    /// and the list of both lets the client show the package's contents.
    /// </summary>
    /// <param name="giftMessage">What the gift box says of the contents that do not arrive at once.</param>
    internal static Reply OpenPackage(RequestContext context, int packageId, string giftMessage = BoughtGift)
    {
        var row = context
            .Tables["PackageItem"]
            .FirstOrDefault(package => package.Int("random_package_id") == packageId)
            .OrRefuse(ErrorCode.UnknownProduct);
        var way = row.Int("reward_way");
        var contents = Enumerable
            .Range(0, RewardColumns)
            .Select(column => Reward.Read(row, $"reward_{column}"))
            .OfType<Reward>()
            .ToList();
        var receipt = way == ArrivesAtOnce ? context.Grant(contents) : new Receipt();
        if (way != ArrivesAtOnce)
            foreach (var reward in contents)
                context.Player.Mailbox.Send(context, reward, giftMessage);
        var reply = receipt.ToReply();
        reply["RANDOM_PACKAGE_ITEMS"] = contents
            .Select(reward => Records.Reward(reward).With(new() { ["REWARD_WAY"] = way }))
            .ToList();
        return reply;
    }
}
