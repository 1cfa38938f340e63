using Carom.Server.Weapons;

namespace Carom.Server.Rewards;

/// <summary>The one way by which an account gains anything. It never refuses for lack of room; callers check that first.</summary>
internal static class Grants
{
    private const int PlainRune = 1;

    extension(RequestContext context)
    {
        /// <summary>Gives to the asking account. A null stands for an empty reward column and is skipped.</summary>
        public Receipt Grant(params IEnumerable<Reward?> rewards) => context.GrantTo(context.Player, rewards);

        public Receipt GrantTo(Player player, params IEnumerable<Reward?> rewards)
        {
            var delivery = new Delivery(context, player);
            foreach (var reward in rewards.OfType<Reward>())
                delivery.Give(reward);
            return delivery.Receipt;
        }
    }

    private sealed class Delivery(RequestContext context, Player player)
    {
        public Receipt Receipt { get; } = new();

        public void Give(Reward reward)
        {
            if (reward.Type == GiftType.ITEM && Unwrapped(reward) is { } contents)
            {
                Give(contents);
                return;
            }
            // A ticket is drawn on arrival, each one for itself, so that its entry names what it drew.
            if (reward.Type == GiftType.ITEM && reward.Count > 1 && TicketKind(reward) is not null)
            {
                for (var ticket = 0; ticket < reward.Count; ticket++)
                    Give(reward with { Count = 1 });
                return;
            }

            var entry = new Reply
            {
                ["GIFT_TYPE"] = reward.Type,
                ["GIFT_VALUE"] = reward.Value,
                ["GIFT_COUNT"] = reward.Count,
                ["COUNT"] = reward.Count,
            };
            var runesBefore = Receipt.Runes.Count;
            Receipt.Entries.Add(
                entry.With(
                    reward.Type switch
                    {
                        GiftType.CHARACTER => OneOrMany("NEWCHAR", reward, NewCharacter),
                        GiftType.WEAPON => OneOrMany("WEAPON", reward, NewWeapon),
                        // The client takes a new rune only from a battle's random reward ("RUNE_REWARD"); the instant
                        // rewards of quests, gifts and events leave it out, so a rune given there shows at the next
                        // sign-in only.
                        GiftType.RUNE => OneOrMany("RUNE", reward, NewRune),
                        GiftType.ITEM => AddItems(reward),
                        GiftType.SOULSTONE => AddSoulStones(reward),
                        GiftType.AP_RECOVERY => AddAp(reward),
                        GiftType.PVP_AP_RECOVERY => AddWarAp(reward),
                        _ when Enum.IsDefined((Currency)reward.Type) => AddCurrency(reward),
                        _ => throw new NotSupportedException($"A reward of type {reward.Type} cannot be granted."),
                    }
                )
            );
            // A box that shows one rune names the rune itself, as the reward boxes look it up by serial.
            if (reward.Type == GiftType.RUNE && Receipt.Runes.Count == runesBefore + 1)
                entry["GIFT_VALUE"] = Receipt.Runes[^1].Serial;
        }

        private static Reply OneOrMany(string key, Reward reward, Func<int, Reply> make)
        {
            var records = Enumerable.Repeat(reward.Value, reward.Count).Select(make).ToList();
            return records is [var only] ? new() { [key] = only } : new() { [key + "_LIST"] = records };
        }

        /// <summary>What an item turns into on arrival; null for one that is kept in the bag.</summary>
        private Reward? Unwrapped(Reward reward)
        {
            var item = RowOf("ItemTable", "item_id", reward.Value);
            var inside = item.Int("param1");
            return (ITEMTYPE)item.Int("item_type") switch
            {
                ITEMTYPE.MONEY => new(GiftType.SILVER, inside, reward.Count),
                ITEMTYPE.CRYSTAL => new(GiftType.CRYSTAL, inside, reward.Count),
                ITEMTYPE.CHARACTER => new(GiftType.CHARACTER, inside, reward.Count),
                ITEMTYPE.SOULSTONE => new(GiftType.SOULSTONE, inside, reward.Count),
                ITEMTYPE.REVIVAL => new(GiftType.RESURRECTION_STONE, reward.Count),
                ITEMTYPE.SUMMON_STONE => new(GiftType.SUMMON_STONE, reward.Count),
                ITEMTYPE.STRENGTH_STONE => new(GiftType.STRENGTH_STONE, reward.Count),
                _ => null,
            };
        }

