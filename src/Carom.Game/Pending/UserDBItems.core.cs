/*
 * Answers zero for the count of any item sale type.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    public int GetItemCount(ITEMSALETYPE saleType) => 0;
}
