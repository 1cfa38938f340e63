/*
 * Checks that a price of nothing passes with an empty purse, and that a price equal to the balance
 * passes too. Both currencies get the same balance, after the tables are loaded.
 */
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests;

public sealed class MoneyCheckTests
{
    public MoneyCheckTests() => StaticData.Load();

    [Theory]
    [InlineData(MoneyType.Silver, 0, 0)]
    [InlineData(MoneyType.Crystal, 0, 0)]
    [InlineData(MoneyType.Silver, 500, 500)]
    [InlineData(MoneyType.Crystal, 3, 0)]
    public void WhatThePurseCoversIsPaidEvenFromAnEmptyOne(MoneyType type, int balance, int price)
    {
        (UserDB.instance.silver, UserDB.instance.crystal) = (balance, balance);
        Assert.True(CommonTools.CheckMoney(type, price));
    }
}