        private Reply AddCurrency(Reward reward)
        {
            var amount = checked(reward.Value * reward.Count);
            player.Wallet.Add((Currency)reward.Type, amount);
            return new()
            {
                ["GIFT_VALUE"] = amount,
                ["GIFT_COUNT"] = 1,
                ["COUNT"] = 1,
            };
        }

        private Reply AddAp(Reward reward)
        {
            var ap = context.ApOf(player);
            ap.Amount = Added(ap.Amount, reward);
            return Records.Ap(context.ApOf(player));
        }

        /// <summary>
        /// Points take a reward by the currencies' rule: a count times a value that does not fit is a fault and
        /// changes nothing, and the sum stops at the largest amount rather than wrapping round.
        /// </summary>
        private static int Added(int held, Reward reward) =>
            int.CreateSaturating(held + (long)checked(reward.Value * reward.Count));

        /// <summary>
        /// War attack points on top of those grown back by now, as action points go above their cap; a base that has not
        /// opened yet keeps them for its opening.
        /// </summary>
        private Reply AddWarAp(Reward reward)
        {
            var home = player.State<WarBase>();
            if (home.HasJoined)
                WarAp.Refilled(context, player);
            else
                home.ApUpdated = context.Now;
            home.Ap = Added(home.Ap, reward);
            return new() { ["PVP_WAR_ATTACK_AP"] = home.Ap, ["PVP_WAR_AP_UPDATED_TIME"] = home.ApUpdated };
        }

        private ITEMTYPE? TicketKind(Reward reward) =>
            (ITEMTYPE)RowOf("ItemTable", "item_id", reward.Value).Int("item_type") switch
            {
                var kind and (ITEMTYPE.CHARACTER_TICKET or ITEMTYPE.WEAPON_TICKET) => kind,
                _ => null,
            };

        /// <summary>
        /// A hero ticket gives a hero of the summon group in its first parameter; a weapon ticket an ordinary weapon of
        /// the grade in its first parameter.
        /// </summary>
        private Reply DrawTicket(Reward reward, ITEMTYPE kind)
        {
            var param = RowOf("ItemTable", "item_id", reward.Value).Int("param1");
            var entry = new Reply { ["ITEM_ID"] = reward.Value, ["ITEM_CNT"] = 1 };
            if (kind == ITEMTYPE.CHARACTER_TICKET)
                entry["NEWCHAR"] = NewCharacter(context.Tables.Get<SummonPools>().Pick(param, context.Random));
            else
                entry["WEAPON"] = NewWeapon(context.Tables.Get<WeaponCatalog>().Ordinary(param, context.Random));
            return new() { ["ITEM"] = entry };
        }

        private Reply AddItems(Reward reward)
        {
            if (TicketKind(reward) is { } ticket)
                return DrawTicket(reward, ticket);
            player.Bag.Items.Add(reward.Value, reward.Count);
            return new()
            {
                ["ITEM"] = new Reply { ["ITEM_ID"] = reward.Value, ["ITEM_CNT"] = reward.Count },
            };
        }

        private Reply AddSoulStones(Reward reward)
        {
            player.Bag.SoulStones.Add(reward.Value, reward.Count);
            return [];
        }

        private Reply NewCharacter(int id)
        {
            var row = context.Tables.Get<CharacterCatalog>()[id];
            var unit = new OwnedCharacter
            {
                Serial = context.Store.NextSerial("character"),
                Id = row.Int("character_id"),
            };
            player.Roster.Characters.Add(unit);
            player.Roster.Book.TryAdd(id, false);
            Receipt.Characters.Add(unit);
            return Records.Character(player, unit);
        }

        private Reply NewWeapon(int id)
        {
            var weapon = new OwnedWeapon
            {
                Serial = context.Store.NextSerial("weapon"),
                Id = id,
                Slot = RowOf("WeaponInfo", "weapon_id", id).Int("slot_type"),
            };
            player.Armory.Weapons.Add(weapon);
            Receipt.Weapons.Add(weapon);
            return Records.Weapon(weapon);
        }

        private Reply NewRune(int id)
        {
            var rune = context.Tables.Get<RuneCatalog>().Roll(context, id, PlainRune);
            player.Runes.All.Add(rune);
            Receipt.Runes.Add(rune);
            return Records.Rune(rune);
        }

        private TableRow RowOf(string table, string key, int id) =>
            context.Tables[table].First(row => row.Int(key) == id);
    }
}
