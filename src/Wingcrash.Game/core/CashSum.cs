namespace Wingcrash.Game.Core;

/// <summary>
/// Cash arithmetic for the stored balance: a sum past the 32-bit range stops at its end instead of wrapping
/// round to a huge debt (a rich player who earns more must never end up broke).
/// </summary>
public static class CashSum
{
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
