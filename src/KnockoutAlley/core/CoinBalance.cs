namespace KnockoutAlley.Core;

/// <summary>Sums of coins, which stop at the largest balance an int holds instead of wrapping to a debt.</summary>
public static class CoinBalance
{
    public static int Add(int balance, params ReadOnlySpan<int> amounts)
    {
        long sum = balance;
        foreach (int amount in amounts) sum += amount;
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }
}
